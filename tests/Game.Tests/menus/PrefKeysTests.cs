namespace Barnrunner.Game.Tests.menus;

public class PrefKeysTests
{
    [Theory]
    [InlineData(7, "Seviye_7", "KarakterSAD7", "KarakterDeneme7")]
    [InlineData(12, "Seviye_12", "KarakterSAD12", "KarakterDeneme12")]
    [InlineData(25, "Seviye_25", "KarakterSAD25", "KarakterDeneme25")]
    [InlineData(0, "Seviye_0", "KarakterSAD0", "KarakterDeneme0")]
    public void ComposedKeys_AppendThePlainDecimalNumber(int n, string seviye, string owned, string trial)
    {
        Assert.Equal(seviye, PrefKeys.Seviye(n));
        Assert.Equal(owned, PrefKeys.KarakterSAD(n));
        Assert.Equal(trial, PrefKeys.KarakterDeneme(n));
    }

    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(1, 4, true)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, false)]
    [InlineData(1, 0, true)]
    public void LevelState_KeepsTheBest_WithOpenBelowOneStar(int stars, int stored, bool replaces)
    {
        Assert.Equal(replaces, LevelState.IsBetter(stars, stored));
    }
}
