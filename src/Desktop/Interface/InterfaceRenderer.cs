using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// Draws the interface from the frame's one layout pass (<see cref="InterfaceSystem.Layout"/>), the
/// same result the interface's input hit-tests: canvases in <see cref="Canvas.Order"/>, each one's
/// rectangles in hierarchy order. The canvas is 720 units high
/// with its origin bottom-left; everything is drawn with premultiplied alpha, texts at the
/// target's own pixel scale.
/// </summary>
public sealed partial class InterfaceRenderer : IDisposable
{
    private readonly Engine engine;
    private readonly SpriteTextures sprites;
    private readonly TextRenderer textRenderer;
    private readonly TextTextureCache texts;
    private Task? textReady;

    // Per-frame geometry: pixels per canvas unit and the target's height, for the y flip.
    private float pixelsPerUnit = 1f;
    private float targetHeightPx = InterfaceSystem.CanvasHeight;
    private Dropdown? openList;
    private float openListScale = 1f;
    private Component? focused;
    private bool clipping;
    private CanvasRect clipRect;

    /// <param name="sprites">Shared with the scene drawing; the caller disposes it.</param>
    /// <param name="textReady">A text warm-up still running on a worker (<see cref="TextWarmUp"/>); the first frame waits for it.</param>
    public InterfaceRenderer(Engine engine, SpriteTextures sprites, Task? textReady = null)
    {
        this.engine = engine;
        this.sprites = sprites;
        this.textReady = textReady;
        var fonts = FontLibrary.Shared;
        fonts.ReportTo(engine.Log);
        textRenderer = new TextRenderer(fonts);
        texts = new TextTextureCache(textRenderer, new RaylibTextureUploader());
    }

    /// <summary>The text textures, for inspection.</summary>
    public TextTextureCache Texts => texts;

    /// <summary>
    /// Draws this frame's layout onto the current target of <paramref name="targetWidth"/>×<paramref name="targetHeight"/>
    /// pixels: each shown object's widgets in drawing order, inside its clip; an open list over the rest of its canvas.
    /// </summary>
    public void Draw(int targetWidth, int targetHeight)
    {
        if (targetWidth <= 0 || targetHeight <= 0) return;
        // The shaper's caches are not shared across threads: no text is laid out here while the warm-up runs.
        if (textReady != null)
        {
            textReady.Wait();
            textReady = null;
        }
        pixelsPerUnit = targetHeight / InterfaceSystem.CanvasHeight;
        targetHeightPx = targetHeight;
        focused = engine.Interface.FocusVisible ? engine.Interface.Focused : null;

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var layout = engine.Interface.Layout;
        Canvas? current = null;
        for (int i = 0; i < layout.Count; i++)
        {
            var entry = layout[i];
            if (entry.Canvas != current)
            {
                EndCanvas();
                current = entry.Canvas;
            }
            if (!entry.IsShown || entry.Rect.Width <= 0 || entry.Rect.Height <= 0) continue;
            if (entry.Clipped && (entry.Clip.Width <= 0 || entry.Clip.Height <= 0)) continue;
            Clip(entry.Clipped, entry.Clip);
            DrawWidgets(entry.Object, entry.Rect, entry.Scale.Y);
        }
        EndCanvas();
        Raylib.EndBlendMode();
        EndTextFrame();
    }

    public void Dispose()
    {
        texts.Dispose();
        textRenderer.Dispose();
    }

    // An open list lies over everything else of its canvas, where input looks for it first.
    private void EndCanvas()
    {
        Clip(false, default);
        if (openList != null) DrawOpenList(openList);
        openList = null;
    }

    private void Clip(bool clipped, CanvasRect clip)
    {
        if (clipped == clipping && (!clipped || clip == clipRect)) return;
        if (clipping) Raylib.EndScissorMode();
        clipping = clipped;
        clipRect = clip;
        if (!clipped) return;
        var px = ToPixels(clip);
        Raylib.BeginScissorMode((int)MathF.Floor(px.X), (int)MathF.Floor(px.Y), (int)MathF.Ceiling(px.Width), (int)MathF.Ceiling(px.Height));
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
            if (c == focused) DrawFocusRing(c, rect, scale);
        }
    }

    /// <summary>A canvas rectangle as a raylib rectangle in target pixels (origin top-left).</summary>
    private Rectangle ToPixels(CanvasRect r) =>
        new(r.X * pixelsPerUnit, targetHeightPx - (r.Y + r.Height) * pixelsPerUnit, r.Width * pixelsPerUnit, r.Height * pixelsPerUnit);

    private Vector2 ToPixels(Vector2 p) => new(p.X * pixelsPerUnit, targetHeightPx - p.Y * pixelsPerUnit);
}
