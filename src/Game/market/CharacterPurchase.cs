using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The one money rule of both buy dialogs: a balance at least the price buys, takes the price and
/// marks the character owned; anything else changes nothing.
/// </summary>
public static class CharacterPurchase
{
    /// <summary>
    /// Buys <paramref name="character"/> for <paramref name="price"/> when the balance covers it; false,
    /// with nothing written, when it does not. A price below 0 is a fault in the scene and buys nothing,
    /// since taking it would add gold. A character already owned is not sold again: the dialog stays
    /// open after a purchase with its button under Enter, and a second press must not take the price twice.
    /// </summary>
    public static bool TryBuy(PreferenceStore prefs, int character, int price)
    {
        int altin = prefs.Get(PrefKeys.Altin);
        if (price < 0 || altin < price || Owned(prefs, character)) return false;
        // altin ≥ price ≥ 0, so the difference neither overflows nor goes below 0.
        prefs.Set(PrefKeys.Altin, altin - price);
        prefs.Set(PrefKeys.KarakterSAD(character), 1);
        return true;
    }

    /// <summary>True when character <paramref name="n"/> is owned.</summary>
    public static bool Owned(PreferenceStore prefs, int n) => prefs.Get(PrefKeys.KarakterSAD(n)) == 1;

    /// <summary>True while character <paramref name="n"/> is on trial (exactly "true").</summary>
    public static bool OnTrial(PreferenceStore prefs, int n) => prefs.Get(PrefKeys.KarakterDeneme(n)) == PrefKeys.OnTrial;
}
