using Barnrunner.Platform;
using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop;

/// <summary>
/// Lays texts out with RichTextKit (bidirectional, shaped, with font fallback) and draws them into
/// premultiplied bitmaps at the target's pixel scale.
/// </summary>
public sealed class TextRenderer
{
    /// <summary>Outline thickness as a share of the font's pixel size.</summary>
    private const float OutlineShare = 0.09f;

    private static readonly TextPaintOptions PaintOptions = new()
    {
        Edging = SKFontEdging.Antialias,
        SubpixelPositioning = true,
    };

    private readonly FontLibrary fonts;

    public TextRenderer(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>Lays the text out as it will be drawn.</summary>
    public TextBlock Layout(in TextKey key)
    {
        float px = key.FontSize * key.PixelsPerUnit;
        var block = new TextBlock
        {
            FontMapper = fonts.Mapper,
            Alignment = key.Align switch
            {
                TextAlign.Left => TextAlignment.Left,
                TextAlign.Right => TextAlignment.Right,
                _ => TextAlignment.Center,
            },
        };
        if (key.MaxWidthPx > 0) block.MaxWidth = key.MaxWidthPx;
        var style = new Style
        {
            FontFamily = FontLibrary.MainFamily,
            FontSize = Math.Max(1f, px),
            FontWeight = key.Bold ? 700 : 400,
            TextColor = ToSkia(key.Color),
        };
        if (key.Outline.A > 0)
        {
            style.HaloColor = ToSkia(key.Outline);
            style.HaloWidth = OutlineWidth(px);
        }
        TextMarkup.AddTo(block, key.Text, style, key.Rich, key.PixelsPerUnit);
        return block;
    }

    /// <summary>Draws the text into a bitmap; null when nothing would show.</summary>
    public TextImage? Render(in TextKey key)
    {
        if (key.Text.Length == 0) return null;
        var block = Layout(key);
        if (block.MeasuredWidth <= 0 || block.MeasuredHeight <= 0) return null;

        float halo = key.Outline.A > 0 ? OutlineWidth(key.FontSize * key.PixelsPerUnit) : 0f;
        var over = block.MeasuredOverhang;
        float left = MathF.Ceiling(halo + Math.Max(0, over.Left)) + 1;
        float top = MathF.Ceiling(halo + Math.Max(0, over.Top)) + 1;
        float right = MathF.Ceiling(halo + Math.Max(0, over.Right)) + 1;
        float bottom = MathF.Ceiling(halo + Math.Max(0, over.Bottom)) + 1;
        int width = (int)MathF.Ceiling(block.MeasuredWidth + left + right);
        int height = (int)MathF.Ceiling(block.MeasuredHeight + top + bottom);

        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            block.Paint(canvas, new SKPoint(left - block.MeasuredPadding.Left, top), PaintOptions);
        }
        float layoutWidth = key.MaxWidthPx > 0 ? key.MaxWidthPx : block.MeasuredWidth;
        return new TextImage(bitmap, block.MeasuredPadding.Left - left, -top, layoutWidth, block.MeasuredHeight);
    }

    private static float OutlineWidth(float px) => Math.Max(1.5f, px * OutlineShare);

    private static SKColor ToSkia(Rgba c) => new(ColorBytes.From(c.R), ColorBytes.From(c.G), ColorBytes.From(c.B), ColorBytes.From(c.A));
}
