/*
 * Exercises the purchase dialog's satinAl, which takes the character from KNo and the price from
 * Deger, then either charges and stores ownership or changes nothing. The Dialog helper sets both
 * fields, and tests press and read the gold, the ownership key and the success and failure
 * notices.
 */
namespace Barnrunner.Game.Tests.market;

public class SatinAlTests
{
    private static MarketFixture Dialog(int gold, int character, int price)
    {
        var game = new MarketFixture(p => p.Set(PrefKeys.Altin, gold));
        game.Dialog.KNo = character;
        game.Dialog.Deger = price;
        return game;
    }

    [Theory]
    [InlineData(1000, 1000, 0)]
    [InlineData(1001, 1000, 1)]
    [InlineData(4000, 0, 4000)]
    public void Buy_TakesThePrice_AndPopsTheSuccessNotice_WhenTheBalanceCoversIt(int gold, int price, int left)
    {
        var game = Dialog(gold, 3, price);
        game.Dialog.satinAl();

        Assert.Equal(left, game.Gold);
        Assert.Equal(1, game.Prefs.Get(PrefKeys.KarakterSAD(3)));
        Assert.True(game.Success.ActiveSelf);
        Assert.False(game.Failure.ActiveSelf);
        game.Run();
        Assert.True(game.SuccessAnimator.IsInState(MarketFixture.Show));
    }

    /// <summary>
    /// A negative price is refused although 5000 exceeds it, since subtracting -100 would add gold.
    /// A balance of -10 does not cover even a price of 0.
    /// </summary>
    [Theory]
    [InlineData(999, 1000)]
    [InlineData(0, 1)]
    [InlineData(-10, 0)]
    [InlineData(5000, -100)]
    public void Buy_ChangesNothing_AndPopsTheFailureNotice_WhenThePriceIsNotCovered(int gold, int price)
    {
        var game = Dialog(gold, 2, price);
        game.Dialog.satinAl();

        Assert.Equal(gold, game.Gold);
        Assert.False(game.Prefs.Has(PrefKeys.KarakterSAD(2)));
        Assert.True(game.Failure.ActiveSelf);
        Assert.False(game.Success.ActiveSelf);
        game.Run();
        Assert.True(game.FailureAnimator.IsInState(MarketFixture.Show));
    }

    [Fact]
    public void Notices_GoAfterOneSecond_AndAPressDuringOneStartsItsSecondAgain()
    {
        var game = Dialog(500, 2, 1000);
        game.Dialog.satinAl();
        // At the first check 1.2 s have passed since the first press but only 0.6 s since the
        // second, so the notice still shows; 0.5 s more ends it.
        game.Seconds(0.6f);
        game.Dialog.satinAl();
        game.Seconds(0.6f);
        Assert.True(game.Failure.ActiveSelf);
        game.Seconds(0.5f);
        Assert.False(game.Failure.ActiveSelf);
    }

    [Fact]
    public void Buy_ChargesOnce_AndShowsNoFailure_WhenConfirmedAgainAfterBuying()
    {
        var game = Dialog(2500, 3, 1000);
        game.Dialog.satinAl();
        // Lets the success notice run out first, so the checks below see only what the second
        // press does.
        game.Seconds(1.1f);
        game.Dialog.satinAl();

        Assert.Equal(1500, game.Gold);
        Assert.False(game.Success.ActiveSelf);
        Assert.False(game.Failure.ActiveSelf);
    }
}
