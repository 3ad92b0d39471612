using Barnrunner.Platform;
using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop;

/// <summary>
/// Lays texts out with RichTextKit (bidirectional, shaped, with font fallback) and draws them into
/// premultiplied bitmaps at the target's pixel scale. One text block, the styles, the markup
/// stacks and the painter are kept, so a label that changes every second makes as little garbage
/// as RichTextKit's shaping allows.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>Outline thickness as a share of the font's pixel size.</summary>
    private const float OutlineShare = 0.09f;

    private static readonly TextPaintOptions PaintOptions = new()
    {
        Edging = SKFontEdging.Antialias,
        SubpixelPositioning = true,
    };

    private readonly TextBlock block;
    private readonly TextStyles styles = new();
    private readonly TextMarkup markup;
    private readonly TextPainter painter = new(PaintOptions);

    public TextRenderer(FontLibrary fonts)
    {
        block = new TextBlock { FontMapper = fonts.Mapper };
        markup = new TextMarkup(styles);
    }

    /// <summary>Lays the text out as it will be drawn, in the renderer's one block: the next call reuses it.</summary>
    public TextBlock Layout(in TextKey key)
    {
        float px = key.FontSize * key.PixelsPerUnit;
        block.Clear();
        block.Alignment = key.Align switch
        {
            TextAlign.Left => TextAlignment.Left,
            TextAlign.Right => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        block.BaseDirection = key.RightToLeft ? TextDirection.RTL : TextDirection.Auto;
        block.MaxWidth = key.MaxWidthPx > 0 ? key.MaxWidthPx : null;
        bool outlined = key.Outline.A > 0;
        var style = styles.Get(Math.Max(1f, px), key.Bold ? 700 : 400, ToSkia(key.Color),
            outlined ? ToSkia(key.Outline) : SKColor.Empty, outlined ? OutlineWidth(px) : 0f);
        markup.AddTo(block, key.Text, style, key.Rich, key.PixelsPerUnit);
        return block;
    }

    /// <summary>Draws the text into a bitmap rented from <paramref name="pool"/>; false when nothing would show.</summary>
    public bool TryRender(in TextKey key, BitmapPool pool, out TextImage image)
    {
        image = default;
        if (key.Text.Length == 0) return false;
        var laid = Layout(key);
        if (laid.MeasuredWidth <= 0 || laid.MeasuredHeight <= 0) return false;

        float halo = key.Outline.A > 0 ? OutlineWidth(key.FontSize * key.PixelsPerUnit) : 0f;
        var over = painter.Overhang(laid);
        float left = MathF.Ceiling(halo + Math.Max(0, over.Left)) + 1;
        float top = MathF.Ceiling(halo + Math.Max(0, over.Top)) + 1;
        float right = MathF.Ceiling(halo + Math.Max(0, over.Right)) + 1;
        float bottom = MathF.Ceiling(halo + Math.Max(0, over.Bottom)) + 1;
        int width = (int)MathF.Ceiling(laid.MeasuredWidth + left + right);
        int height = (int)MathF.Ceiling(laid.MeasuredHeight + top + bottom);
        var padding = laid.MeasuredPadding;

        var surface = pool.Rent(width, height);
        surface.Canvas.Clear(SKColors.Transparent);
        painter.Paint(laid, surface.Canvas, new SKPoint(left - padding.Left, top));
        float layoutWidth = key.MaxWidthPx > 0 ? key.MaxWidthPx : laid.MeasuredWidth;
        image = new TextImage(surface, padding.Left - left, -top, layoutWidth, laid.MeasuredHeight);
        return true;
    }

    public void Dispose() => painter.Dispose();

    private static float OutlineWidth(float px) => Math.Max(1.5f, px * OutlineShare);

    private static SKColor ToSkia(Rgba c) => new(ColorBytes.From(c.R), ColorBytes.From(c.G), ColorBytes.From(c.B), ColorBytes.From(c.A));
}
