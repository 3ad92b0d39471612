/*
 * Drives the market's buy flow through MarketFixture: SecYadaALButton takes a character number and
 * either selects that character or opens a price prompt, and ButtonSatıinAl confirms the purchase.
 * Tests seed the gold, press the two in that order, then read the preferences, prompt and notice.
 * The price waits in Market.deger between the presses. Ownership lives in the KarakterSAD key and
 * selection in the Karakter key; buying writes the first and leaves the second alone.
 */
namespace Barnrunner.Game.Tests.market;

public class MarketScriptTests
{
    private static MarketFixture WithGold(int gold) => new(p => p.Set(PrefKeys.Altin, gold));

    /// <summary>
    /// The character number fixes the price: 2 costs 2000, 3 costs 1000, 4 costs 1000000 and 5
    /// costs 4000. The rows cover an exact balance, a remainder (5000 - 1000 = 4000) and the
    /// largest int.
    /// </summary>
    [Theory]
    [InlineData(2, 2000, 2000, 0)]
    [InlineData(3, 1000, 1000, 0)]
    [InlineData(3, 5000, 1000, 4000)]
    [InlineData(4, 1000000, 1000000, 0)]
    [InlineData(5, int.MaxValue, 4000, int.MaxValue - 4000)]
    public void Confirm_BuysWithoutSelecting_WhenTheBalanceCoversThePrice(int character, int gold, int price, int left)
    {
        var game = WithGold(gold);
        // With character 1 selected beforehand, the last check on Karakter can tell buying from
        // selecting: it would hold the bought number if the purchase also selected.
        game.Prefs.Set(PrefKeys.Karakter, 1);

        game.Market.SecYadaALButton(character);
        Assert.True(game.Prompt.ActiveSelf);
        Assert.Equal(price, game.Market.deger);
        game.Market.ButtonSatıinAl();

        Assert.Equal(left, game.Gold);
        Assert.Equal(1, game.Prefs.Get(PrefKeys.KarakterSAD(character)));
        Assert.Equal(1, game.Prefs.Get(PrefKeys.Karakter));
        // A successful purchase leaves the prompt open.
        Assert.True(game.Prompt.ActiveSelf);
        Assert.False(game.Notice.ActiveSelf);
    }

    /// <summary>
    /// Three rows sit one gold below the price; the others hold zero and a negative balance, which
    /// must stay at -5 and not be reset.
    /// </summary>
    [Theory]
    [InlineData(3, 999)]
    [InlineData(2, 1999)]
    [InlineData(4, 999999)]
    [InlineData(3, 0)]
    [InlineData(3, -5)]
    public void Confirm_ChangesNothingAndShowsTheNotice_WhenThePriceIsAboveTheBalance(int character, int gold)
    {
        var game = WithGold(gold);
        game.Market.SecYadaALButton(character);
        game.Market.ButtonSatıinAl();

        Assert.Equal(gold, game.Gold);
        // Asks Has and not Get, because a refusal must not even create the key with a 0 in it.
        Assert.False(game.Prefs.Has(PrefKeys.KarakterSAD(character)));
        Assert.True(game.Notice.ActiveSelf);
    }

    [Fact]
    public void Confirm_ChargesOnce_AndShowsNoNotice_WhenPressedAgainAfterBuying()
    {
        // 2500 would cover the price twice. If ownership were not checked first, the second press
        // would leave 500 and the third would show the notice.
        var game = WithGold(2500);
        game.Market.SecYadaALButton(3);
        game.Market.ButtonSatıinAl();
        game.Market.ButtonSatıinAl();
        game.Market.ButtonSatıinAl();

        Assert.Equal(1500, game.Gold);
        Assert.False(game.Notice.ActiveSelf);
    }

    [Fact]
    public void SelectOrBuy_OpensTheFixedPrompt_ThenSelects_OnceBought()
    {
        var game = WithGold(2000);
        game.Prefs.Set(PrefKeys.Karakter, 1);

        game.Market.SecYadaALButton(2);
        Assert.Equal("Kaykaylı çocuk karakterini 2000 altına satın almak istediğinize emin misiniz?", game.PromptText.Text);
        Assert.Equal(2, game.Prefs.Get(PrefKeys.KarakterSA));
        game.Market.ButtonSatıinAl();
        Assert.Equal(1, game.Prefs.Get(PrefKeys.Karakter));

        // The same call now selects, because KarakterSAD(2) is 1 after the purchase.
        game.Market.SecYadaALButton(2);
        Assert.Equal(2, game.Prefs.Get(PrefKeys.Karakter));
        Assert.Equal(0, game.Gold);
    }

