using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Small builders for interface objects, so that screens read as layouts rather than plumbing.</summary>
public sealed class UiFactory
{
    private readonly GameAssets assets;

    public UiFactory(GameAssets assets) => this.assets = assets;

    public GameAssets Assets => assets;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A canvas root covering the screen.</summary>
    public SceneObject Canvas(Scene scene, string name, int order = 0)
    {
        var o = scene.CreateObject(name);
        o.Layer = Layers.Interface;
        o.AddComponent<Canvas>(c => c.Order = order);
        // One click sound per canvas: it stays active when a button hides its own panel.
        o.AddComponent<AudioSource>(a => a.Clip = assets.Clip(SoundCatalog.ButtonClick));
        return o;
    }

    private static AudioSource? ClickSoundOf(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() != null) return o.GetComponent<AudioSource>();
        return null;
    }

    /// <summary>An empty rectangle anchored at <paramref name="anchor"/>, pivoted there too.</summary>
    public SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.Layer = Layers.Interface;
        o.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = anchor;
            r.AnchorMax = anchor;
            r.Pivot = anchor;
            r.Position = position;
            r.Size = size;
        });
        return o;
    }

    /// <summary>A rectangle that stretches over its whole parent.</summary>
    public SceneObject Fill(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.Layer = Layers.Interface;
        o.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.Size = Vector2.Zero;
        });
        return o;
    }

    public UiImage Image(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Rgba? tint = null)
    {
        var o = Rect(parent, name, anchor, position, size);
        return o.AddComponent<UiImage>(i =>
        {
            i.Sprite = assets.Sprite(sprite);
            i.Color = tint ?? Rgba.White;
            i.PreserveAspect = true;
        });
    }

    /// <summary>A dimmed full-screen backdrop that keeps clicks from reaching the level behind a panel.</summary>
    public SceneObject Backdrop(SceneObject parent, string name, float alpha = 0.45f)
    {
        var o = Fill(parent, name);
        o.AddComponent<UiImage>(i =>
        {
            i.Color = new Rgba(0.05f, 0.08f, 0.12f, alpha);
            i.BlocksInput = true;
        });
        return o;
    }

    /// <summary>A rounded panel.</summary>
    public SceneObject Panel(SceneObject parent, string name, Vector2 size)
    {
        var o = Rect(parent, name, Center, Vector2.Zero, size);
        o.AddComponent<UiImage>(i =>
        {
            i.Sprite = assets.Sprite(SpriteCatalog.Panel);
            i.BlocksInput = true;
        });
        return o;
    }

    public T Text<T>(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        Rgba? color = null, TextAlign align = TextAlign.Center, bool bold = true) where T : TextWidget, new()
    {
        var o = Rect(parent, name, anchor, position, size);
        return o.AddComponent<T>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color ?? Rgba.White;
            t.Align = align;
            t.Bold = bold;
            // Dark ink on a light panel needs no outline, and a dark one closes the gaps over i, ö
            // and ü at these sizes ("Slide" read "Sllde", "¡Nivel" "¡Nlvel").
            t.Outline = t.Color == Ink ? Rgba.Clear : new Rgba(0.1f, 0.12f, 0.18f, 0.85f);
        });
    }

    /// <summary>
    /// A label whose text is the language files' text of <paramref name="key"/> (a <see cref="TextKeys"/>
    /// constant), fetched when it starts; <paramref name="arguments"/> fill the text's {0}, {1}… places.
    /// </summary>
    public T Translated<T>(SceneObject parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        Rgba? color = null, TextAlign align = TextAlign.Center, bool bold = true, object[]? arguments = null) where T : TextWidget, new()
    {
        var label = Text<T>(parent, name, "", anchor, position, size, fontSize, color, align, bold);
        Translate(label, key, arguments);
        return label;
    }

    /// <summary>Makes <paramref name="label"/> take the text of <paramref name="key"/> when it starts.</summary>
    public static void Translate(TextWidget label, string key, object[]? arguments = null)
    {
        if (label is RichLabel)
            label.Object.AddComponent<GlyphTranslator>(t => { t.key = key; t.arguments = arguments; });
        else
            label.Object.AddComponent<TextTranslator>(t => { t.key = key; t.arguments = arguments; });
    }

    /// <summary>A button: its background, optional icon and caption, and shortcut keys as <paramref name="options"/> say.</summary>
    public Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, ButtonOptions? options = null)
    {
        options ??= new ButtonOptions();
        var o = Rect(parent, name, anchor, position, size);
        var image = o.AddComponent<UiImage>(i =>
        {
            i.Sprite = assets.Sprite(options.Background);
            i.BlocksInput = true;
        });
        var button = o.AddComponent<Button>(b =>
        {
            b.Image = image;
            b.Shortcuts = options.Shortcuts;
            b.Focusable = options.Focusable;
        });
        if (ClickSoundOf(parent) is AudioSource click) button.AddListener(click.Play);
        button.AddListener(onClick);
        string? icon = options.Icon, captionKey = options.CaptionKey;
        if (icon != null)
        {
            float side = MathF.Min(size.X, size.Y) * 0.62f;
            float x = captionKey == null ? 0f : -size.X / 2 + side * 0.5f + 18f;
            Image(o, "Icon", icon, Center, new Vector2(x, 0), new Vector2(side, side));
        }
        if (captionKey != null)
        {
            float left = icon == null ? 0f : MathF.Min(size.X, size.Y) * 0.55f;
            Translated<Label>(o, "Caption", captionKey, Center, new Vector2(left / 2, 0), new Vector2(size.X - left - 16, size.Y), MathF.Min(size.Y * 0.4f, 40f));
        }
        return button;
    }

    /// <summary>The gold counter: a coin and the balance on a small panel, its top-left corner at <paramref name="position"/> from the canvas's; the label to write the balance to.</summary>
    public RichLabel GoldCounter(SceneObject parent, Vector2 position)
    {
        var box = Rect(parent, "Gold", TopLeft, position, new Vector2(230, 76));
        box.AddComponent<UiImage>(i => { i.Sprite = assets.Sprite(SpriteCatalog.Panel); i.Color = new Rgba(1, 1, 1, 0.85f); });
        Image(box, "Coin", SpriteCatalog.Coin, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(54, 54));
        var count = Text<RichLabel>(box, "Count", "0", new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(GoldCountWidth, 60), GoldCountSize, GoldText, TextAlign.Left);
        box.AddComponent<TextFit>(f => { f.Label = count; f.FullSize = GoldCountSize; f.Width = GoldCountWidth; f.CharacterWidth = TextFit.FigureWidth; });
        return count;
    }

    private const float GoldCountWidth = 140f;
    private const float GoldCountSize = 42f;

    /// <summary>
    /// A hidden dialog over a dimmed screen with the text of <paramref name="titleKey"/> at its top; when
    /// <paramref name="closable"/>, a close button in its corner that Escape (or B) also presses.
    /// </summary>
    public Dialog Dialog(SceneObject parent, string name, Vector2 size, string titleKey, bool closable = true)
    {
        var root = Fill(parent, name);
        Backdrop(root, "Dim", 0.5f);
        var panel = Panel(root, "Panel", size);
        Translated<Label>(panel, "Title", titleKey, Top, new Vector2(0, -28), new Vector2(size.X - 140, 70), 40, Ink);
        var dialog = new Dialog(root, panel);
        if (closable)
            Button(panel, "Close", TopRight, new Vector2(18, 18), new Vector2(72, 72), dialog.Hide,
                ButtonOptions.Round(SpriteCatalog.IconClose, Key.Escape));
        root.SetActive(false);
        return dialog;
    }

    /// <summary>Dark ink for text on the light panels.</summary>
    public static readonly Rgba Ink = Rgba.Hex(0x3B2A1E);

    /// <summary>The colour of gold amounts.</summary>
    public static readonly Rgba GoldText = Rgba.Hex(0xFFD54A);
}
