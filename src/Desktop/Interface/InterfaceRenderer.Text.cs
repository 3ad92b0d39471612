using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

public sealed partial class InterfaceRenderer
{
    private readonly RestingScales restingScales = new();

    private void DrawLabel(TextWidget label, CanvasRect rect, float scale) =>
        DrawText(label.Text, label.IsRich, rect, label.FontSize, label.Color, label.Bold, label.Align, label.Outline, scale,
            restingScales.Of(label, scale));

    private void EndTextFrame()
    {
        texts.EndFrame();
        restingScales.EndFrame();
    }

    /// <summary>
    /// A text wrapped to the rectangle's width, placed by its alignment and centred vertically. The
    /// bitmap is drawn one texel per pixel at a whole-pixel position, so it stays crisp; the
    /// colour's alpha is applied when drawing, so a fading text is not drawn anew every frame.
    /// A right-to-left text mirrors its alignment: an Arabic label set to the left sits at the right.
    /// Laid out at <paramref name="drawnScale"/>, it is stretched by scale / drawnScale.
    /// </summary>
    private void DrawText(string text, bool rich, CanvasRect rect, float fontSize, Rgba color, bool bold,
        TextAlign align, Rgba outline, float scale, float drawnScale = 0f)
    {
        if (text.Length == 0 || color.A <= 0f || fontSize <= 0f) return;
        if (drawnScale <= 0f) drawnScale = scale;
        float stretch = scale / drawnScale;
        var px = ToPixels(rect);
        bool rtl = WritingDirection.IsRightToLeft(text, rich);
        if (rtl) align = align switch { TextAlign.Left => TextAlign.Right, TextAlign.Right => TextAlign.Left, _ => align };
        var key = new TextKey(text, rich, fontSize, color.WithAlpha(1f), bold, align, outline,
            Math.Max(1, (int)MathF.Round(px.Width / stretch)), pixelsPerUnit * drawnScale, rtl);
        var cached = texts.Get(key);
        if (cached.IsEmpty) return;

        float share = align switch { TextAlign.Left => 0f, TextAlign.Right => 1f, _ => 0.5f };
        byte a = ColorBytes.From(color.A);
        var tint = new Color(a, a, a, a);
        float boxLeft = px.X + (px.Width - cached.LayoutWidth * stretch) * share;
        float boxTop = px.Y + (px.Height - cached.LayoutHeight * stretch) / 2;
        if (stretch == 1f)
        {
            Raylib.DrawTexture(cached.Texture, (int)MathF.Round(boxLeft + cached.OffsetX), (int)MathF.Round(boxTop + cached.OffsetY), tint);
            return;
        }
        var texture = cached.Texture;
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(boxLeft + cached.OffsetX * stretch, boxTop + cached.OffsetY * stretch, texture.Width * stretch, texture.Height * stretch),
            default, 0f, tint);
    }
}
