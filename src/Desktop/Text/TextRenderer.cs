using Barnrunner.Platform;
using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop;

/// <summary>
/// Lays texts out with RichTextKit (bidirectional, shaped, with font fallback) and draws them into
/// premultiplied bitmaps at the target's pixel scale. One text block, the styles, the markup
/// stacks and the painter are kept; a short plain text (a counter, a timer) is laid out by
/// <see cref="PlainTextLayout"/>, so a number that changes every second makes no garbage.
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
    private readonly PlainTextLayout? plainLayout;

    /// <param name="plainTexts">Lay short plain texts out with <see cref="PlainTextLayout"/> (same pixels, no garbage); false sends every text through RichTextKit.</param>
    public TextRenderer(FontLibrary fonts, bool plainTexts = true)
    {
        block = new TextBlock { FontMapper = fonts.Mapper };
        markup = new TextMarkup(styles);
        if (plainTexts) plainLayout = new PlainTextLayout(fonts);
    }

    /// <summary>Lays the text out as it will be drawn, in the renderer's one block: the next call reuses it.</summary>
    public TextBlock Layout(in TextKey key)
    {
        block.Clear();
        block.Alignment = Alignment(key);
        block.BaseDirection = key.RightToLeft ? TextDirection.RTL : TextDirection.Auto;
        block.MaxWidth = MaxWidth(key);
        markup.AddTo(block, key.Text, StyleOf(key), key.Rich, key.PixelsPerUnit);
        return block;
    }

    /// <summary>Draws the text into a bitmap rented from <paramref name="pool"/>; false when nothing would show.</summary>
    public bool TryRender(in TextKey key, BitmapPool pool, out TextImage image)
    {
        image = default;
        if (key.Text.Length == 0) return false;
        var style = StyleOf(key);
        float? maxWidth = MaxWidth(key);
        bool plain = plainLayout != null && (!key.Rich || key.Text.IndexOf('<') < 0) && PlainTextLayout.Suits(key.Text, key.RightToLeft)
                     && plainLayout.TryLayout(key.Text, style, Alignment(key), maxWidth);
        var laid = plain ? null : Layout(key);
        float measuredWidth = plain ? plainLayout!.MeasuredWidth : laid!.MeasuredWidth;
        float measuredHeight = plain ? plainLayout!.MeasuredHeight : laid!.MeasuredHeight;
        if (measuredWidth <= 0 || measuredHeight <= 0) return false;

        float halo = key.Outline.A > 0 ? OutlineWidth(key.FontSize * key.PixelsPerUnit) : 0f;
        var over = plain ? painter.Overhang(plainLayout!, maxWidth ?? measuredWidth, style.FontSize) : painter.Overhang(laid!);
        float left = MathF.Ceiling(halo + Math.Max(0, over.Left)) + 1;
        float top = MathF.Ceiling(halo + Math.Max(0, over.Top)) + 1;
        float right = MathF.Ceiling(halo + Math.Max(0, over.Right)) + 1;
        float bottom = MathF.Ceiling(halo + Math.Max(0, over.Bottom)) + 1;
        int width = (int)MathF.Ceiling(measuredWidth + left + right);
        int height = (int)MathF.Ceiling(measuredHeight + top + bottom);
        float paddingLeft = plain ? plainLayout!.PaddingLeft : laid!.MeasuredPadding.Left;

        var surface = pool.Rent(width, height);
        surface.Canvas.Clear(SKColors.Transparent);
        var origin = new SKPoint(left - paddingLeft, top);
        if (plain) painter.Paint(plainLayout!, style, surface.Canvas, origin);
        else painter.Paint(laid!, surface.Canvas, origin);
        float layoutWidth = key.MaxWidthPx > 0 ? key.MaxWidthPx : measuredWidth;
        image = new TextImage(surface, paddingLeft - left, -top, layoutWidth, measuredHeight);
        return true;
    }

    public void Dispose()
    {
        painter.Dispose();
        plainLayout?.Dispose();
    }

    private static TextAlignment Alignment(in TextKey key) => key.Align switch
    {
        TextAlign.Left => TextAlignment.Left,
        TextAlign.Right => TextAlignment.Right,
        _ => TextAlignment.Center,
    };

    private static float? MaxWidth(in TextKey key) => key.MaxWidthPx > 0 ? key.MaxWidthPx : null;

    private Style StyleOf(in TextKey key)
    {
        float px = key.FontSize * key.PixelsPerUnit;
        bool outlined = key.Outline.A > 0;
        return styles.Get(Math.Max(1f, px), key.Bold ? 700 : 400, ToSkia(key.Color),
            outlined ? ToSkia(key.Outline) : SKColor.Empty, outlined ? OutlineWidth(px) : 0f);
    }

    private static float OutlineWidth(float px) => Math.Max(1.5f, px * OutlineShare);

    private static SKColor ToSkia(Rgba c) => new(ColorBytes.From(c.R), ColorBytes.From(c.G), ColorBytes.From(c.B), ColorBytes.From(c.A));
}
