using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>What the three rewards write, shared by every controller that grants them.</summary>
public static class AdvertRewards
{
    /// <summary>Kind 1: 200 gold on the saved total, saturating.</summary>
    public static void PayGold(PreferenceStore prefs) =>
        prefs.Set(PrefKeys.Altin, Gold.Add(prefs.Get(PrefKeys.Altin), RewardKind.GoldReward));

    /// <summary>Kind 2: character <paramref name="character"/> is on trial.</summary>
    public static void MarkTrial(PreferenceStore prefs, int character) =>
        prefs.Set(PrefKeys.KarakterDeneme(character), PrefKeys.OnTrial);

    /// <summary>
    /// Kind 3: adds (multiplier − 1) × the run's gold to the saved total, so the level pays the
    /// multiplier times the run's gold in all, and shows that total on <paramref name="text"/>.
    /// Returns the extra gold. A multiplier never drawn (or below 1) pays nothing extra rather
    /// than taking gold away.
    /// </summary>
    public static int PayMultiplier(PreferenceStore prefs, SceneObject? sceneSet, Label? text)
    {
        int g = sceneSet?.GetComponent<CoinScript>()?.altin ?? 0;
        int k = Math.Max(1, prefs.Get(PrefKeys.ReklamKatsayi));
        int extra = Clamp((long)g * (k - 1));
        prefs.Set(PrefKeys.Altin, Gold.Add(prefs.Get(PrefKeys.Altin), extra));
        if (text != null) text.Text = NumberText.Of(Gold.Add(extra, g));
        return extra;
    }

    private static int Clamp(long value) => value > int.MaxValue ? int.MaxValue : value < int.MinValue ? int.MinValue : (int)value;
}
