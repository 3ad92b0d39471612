using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// A character card: shows the bought look once the character is owned (the splash art then grows
/// to 350 × 350), hands its number and price to the buy dialog, and selects its character. This base
/// card accepts owned characters only; the skater's and Can's cards also take a trial.
/// </summary>
public class SatinAlinmaDurumu : Component
{
    /// <summary>The splash art's size in the bought look.</summary>
    public static readonly Vector2 BoughtArtSize = new(350f, 350f);

    public SceneObject? Alindi;
    public SceneObject? Alinacak;
    public int Kno;
    public int Deger;
    public UiImage? SplashArt;
    public SceneObject? satinAlimEkrani;

    /// <summary>The character whose trial (under its fixed key) also shows the bought look; 0 for none.</summary>
    protected virtual int TrialLookCharacter => 0;

    /// <summary>Whether <see cref="Karakter"/> also selects the card's character while it is on trial.</summary>
    protected virtual bool SelectsOnTrial => false;

    protected override void OnCreate() => SatinAlimDurumu();

    protected override void OnUpdate() => SatinAlimDurumu();

    /// <summary>
    /// Shows the bought look when owned (or on the card's trial). Never shows the to-buy look again:
    /// ownership only grows while the scene lives.
    /// </summary>
    public void SatinAlimDurumu()
    {
        bool bought = CharacterPurchase.Owned(Prefs, Kno)
            || (TrialLookCharacter != 0 && CharacterPurchase.OnTrial(Prefs, TrialLookCharacter));
        if (!bought) return;
        Alindi?.SetActive(true);
        Alinacak?.SetActive(false);
        var rect = SplashArt?.GetComponent<UiRect>();
        if (rect != null) rect.Size = BoughtArtSize;
    }

    /// <summary>Button contract: hands the card's number and price to the buy dialog, which the button then opens.</summary>
    public void SatinAl()
    {
        var dialog = satinAlimEkrani?.GetComponent<SatinAl>();
        if (dialog == null) return;
        dialog.KNo = Kno;
        dialog.Deger = Deger;
    }

    /// <summary>Button contract: selects the card's character when owned (or on trial, for the cards that take one).</summary>
    public void Karakter()
    {
        bool owned = CharacterPurchase.Owned(Prefs, Kno);
        bool allowed = owned || (SelectsOnTrial && CharacterPurchase.OnTrial(Prefs, Kno));
        if (allowed && Prefs.Get(PrefKeys.Karakter) != Kno) Prefs.Set(PrefKeys.Karakter, Kno);
    }
}
