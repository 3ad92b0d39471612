using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The choose button of one carousel entry: its press selects character <see cref="No"/> through
/// the carousel's <see cref="SwipeMenu.KarakterSec(int)"/>, and its caption says whether that
/// character runs now, can be chosen, or is still locked, so a press that changes nothing is no surprise.
/// </summary>
public sealed class KarakterSec : Component
{
    private const int Runs = 0, CanChoose = 1, Locked = 2;

    /// <summary>The character this entry offers, fixed per button in the scene.</summary>
    public int No;
    public SwipeMenu? menu;
    public Label? caption;

    /// <summary>The button's image, greyed while the character is locked.</summary>
    public UiImage? look;
    public Rgba lockedTint = new(0.62f, 0.62f, 0.62f, 1f);

    // A change of language reloads the main scene, so the state alone says when to write the caption.
    private int shown = -1;

    /// <summary>Bound to the entry's button.</summary>
    public void Sec() => menu?.KarakterSec(No);

    protected override void OnUpdate()
    {
        int state = Prefs.Get(PrefKeys.Karakter) == No ? Runs : SwipeMenu.Choosable(Prefs, No) ? CanChoose : Locked;
        if (state == shown) return;
        shown = state;
        if (look != null) look.Color = state == Locked ? lockedTint : Rgba.White;
        if (caption == null) return;
        string key = state switch
        {
            Runs => TextKeys.Carousel.Runs,
            CanChoose => TextKeys.Carousel.Choose,
            _ => TextKeys.Carousel.Locked,
        };
        caption.Text = Verbora.Text(Engine, key);
    }
}