    [Theory]
    [InlineData(3, "Kutu karakterini 1000 altına satın almak istediğinize emin misiniz?")]
    [InlineData(4, "Çiftçi güzeli karakterini 1000000 altına satın almak istediğinize emin misiniz?")]
    [InlineData(5, "Bilmem ne karakterini 4000 altına satın almak istediğinize emin misiniz?")]
    public void SelectOrBuy_ShowsTheCharactersPromptText(int character, string text)
    {
        // With no gold at all the prompt still opens; the balance only matters on confirming.
        var game = WithGold(0);
        game.Market.SecYadaALButton(character);
        Assert.Equal(text, game.PromptText.Text);
    }

    [Fact]
    public void SelectOrBuy_OpensThePrompt_AndConfirmCharges_ForACharacterOnTrial()
    {
        var game = WithGold(1000);
        game.Prefs.Set(PrefKeys.Karakter, 1);
        // A trial does not count as ownership here, so the press asks to buy.
        // SwipeMenu.KarakterSec differs: it selects a character on trial.
        game.Prefs.Set(PrefKeys.KarakterDeneme(3), "true");

        game.Market.SecYadaALButton(3);
        Assert.Equal(1, game.Prefs.Get(PrefKeys.Karakter));
        Assert.True(game.Prompt.ActiveSelf);

        game.Market.ButtonSatıinAl();
        Assert.Equal(0, game.Gold);
        Assert.Equal(1, game.Prefs.Get(PrefKeys.KarakterSAD(3)));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(0)]
    [InlineData(-1)]
    public void SelectOrBuy_StoresTheNumberOnly_ForACharacterWithoutAPrompt(int character)
    {
        var game = WithGold(5000);
        game.Market.SecYadaALButton(character);

        Assert.Equal(character, game.Prefs.Get(PrefKeys.KarakterSA));
        Assert.False(game.Prompt.ActiveSelf);
        Assert.Equal(0, game.Market.deger);
    }

    [Fact]
    public void Notice_GoesAfterOneSecond()
    {
        var game = WithGold(999);
        game.Market.SecYadaALButton(3);
        game.Market.ButtonSatıinAl();

        // 0.9 s and then 1.05 s bracket the one-second life, leaving room for whole frames.
        game.Seconds(0.9f);
        Assert.True(game.Notice.ActiveSelf);
        game.Seconds(0.15f);
        Assert.False(game.Notice.ActiveSelf);
    }

    [Fact]
    public void Notice_KeepsOneWait_AndStaysASecondAfterTheLastPress_WhenPressedDuringIt()
    {
        var game = WithGold(0);
        game.Market.SecYadaALButton(3);
        // Taken before the first refusal, so fifty presses may add one waiting routine at most.
        int before = game.Engine.Routines.Count;
        for (int i = 0; i < 50; i++)
        {
            game.Market.ButtonSatıinAl();
            game.Run();
        }
        Assert.InRange(game.Engine.Routines.Count, before, before + 1);

        // Timed from the last press. The first came fifty frames earlier, so a wait that was not
        // extended would end too soon.
        game.Seconds(0.9f);
        Assert.True(game.Notice.ActiveSelf);
        game.Seconds(0.15f);
        Assert.False(game.Notice.ActiveSelf);
        Assert.Equal(before, game.Engine.Routines.Count);
    }

    [Fact]
    public void Notice_IsHidden_WhenTheMarketClosesWhileItShows()
    {
        var game = WithGold(0);
        game.Market.SecYadaALButton(3);
        game.Market.ButtonSatıinAl();
        game.Market.Object.SetActive(false);
        game.Seconds(2f);

        // The check follows reopening, since a notice left on at closing would reappear with the
        // market.
        game.Market.Object.SetActive(true);
        Assert.False(game.Notice.ActiveSelf);
    }
}
