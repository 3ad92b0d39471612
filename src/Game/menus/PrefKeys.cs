using System.Globalization;

namespace Barnrunner.Game;

/// <summary>
/// Every preference key the game reads or writes: its stored name, type and default. Components
/// read and write through these (<see cref="PrefAccess"/>); no key is written as a literal anywhere else.
/// </summary>
public static class PrefKeys
{
    /// <summary>1 once the first-run set-up has run; only its presence is tested.</summary>
    public static readonly PrefKey<int> Save = new("Save", 0);

    /// <summary>Gold balance, 0 or more.</summary>
    public static readonly PrefKey<int> Altin = new("Altin", 0);

    /// <summary>Selected character number; missing reads 0, which plays as the rooster.</summary>
    public static readonly PrefKey<int> Karakter = new("Karakter", 0);

    /// <summary>The number last passed to the market for a character that is not owned.</summary>
    public static readonly PrefKey<int> KarakterSA = new("KarakterSA", 0);

    /// <summary>Present once the tutorial was played; only its presence is tested.</summary>
    public static readonly PrefKey<int> TutorialDeneme = new("TutorialDeneme", 0);

    /// <summary>Reward kind of the next rewarded advert: 1 gold, 2 trial, 3 multiplier; 0 none.</summary>
    public static readonly PrefKey<int> AdsValue = new("AdsValue", 0);

    /// <summary>The level-end advert's multiplier, 2 to 5.</summary>
    public static readonly PrefKey<int> ReklamKatsayi = new("ReklamKatsayı", 0);

    /// <summary>Rendering quality level index.</summary>
    public static readonly PrefKey<int> Quality = new("Quality", 0);

    /// <summary>Music volume in decibels; the settings panel applies nothing when it is missing.</summary>
    public static readonly PrefKey<float> VolumeSet = new("VolumeSet", 0f);

    /// <summary>1 sound on, anything else off; created as 1 when missing.</summary>
    public static readonly PrefKey<int> Ses = new("Ses", 1);

    /// <summary>1 while the frame-rate display is shown (F3, the settings panel's switch); off when missing.</summary>
    public static readonly PrefKey<int> ShowFrameRate = new("ShowFrameRate", 0);

    /// <summary>Interface language code: "tr", "en", "sp", "jp" or "ar"; the table loader reads "en" when missing.</summary>
    public static readonly PrefKey<string> Language = new("_language", "en");

    /// <summary>Index of the chosen language; the table loader reads −1 when missing, the drop-downs 0.</summary>
    public static readonly PrefKey<int> LanguageIndex = new("_language_index", -1);

    /// <summary>The player's own keys for jump, slide, recover and pause (see <see cref="ControlBindings"/>); missing means the defaults.</summary>
    public static readonly PrefKey<string> Controls = new("Controls", "");

    /// <summary>1 shows the ghost of a level's best run beside the runner, 0 hides it; missing reads 1.</summary>
    public static readonly PrefKey<int> Ghosts = new("Ghosts", 1);

    public const string SeviyePrefix = "Seviye_";
    public const string KarakterSADPrefix = "KarakterSAD";
    public const string KarakterDenemePrefix = "KarakterDeneme";

    /// <summary>The value of a "KarakterDeneme" key while that character is on trial.</summary>
    public const string OnTrial = "true";

    /// <summary>Highest level number the first-run set-up creates a state for.</summary>
    public const int StoredLevels = 20;

    // Composed keys are built once and reused, so that per-frame readers allocate nothing.
    private static readonly PrefKey<int>[] seviye = Build(SeviyePrefix, StoredLevels + 5, 0);
    private static readonly PrefKey<int>[] karakterSad = Build(KarakterSADPrefix, 10, 0);
    private static readonly PrefKey<string>[] karakterDeneme = Build(KarakterDenemePrefix, 10, "");

    /// <summary>Level state of level <paramref name="level"/>: 0 locked, 1-3 best stars, 4 open; missing reads 0.</summary>
    public static PrefKey<int> Seviye(int level) => Compose(seviye, SeviyePrefix, level, 0);

    /// <summary>1 when character <paramref name="n"/> is owned; missing reads 0.</summary>
    public static PrefKey<int> KarakterSAD(int n) => Compose(karakterSad, KarakterSADPrefix, n, 0);

    /// <summary>"true" while character <paramref name="n"/> is on trial; missing reads empty.</summary>
    public static PrefKey<string> KarakterDeneme(int n) => Compose(karakterDeneme, KarakterDenemePrefix, n, "");

    private static PrefKey<T> Compose<T>(PrefKey<T>[] cache, string prefix, int n, T missing) =>
        n >= 0 && n < cache.Length ? cache[n] : new PrefKey<T>(prefix + n.ToString(CultureInfo.InvariantCulture), missing);

    private static PrefKey<T>[] Build<T>(string prefix, int count, T missing)
    {
        var keys = new PrefKey<T>[count];
        for (int i = 0; i < count; i++) keys[i] = new PrefKey<T>(prefix + i.ToString(CultureInfo.InvariantCulture), missing);
        return keys;
    }
}
