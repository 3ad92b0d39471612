/*
 * Compares two TextRenderers that share one font library: one with its default handling of plain
 * texts, and one built with plainTexts off as the reference. The theory draws each entry of Texts
 * in each look through both and demands the same bitmap size, offsets, layout size and bytes. Both
 * draw into surfaces from one BitmapPool.
 */
using Barnrunner.Desktop;
using Barnrunner.Platform;
using SkiaSharp;

namespace Barnrunner.Desktop.Tests;

public class PlainTextLayoutTests : IDisposable
{
    // Counters, timers and scores as the game shows them, plus pairs that kern or join (AV, To, fi).
    private static readonly string[] Texts =
    [
        .. Enumerable.Range(0, 121).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        "/35", "/1000", "1234567", "2147483647", "+150", "-7", "x2", "12:05", "0:59", "99.5%", "(3)",
        "AVAWAY", "To", "fi", "ffl", "jig", "Wy.", "LT", "#1", "a/b", "~!@$^&*_=|;'?",
    ];

    private readonly TextRenderer plain = new(FontLibrary.Shared);
    private readonly TextRenderer richTextKit = new(FontLibrary.Shared, plainTexts: false);
    private readonly BitmapPool pool = new();

    public void Dispose()
    {
        pool.Dispose();
        plain.Dispose();
        richTextKit.Dispose();
    }

    // Font size in canvas units, pixels per unit, bold, outlined, alignment, wrapping width in pixels.
    public static TheoryData<float, float, bool, bool, TextAlign, int> Looks => new()
    {
        { 28f, 1f, true, true, TextAlign.Left, 100 },
        { 52f, 1.37f, true, true, TextAlign.Center, 300 },
        { 40f, 0.5f, false, false, TextAlign.Right, 200 },
        { 17.3f, 2.25f, false, true, TextAlign.Center, 0 },
        { 36f, 0.83f, true, false, TextAlign.Right, 41 },
        { 64f, 1f, false, false, TextAlign.Center, 60 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Render_DrawsTheSameBitmapAsRichTextKit_ForShortPlainTexts(float size, float scale, bool bold, bool outlined, TextAlign align, int wrapPx)
    {
        foreach (string text in Texts)
        {
            // Size and scale stay separate in the key: 52 units at 1.37 pixels per unit come to
            // about 71 pixels. A fully clear outline colour stands for no outline.
            var key = new TextKey(text, false, size, Rgba.Hex(0xFFD54A), bold, align,
                outlined ? new Rgba(0.1f, 0.12f, 0.18f, 0.85f) : Rgba.Clear, wrapPx, scale);
            Assert.True(plain.TryRender(key, pool, out var ours), text);
            Assert.True(richTextKit.TryRender(key, pool, out var theirs), text);

            Assert.Equal((theirs.Bitmap.Width, theirs.Bitmap.Height), (ours.Bitmap.Width, ours.Bitmap.Height));
            // These are compared without tolerance, so a text that is drawn alike but placed a
            // little differently still fails.
            Assert.Equal((theirs.OffsetX, theirs.OffsetY, theirs.LayoutWidth, theirs.LayoutHeight), (ours.OffsetX, ours.OffsetY, ours.LayoutWidth, ours.LayoutHeight));
            Assert.True(theirs.Bitmap.Bytes.AsSpan().SequenceEqual(ours.Bitmap.Bytes), $"\"{text}\" is drawn differently");
            // Both surfaces go back only after the comparison. Had ours been returned before the
            // second render, the pool could have handed out the same surface again and the bytes
            // would be compared with themselves.
            pool.Return(ours.Surface);
            pool.Return(theirs.Surface);
        }
    }
}
