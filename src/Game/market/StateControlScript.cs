using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// One character's markers: in use, owned but not in use, or locked, and the bought or to-buy look.
/// Set at creation and again every 30 frames, so purchases and selections show within 30 frames.
/// </summary>
public sealed class StateControlScript : Component
{
    /// <summary>Frames between refreshes.</summary>
    public const int RefreshFrames = 30;

    public int no;
    public int saniye;
    public SceneObject? kullanımda;
    public SceneObject? kilitli;
    public SceneObject? kullanılmayan;
    public SceneObject? Alinacak;
    public SceneObject? Alindi;

    protected override void OnCreate()
    {
        var owned = PrefKeys.KarakterSAD(no);
        if (!Prefs.Has(owned)) Prefs.Set(owned, no == 1 ? 1 : 0);
        SatinAlmaDurumu();
        SatinAlmaDurumu2();
    }

    protected override void OnUpdate()
    {
        saniye++;
        if (saniye % RefreshFrames != 0) return;
        SatinAlmaDurumu();
        SatinAlmaDurumu2();
    }

    /// <summary>In use when selected (a trial character too), owned when bought, locked otherwise.</summary>
    public void SatinAlmaDurumu()
    {
        bool selected = Prefs.Get(PrefKeys.Karakter) == no;
        bool owned = !selected && CharacterPurchase.Owned(Prefs, no);
        kullanımda?.SetActive(selected);
        kullanılmayan?.SetActive(owned);
        kilitli?.SetActive(!selected && !owned);
    }

    /// <summary>The bought look when owned, the to-buy look otherwise.</summary>
    public void SatinAlmaDurumu2()
    {
        bool owned = CharacterPurchase.Owned(Prefs, no);
        Alinacak?.SetActive(!owned);
        Alindi?.SetActive(owned);
    }
}
