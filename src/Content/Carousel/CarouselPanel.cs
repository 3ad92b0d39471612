using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// The character carousel of the main scene: a panel with a strip of character entries in a
/// clipping window, dragged by the pointer, with its scroll bar below. Each entry shows the
/// character and a choose button that selects it when it is owned or on trial. Opened from the
/// bottom row's portrait button.
/// </summary>
public static class CarouselPanel
{
    public const string Name = "CarouselPanel";
    public const string StripName = "Strip";
    public const string ScrollBarName = "ScrollBar";
    public const string WindowName = "Window";

    /// <summary>The entries in display order: the character number, its portrait and its name.</summary>
    public static readonly (int No, string Portrait, string NameKey)[] Entries =
    [
        (1, SpriteCatalog.Portrait1, TextKeys.Carousel.Name1),
        (2, SpriteCatalog.Portrait2, TextKeys.Carousel.Name2),
        (3, SpriteCatalog.Portrait3, TextKeys.Carousel.Name3),
        (4, SpriteCatalog.Portrait4, TextKeys.Carousel.Name4),
        (5, SpriteCatalog.Portrait5, TextKeys.Carousel.Name5),
    ];

    public const float Pitch = 300f;
    private static readonly Vector2 EntrySize = new(270, 330);
    private static readonly Vector2 WindowSize = new(960, 360);
    public static readonly Vector2 PanelSize = new(1040, 580);
    public static readonly Vector2 PanelOffset = new(0, -56);

    /// <summary>A panel builder of the main scene (see <see cref="MainScenePanels"/>).</summary>
    public static void AddTo(MainScreen screen)
    {
        var dialog = Build(screen.Ui, screen.Canvas);
        screen.BottomBar.Add("CarouselButton", SpriteCatalog.Portrait1, dialog.Show);
    }

    public static Dialog Build(UiFactory ui, SceneObject canvas)
    {
        var dialog = ui.Dialog(canvas, Name, PanelSize, TextKeys.Carousel.Title);
        var panel = dialog.Panel;
        // Lowered and narrowed, so that its close button does not sit beside the main scene's quit button.
        panel.GetComponent<UiRect>()!.Position = PanelOffset;
        var hint = ui.Translated<Label>(panel, "Hint", TextKeys.Carousel.Hint, Bottom, new Vector2(0, 22), new Vector2(900, 40), 24, Ink, bold: false);
        hint.Outline = Rgba.Clear;

        var window = ui.Rect(panel, WindowName, Center, new Vector2(0, 6), WindowSize);
        window.GetComponent<UiRect>()!.ClipsChildren = true;
        window.AddComponent<UiImage>(i => i.Color = new Rgba(0.36f, 0.25f, 0.16f, 0.18f));
        var barObject = ui.Rect(panel, ScrollBarName, Bottom, new Vector2(0, 76), new Vector2(720, 30));
        var bar = barObject.AddComponent<ScrollBar>(b => b.HandleSize = 1f / Entries.Length);
        var scroller = window.AddComponent<StripScroller>(s => { s.bar = bar; s.pitch = Pitch; });

        var strip = ui.Rect(window, StripName, Center, Vector2.Zero, EntrySize);
        scroller.strip = strip;
        var menu = strip.AddComponent<SwipeMenu>(m => m.scrollbar = barObject);
        var keys = panel.AddComponent<CarouselKeys>(k => k.menu = menu);
        for (int i = 0; i < Entries.Length; i++)
            keys.buttons.Add(BuildEntry(ui, strip, menu, i));
        return dialog;
    }

    private static Button BuildEntry(UiFactory ui, SceneObject strip, SwipeMenu menu, int index)
    {
        var (no, portrait, nameKey) = Entries[index];
        var entry = ui.Rect(strip, $"Entry{no}", Center, new Vector2(index * Pitch, 0), EntrySize);
        entry.AddComponent<UiImage>(i => i.Sprite = ui.Assets.Sprite(SpriteCatalog.Panel));
        ui.Image(entry, "Portrait", portrait, Top, new Vector2(0, -14), new Vector2(170, 170));
        // room for a runner's name of two words on two lines
        var name = ui.Translated<Label>(entry, "Name", nameKey, Top, new Vector2(0, -188), new Vector2(250, 56), 23, Ink);
        name.Outline = Rgba.Clear;

        KarakterSec? choose = null;
        var button = ui.Button(entry, "Choose", Bottom, new Vector2(0, 16), new Vector2(210, 68), () => choose!.Sec());
        var caption = ui.Text<Label>(button.Object, "Caption", "", Center, Vector2.Zero, new Vector2(196, 64), 28);
        choose = button.Object.AddComponent<KarakterSec>(k =>
        {
            k.No = no;
            k.menu = menu;
            k.caption = caption;
            k.look = button.Image;
        });
        return button;
    }
}
