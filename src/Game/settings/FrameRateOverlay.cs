using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Holds the frame-rate display over every screen while "ShowFrameRate" says so: F3 and the settings
/// panel's switch flip the stored choice, and this follows it. Each showing starts a fresh
/// <see cref="FrameRate"/>, so its lowest and highest rates are those of that showing.
/// </summary>
public sealed class FrameRateOverlay : Component
{
    /// <summary>Under the save notice, over everything else.</summary>
    public const int CanvasOrder = 9_000;

    /// <summary>The key that shows and hides the display.</summary>
    public const Key ToggleKey = Key.F3;

    private static readonly Rgba Backing = new(0.05f, 0.06f, 0.1f, 0.72f);
    private static readonly string[] CaptionKeys = [TextKeys.FrameRate.Current, TextKeys.FrameRate.Lowest, TextKeys.FrameRate.Highest];
    // Shown while no language table is loaded (a scene opened without one).
    private static readonly string[] CaptionFallbacks = ["FPS", "min", "max"];

    private SceneObject? display;
    private readonly Label?[] captions = new Label?[3];
    private readonly Label?[] values = new Label?[3];
    private Language? captionLanguage;

    /// <summary>The display while it is shown; null while hidden.</summary>
    public FrameRate? Shown { get; private set; }

    /// <summary>Builds the overlay's canvas, kept across scene loads; the display shows at once when stored so.</summary>
    public static FrameRateOverlay Create(Engine engine)
    {
        var root = engine.CreateObject("FrameRateOverlay");
        root.Layer = Layers.Interface;
        root.AddComponent<Canvas>(c => c.Order = CanvasOrder);
        var overlay = root.AddComponent<FrameRateOverlay>();
        root.KeepAcrossScenes();
        return overlay;
    }

    /// <summary>Whether the player chose to see the frame rate.</summary>
    public static bool IsOn(Engine engine) => engine.Prefs.Get(PrefKeys.ShowFrameRate) == 1;

    /// <summary>Flips the stored choice; the overlay follows it in its next update.</summary>
    public static void Toggle(Engine engine) => engine.Prefs.Set(PrefKeys.ShowFrameRate, IsOn(engine) ? 0 : 1);

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(ToggleKey)) Toggle(Engine);
        bool on = IsOn(Engine);
        if (on && display == null) Show();
        else if (!on && display != null) Hide();
        if (display != null && !ReferenceEquals(captionLanguage, Verbora.Current(Engine))) FillCaptions();
    }

    private void Show()
    {
        display = Object.CreateChild("Display");
        display.Layer = Layers.Interface;
        display.AddComponent<UiRect>(r =>
        {
            // top right, under the round buttons there (settings, pause, home) and clear of the start panel's hint
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.One;
            r.Position = new Vector2(-14f, -116f);
            r.Size = new Vector2(220f, 114f);
        });
        display.AddComponent<UiImage>(i => i.Color = Backing);
        for (int row = 0; row < 3; row++)
        {
            captions[row] = Text(display, "Caption" + row);
            values[row] = Text(display, "Value" + row);
        }
        captionLanguage = null;
        Shown = display.AddComponent<FrameRate>(f =>
        {
            f.framerateText = values[0];
            f.minFramerateText = values[1];
            f.maxFramerateText = values[2];
        });
    }

    private void Hide()
    {
        Destroy(display!);
        display = null;
        Shown = null;
        Array.Clear(captions);
        Array.Clear(values);
    }

    // Asked again when the language changes while the display is up.
    private void FillCaptions()
    {
        var fields = Engine.Shared<TranslationTable>().Fields;
        var language = Verbora.Current(Engine);
        for (int i = 0; i < captions.Length; i++)
        {
            if (captions[i] is not Label caption || values[i] is not Label value) continue;
            caption.Text = fields != null && fields.TryGetValue(CaptionKeys[i], out var text) ? text : CaptionFallbacks[i];
            // A right-to-left reader finds the caption at the right and its number left of it.
            bool rtl = fields != null && language.RightToLeft;
            float y = -10f - i * 32f;
            // Left for both: the renderer sets a right-to-left text from the right of its box.
            Place(caption, new Vector2(rtl ? 118f : 14f, y), 90f, TextAlign.Left);
            Place(value, new Vector2(rtl ? 12f : 92f, y), 116f, rtl ? TextAlign.Left : TextAlign.Right);
        }
        // Until a table is loaded the fallbacks stand in and are asked again each frame.
        captionLanguage = fields == null ? null : Verbora.Current(Engine);
    }

    private static Label Text(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.Layer = Layers.Interface;
        o.AddComponent<UiRect>(r => r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0f, 1f));
        return o.AddComponent<Label>(l =>
        {
            l.FontSize = 22f;
            l.Bold = true;
            l.Color = Rgba.White;
        });
    }

    private static void Place(Label label, Vector2 topLeft, float width, TextAlign align)
    {
        var rect = label.GetComponent<UiRect>()!;
        rect.Position = topLeft;
        rect.Size = new Vector2(width, 30f);
        label.Align = align;
    }
}
