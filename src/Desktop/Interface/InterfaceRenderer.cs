using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// Draws the interface: every live, active <see cref="Canvas"/> (those of the active scene and of
/// objects kept across scenes) in <see cref="Canvas.Order"/>, each one's rectangles in hierarchy
/// order, laid out exactly as the interface's input resolves them. The canvas is 720 units high
/// with its origin bottom-left; everything is drawn with premultiplied alpha, texts at the
/// target's own pixel scale.
/// </summary>
public sealed partial class InterfaceRenderer : IDisposable
{
    private readonly Engine engine;
    private readonly SpriteTextures sprites;
    private readonly TextRenderer textRenderer;
    private readonly TextTextureCache texts;

    // Per-frame geometry: pixels per canvas unit and the target's height, for the y flip.
    private float pixelsPerUnit = 1f;
    private float targetHeightPx = InterfaceSystem.CanvasHeight;
    private Dropdown? openList;
    private float openListScale = 1f;

    /// <param name="sprites">Shared with the scene drawing; the caller disposes it.</param>
    public InterfaceRenderer(Engine engine, SpriteTextures sprites)
    {
        this.engine = engine;
        this.sprites = sprites;
        var fonts = FontLibrary.Shared;
        fonts.ReportTo(engine.Log);
        textRenderer = new TextRenderer(fonts);
        texts = new TextTextureCache(textRenderer, new RaylibTextureUploader());
    }

    /// <summary>The text textures, for inspection.</summary>
    public TextTextureCache Texts => texts;

    /// <summary>Draws every active canvas onto the current target of <paramref name="targetWidth"/>×<paramref name="targetHeight"/> pixels.</summary>
    public void Draw(int targetWidth, int targetHeight)
    {
        if (targetWidth <= 0 || targetHeight <= 0) return;
        pixelsPerUnit = targetHeight / InterfaceSystem.CanvasHeight;
        targetHeightPx = targetHeight;
        var canvasRect = new CanvasRect(0, 0, InterfaceSystem.CanvasHeight * targetWidth / targetHeight, InterfaceSystem.CanvasHeight);

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var canvases = engine.Interface.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            DrawTree(canvas.Object, canvasRect, Vector2.One, isRoot: true);
            // An open list lies over everything else of its canvas, where input looks for it first.
            if (openList != null) DrawOpenList(openList);
            openList = null;
        }
        Raylib.EndBlendMode();
        texts.EndFrame();
    }

    public void Dispose()
    {
        texts.Dispose();
        textRenderer.Dispose();
    }

    /// <summary>
    /// Draws an object's widgets, then its children's, resolving rectangles as the input does: a
    /// canvas covers the whole canvas, a rectangle resolves in its parent's with the parent's
    /// accumulated scale, and an object without one passes its parent's on.
    /// </summary>
    private void DrawTree(SceneObject o, CanvasRect parentRect, Vector2 parentScale, bool isRoot)
    {
        if (!o.ActiveInHierarchy) return;
        var rect = parentRect;
        var scale = parentScale;
        if (!isRoot)
        {
            // A nested canvas draws on its own, in its own order.
            if (o.GetComponent<Canvas>() != null) return;
            if (o.GetComponent<UiRect>() is UiRect own)
            {
                rect = own.Resolve(parentRect, parentScale);
                scale = parentScale * own.OwnScale;
            }
        }
        if (rect.Width > 0 && rect.Height > 0) DrawWidgets(o, rect, scale.Y);

        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++) DrawTree(kids[i], rect, scale, isRoot: false);
    }

    /// <summary>Images first, so that the texts and controls of the same rectangle sit on them.</summary>
    private void DrawWidgets(SceneObject o, CanvasRect rect, float scale)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiImage image && image.IsActiveAndEnabled) DrawImage(image, rect, scale);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case Slider slider: DrawSlider(slider, rect, scale); break;
                case ScrollBar bar: DrawScrollBar(bar, rect); break;
                case Dropdown dropdown: DrawDropdown(dropdown, rect, scale); break;
                case TextWidget label: DrawLabel(label, rect, scale); break;
            }
        }
    }

    /// <summary>A canvas rectangle as a raylib rectangle in target pixels (origin top-left).</summary>
    private Rectangle ToPixels(CanvasRect r) =>
        new(r.X * pixelsPerUnit, targetHeightPx - (r.Y + r.Height) * pixelsPerUnit, r.Width * pixelsPerUnit, r.Height * pixelsPerUnit);

    private Vector2 ToPixels(Vector2 p) => new(p.X * pixelsPerUnit, targetHeightPx - p.Y * pixelsPerUnit);
}
