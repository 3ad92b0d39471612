using System.Globalization;

namespace Barnrunner.Game;

/// <summary>
/// Every preference key the game reads or writes, with its default. Components use these names
/// and builders only; no key is written as a literal anywhere else.
/// </summary>
public static class PrefKeys
{
    /// <summary>int: 1 once the first-run set-up has run; only its presence is tested.</summary>
    public const string Save = "Save";

    /// <summary>int: gold balance (missing: 0).</summary>
    public const string Altin = "Altin";

    /// <summary>int: selected character number (missing: 0, which plays as the rooster).</summary>
    public const string Karakter = "Karakter";

    /// <summary>int: the number last passed to the market for a character that is not owned.</summary>
    public const string KarakterSA = "KarakterSA";

    /// <summary>any: present once the tutorial was played.</summary>
    public const string TutorialDeneme = "TutorialDeneme";

    /// <summary>int: reward kind of the next rewarded advert: 1 gold, 2 trial, 3 multiplier (missing: 0).</summary>
    public const string AdsValue = "AdsValue";

    /// <summary>int: the level-end advert's multiplier, 2 to 5 (missing: 0).</summary>
    public const string ReklamKatsayi = "ReklamKatsayı";

    /// <summary>int: rendering quality level (missing: 0).</summary>
    public const string Quality = "Quality";

    /// <summary>float: music volume in decibels (missing: nothing is applied).</summary>
    public const string VolumeSet = "VolumeSet";

    /// <summary>int: 1 sound on, anything else off (created as 1 when missing).</summary>
    public const string Ses = "Ses";

    /// <summary>string: interface language code (missing: "en" for the table loader).</summary>
    public const string Language = "_language";

    /// <summary>int: index of the chosen language.</summary>
    public const string LanguageIndex = "_language_index";

    public const string SeviyePrefix = "Seviye_";
    public const string KarakterSADPrefix = "KarakterSAD";
    public const string KarakterDenemePrefix = "KarakterDeneme";

    /// <summary>Highest level number the first-run set-up creates a state for.</summary>
    public const int StoredLevels = 20;

    // Composed keys are built once and reused, so that per-frame readers allocate nothing.
    private static readonly string[] seviye = Build(SeviyePrefix, StoredLevels + 1);
    private static readonly string[] karakterSad = Build(KarakterSADPrefix, 10);
    private static readonly string[] karakterDeneme = Build(KarakterDenemePrefix, 10);

    /// <summary>int: level state of level <paramref name="level"/>: 0 locked, 1-3 best stars, 4 open (missing: 0).</summary>
    public static string Seviye(int level) => Compose(seviye, SeviyePrefix, level);

    /// <summary>int: 1 when character <paramref name="n"/> is owned (missing: 0).</summary>
    public static string KarakterSAD(int n) => Compose(karakterSad, KarakterSADPrefix, n);

    /// <summary>string: "true" while character <paramref name="n"/> is on trial (missing: empty).</summary>
    public static string KarakterDeneme(int n) => Compose(karakterDeneme, KarakterDenemePrefix, n);

    private static string Compose(string[] cache, string prefix, int n) =>
        n >= 0 && n < cache.Length ? cache[n] : prefix + n.ToString(CultureInfo.InvariantCulture);

    private static string[] Build(string prefix, int count)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++) keys[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}
