using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop;

/// <summary>
/// Paints a laid-out <see cref="TextBlock"/> as RichTextKit does (run by run: the halo stroked,
/// then the fill) and measures how far its glyphs reach past the layout box, with one kept font,
/// pair of paints, blob builder and glyph-bounds buffer, where RichTextKit makes new ones for
/// every run. Covers the styles <see cref="TextRenderer"/> makes: no underline, strike-through,
/// background, super- or subscript, blur or ellipsis.
/// </summary>
public sealed class TextPainter : IDisposable
{
    private readonly SKFont font = new();
    private readonly SKPaint fill = new();
    private readonly SKPaint halo = new() { Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Square };
    private readonly SKTextBlobBuilder blobs = new();
    private SKRect[] glyphBounds = new SKRect[64];

    public TextPainter(TextPaintOptions options)
    {
        font.Edging = options.Edging;
        font.Subpixel = options.SubpixelPositioning;
        font.Hinting = options.Hinting;
    }

    /// <summary>
    /// How far the glyphs reach past the left and right of the layout box (the wrapping width, or
    /// the measured width without one), as <see cref="TextBlock.MeasuredOverhang"/> gives it; top
    /// and bottom stay 0 at the line height of 1 every style here has.
    /// </summary>
    public SKRect Overhang(TextBlock block)
    {
        float right = block.MaxWidth ?? block.MeasuredWidth;
        float leftOver = 0f, rightOver = 0f;
        var lines = block.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var runs = lines[l].Runs;
            for (int r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                if (!UseFontOf(run)) continue;
                Reach(run.Glyphs.AsSpan(), run.GlyphPositions.AsSpan(), right, ref leftOver, ref rightOver);
            }
        }
        return new SKRect(leftOver, 0f, rightOver, 0f);
    }

    /// <summary>As <see cref="Overhang(TextBlock)"/>, for a text laid out by <see cref="PlainTextLayout"/> in a box <paramref name="boxWidth"/> wide.</summary>
    public SKRect Overhang(PlainTextLayout text, float boxWidth, float fontSize)
    {
        float leftOver = 0f, rightOver = 0f;
        font.Typeface = text.Typeface;
        font.Size = fontSize;
        Reach(text.Glyphs, text.Positions, boxWidth, ref leftOver, ref rightOver);
        return new SKRect(leftOver, 0f, rightOver, 0f);
    }

    /// <summary>Paints the block with its top-left corner at <paramref name="origin"/>.</summary>
    public void Paint(TextBlock block, SKCanvas canvas, SKPoint origin)
    {
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        var lines = block.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var runs = lines[l].Runs;
            for (int r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                if (!UseFontOf(run)) continue;
                PaintRun(canvas, run.Glyphs.AsSpan(), run.GlyphPositions.AsSpan(), run.Style);
            }
        }
        canvas.Restore();
    }

    /// <summary>As <see cref="Paint(TextBlock, SKCanvas, SKPoint)"/>, for a text laid out by <see cref="PlainTextLayout"/>.</summary>
    public void Paint(PlainTextLayout text, IStyle style, SKCanvas canvas, SKPoint origin)
    {
        if (text.GlyphCount == 0) return;
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        font.Typeface = text.Typeface;
        font.Size = style.FontSize;
        PaintRun(canvas, text.Glyphs, text.Positions, style);
        canvas.Restore();
    }

    public void Dispose()
    {
        blobs.Dispose();
        halo.Dispose();
        fill.Dispose();
        font.Dispose();
    }

    private void Reach(ReadOnlySpan<ushort> glyphs, ReadOnlySpan<SKPoint> positions, float right, ref float leftOver, ref float rightOver)
    {
        if (glyphBounds.Length < glyphs.Length) glyphBounds = new SKRect[Math.Max(glyphs.Length, glyphBounds.Length * 2)];
        var bounds = glyphBounds.AsSpan(0, glyphs.Length);
        font.GetGlyphWidths(glyphs, Span<float>.Empty, bounds);
        for (int i = 0; i < bounds.Length; i++)
        {
            float x = positions[i].X;
            leftOver = Math.Max(leftOver, -(x + bounds[i].Left));
            rightOver = Math.Max(rightOver, x + bounds[i].Right + 1f - right);
        }
    }

    // The halo stroked first, then the fill, as RichTextKit paints a run.
    private void PaintRun(SKCanvas canvas, ReadOnlySpan<ushort> glyphs, ReadOnlySpan<SKPoint> positions, IStyle style)
    {
        IntPtr blob = GlyphRunDrawer.Build(blobs, font, glyphs, positions);
        if (blob == IntPtr.Zero) return;
        try
        {
            if (style.HaloColor != SKColor.Empty)
            {
                halo.Color = style.HaloColor;
                halo.StrokeWidth = style.HaloWidth;
                GlyphRunDrawer.Draw(canvas, blob, halo);
            }
            fill.Color = style.TextColor;
            GlyphRunDrawer.Draw(canvas, blob, fill);
        }
        finally
        {
            GlyphRunDrawer.Release(blob);
        }
    }

    /// <summary>Sets the font to the run's face and size; false for a run with nothing to draw.</summary>
    private bool UseFontOf(FontRun run)
    {
        if (run.RunKind == FontRunKind.TrailingWhitespace || run.Glyphs.Length == 0) return false;
        font.Typeface = run.Typeface;
        font.Size = run.Style.FontSize;
        return true;
    }
}
