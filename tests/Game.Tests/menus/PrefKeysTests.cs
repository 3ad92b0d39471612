/*
 * Pins down the preference keys: the names values are stored under, the defaults for missing ones,
 * and how LevelState ranks results. A save is only found again under the name it was written with,
 * so a changed name must fail here.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.menus;

public class PrefKeysTests
{
    /// <summary>
    /// Numbers are neither padded nor range-checked, so 0 and 25 work too. Only the level key has
    /// an underscore.
    /// </summary>
    [Theory]
    [InlineData(7, "Seviye_7", "KarakterSAD7", "KarakterDeneme7")]
    [InlineData(12, "Seviye_12", "KarakterSAD12", "KarakterDeneme12")]
    [InlineData(25, "Seviye_25", "KarakterSAD25", "KarakterDeneme25")]
    [InlineData(0, "Seviye_0", "KarakterSAD0", "KarakterDeneme0")]
    public void ComposedKeys_AppendThePlainDecimalNumber(int n, string seviye, string owned, string trial)
    {
        Assert.Equal(seviye, PrefKeys.Seviye(n).Name);
        Assert.Equal(owned, PrefKeys.KarakterSAD(n).Name);
        Assert.Equal(trial, PrefKeys.KarakterDeneme(n).Name);
    }

    /// <summary>
    /// Stored 4 means open without a star, so even one star replaces it although 4 is the larger
    /// number. An equal count does not replace.
    /// </summary>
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

    [Fact]
    public void TypedKeys_ReadTheirDefault_WhenMissing_AndWhatWasStored_Otherwise()
    {
        var store = PreferenceStore.InMemory(new DebugLog());
        Assert.Equal(0, store.Get(PrefKeys.Altin));
        Assert.Equal(0f, store.Get(PrefKeys.VolumeSet));
        Assert.Equal("en", store.Get(PrefKeys.Language));
        Assert.Equal("", store.Get(PrefKeys.KarakterDeneme(2)));
        Assert.Equal(0, store.Get(PrefKeys.Seviye(40)));

        store.Set(PrefKeys.Altin, 35);
        store.Set(PrefKeys.VolumeSet, -20f);
        store.Set(PrefKeys.Language, "tr");
        store.Set(PrefKeys.Seviye(40), 2);
        // Reads back by plain name what was written through the typed key, which ties the two
        // together.
        Assert.Equal(35, store.GetInt("Altin"));
        Assert.Equal(-20f, store.GetFloat("VolumeSet"));
        Assert.Equal("tr", store.GetString("_language"));
        Assert.Equal(2, store.GetInt("Seviye_40"));
        Assert.True(store.Has(PrefKeys.Altin));
    }

    [Fact]
    public void StoredNames_AreThoseOfTheSaveFile()
    {
        // The keys hold different value types; each converts implicitly to its name when placed in
        // a string array.
        string[] names =
        [
            PrefKeys.Save, PrefKeys.Altin, PrefKeys.Karakter, PrefKeys.KarakterSA, PrefKeys.TutorialDeneme, PrefKeys.AdsValue,
            PrefKeys.ReklamKatsayi, PrefKeys.Quality, PrefKeys.VolumeSet, PrefKeys.Ses, PrefKeys.Language, PrefKeys.LanguageIndex,
        ];
        // Compared in order, so a new key must be added at the same place in both lists. The
        // stored "ReklamKatsayı" ends in a dotless ı, unlike the member's name.
        Assert.Equal(
            ["Save", "Altin", "Karakter", "KarakterSA", "TutorialDeneme", "AdsValue", "ReklamKatsayı", "Quality", "VolumeSet", "Ses", "_language", "_language_index"],
            names);
    }
}
