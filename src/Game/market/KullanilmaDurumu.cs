using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The in-use images of characters 1, 2 and 3, set once at creation; they follow a new selection
/// the next time the main scene loads. Any other selected number leaves them as the scene set them.
/// </summary>
public sealed class KullanilmaDurumu : Component
{
    public UiImage? imageRuzgar;
    public UiImage? imageSkate;
    public UiImage? imageCan;
    public Sprite? Kullaniliyor;
    public Sprite? Kullanilmiyor;

    protected override void OnCreate() => KarakterKullanimDurumu();

    public void KarakterKullanimDurumu()
    {
        int selected = Prefs.Get(PrefKeys.Karakter);
        if (selected < 1 || selected > 3) return;
        Set(imageRuzgar, selected == 1);
        Set(imageSkate, selected == 2);
        Set(imageCan, selected == 3);
    }

    private void Set(UiImage? image, bool inUse)
    {
        if (image != null) image.Sprite = inUse ? Kullaniliyor : Kullanilmiyor;
    }
}
