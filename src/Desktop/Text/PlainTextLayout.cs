using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop;

/// <summary>
/// Lays out a short one-line text of printable ASCII without spaces (a counter, a timer, a score)
/// in one font, with kept buffers, where RichTextKit makes fresh runs, lists and shaping buffers
/// for every layout. It follows RichTextKit's arithmetic step by step (shaping at 512 units,
/// scaling, the line's baseline and alignment), so the glyphs land on the same subpixel positions
/// and the bitmap is the same; anything else goes to RichTextKit.
/// </summary>
public sealed class PlainTextLayout : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly HarfBuzzSharp.Buffer buffer = new();
    private readonly Dictionary<SKTypeface, ShapingFace> faces = new();
    private int[] codePoints = new int[32];
    private ushort[] glyphs = new ushort[32];
    private SKPoint[] positions = new SKPoint[32];

    public PlainTextLayout(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>The face of the last layout.</summary>
    public SKTypeface Typeface { get; private set; } = SKTypeface.Default;

    public ReadOnlySpan<ushort> Glyphs => glyphs.AsSpan(0, GlyphCount);

    /// <summary>Glyph origins relative to the layout box's top left, on the baseline.</summary>
    public ReadOnlySpan<SKPoint> Positions => positions.AsSpan(0, GlyphCount);

    public int GlyphCount { get; private set; }
    public float MeasuredWidth { get; private set; }
    public float MeasuredHeight { get; private set; }

    /// <summary>Space between the box's left edge and the text (the alignment's share of the spare width).</summary>
    public float PaddingLeft { get; private set; }

    /// <summary>Whether the text is one this layout can take: plain, one line, one face, left to right.</summary>
    public static bool Suits(string text, bool rightToLeft)
    {
        if (rightToLeft || text.Length == 0) return false;
        foreach (char c in text)
            if (c is <= ' ' or > '~') return false;
        return true;
    }

    /// <summary>
    /// Lays the text out in <paramref name="style"/>'s face and size, aligned in a box
    /// <paramref name="maxWidth"/> wide (null: as wide as the text); false when it would not fit on
    /// one line or the face lacks a glyph (RichTextKit wraps or falls back then).
    /// </summary>
    public bool TryLayout(string text, Style style, TextAlignment align, float? maxWidth)
    {
        var typeface = fonts.Mapper.TypefaceFromStyle(style, false);
        foreach (char c in text)
            if (!typeface.ContainsGlyph(c)) return false;
        var face = FaceOf(typeface);

        if (codePoints.Length < text.Length) codePoints = new int[Math.Max(text.Length, codePoints.Length * 2)];
        for (int i = 0; i < text.Length; i++) codePoints[i] = text[i];
        buffer.ClearContents();
        buffer.AddUtf32(codePoints.AsSpan(0, text.Length), 0, -1);
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var shaped = buffer.GetGlyphPositionSpan();
        if (glyphs.Length < infos.Length)
        {
            glyphs = new ushort[Math.Max(infos.Length, glyphs.Length * 2)];
            positions = new SKPoint[glyphs.Length];
        }
        // The same float steps as RichTextKit's shaper, so every position rounds the same way.
        float scale = style.FontSize / ShapingFace.UnitsSize;
        float x = 0f, y = 0f;
        for (int i = 0; i < infos.Length; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            positions[i] = new SKPoint(x + shaped[i].XOffset * scale, y - shaped[i].YOffset * scale);
            x += shaped[i].XAdvance * scale;
            y += shaped[i].YAdvance * scale;
        }
        if (x > maxWidth) return false;
        float box = maxWidth ?? x;

        float ascent = face.Ascent * style.FontSize / ShapingFace.UnitsSize;
        float descent = face.Descent * style.FontSize / ShapingFace.UnitsSize;
        float leading = face.Leading * style.FontSize / ShapingFace.UnitsSize;
        float halfLeading = ((-ascent + descent) * (style.LineHeight - 1f) + leading) / 2f;
        float above = Math.Max(0f, -ascent + halfLeading);
        float below = Math.Max(0f, descent + halfLeading);
        float offset = align switch
        {
            TextAlignment.Right => box - x,
            TextAlignment.Center => (box - x) / 2f,
            _ => 0f,
        };
        for (int i = 0; i < infos.Length; i++)
        {
            positions[i].X += offset;
            positions[i].Y += above;
        }

        Typeface = typeface;
        GlyphCount = infos.Length;
        MeasuredWidth = x;
        MeasuredHeight = above + below;
        PaddingLeft = maxWidth.HasValue ? offset : 0f;
        return true;
    }

    public void Dispose()
    {
        foreach (var face in faces.Values) face.Dispose();
        faces.Clear();
        buffer.Dispose();
    }

    private ShapingFace FaceOf(SKTypeface typeface)
    {
        if (!faces.TryGetValue(typeface, out var face))
        {
            face = new ShapingFace(typeface);
            faces.Add(typeface, face);
        }
        return face;
    }
}
