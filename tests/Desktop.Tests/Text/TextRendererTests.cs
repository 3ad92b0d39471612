/*
 * Checks TextRenderer from markup to pixels. Layout gives a RichTextKit text block, whose fonts,
 * directions and style runs are read directly, while TryRender draws into a bitmap from the pool.
 * The painting tests make the expected result by a second route, RichTextKit's own painting or a
 * fresh renderer with its own pool, and compare without tolerance. An image lives in a pool
 * surface, so a test that returns one must mind who takes it next.
 */
using Barnrunner.Desktop;
using Barnrunner.Platform;
using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop.Tests;

public class TextRendererTests : IDisposable
{
    private const string Arabic = "النتيجة 250 نقطة";

    private readonly TextRenderer renderer = new(FontLibrary.Shared);
    private readonly BitmapPool pool = new();

    /// <summary>
    /// The outline is nullable because a colour value cannot be a default argument; null becomes
    /// the clear colour, which means no outline. The rest is fixed: 32 units at scale 1, centred,
    /// wrapped at 600 pixels.
    /// </summary>
    private static TextKey Key(string text, bool rich = false, Rgba? outline = null) =>
        new(text, rich, 32f, Rgba.White, false, TextAlign.Center, outline ?? Rgba.Clear, 600, 1f);

    public void Dispose()
    {
        pool.Dispose();
        renderer.Dispose();
    }

    [Theory]
    [InlineData("Altın")]
    [InlineData("こんにちは世界")]
    [InlineData(Arabic)]
    public void Render_DrawsVisiblePixels_ForEachScript(string text)
    {
        Assert.True(renderer.TryRender(Key(text), pool, out var image));

        Assert.Equal(SKAlphaType.Premul, image.Bitmap.AlphaType);
        Assert.True(CoveredPixels(image.Bitmap) > 100, "the text left almost nothing on the bitmap");
    }

    [Theory]
    [InlineData("Altın", FontLibrary.MainFamily)]
    [InlineData(Arabic, FontLibrary.MainFamily)]
    [InlineData("こんにちは世界", FontLibrary.JapaneseFamily)]
    public void Layout_UsesTheFaceMadeForTheScript(string text, string family)
    {
        var block = renderer.Layout(Key(text));

        // A single run in another family fails the test, so the digits inside the Arabic text must
        // come from the main family too.
        Assert.All(block.FontRuns, run => Assert.Equal(family, run.Typeface.FamilyName));
    }

    [Fact]
    public void Layout_RunsArabicRightToLeft_WithTheNumberInReadingOrder()
    {
        var block = renderer.Layout(Key(Arabic));
        float X(int index) => block.GetCaretInfo(new CaretPosition(index)).CaretXCoord;
        // The first word has seven letters and a space follows, so the number starts at index 8
        // and the last word at 12.
        int number = Arabic.IndexOf("250", StringComparison.Ordinal);
        int lastWord = Arabic.LastIndexOf(' ') + 1;

        Assert.Equal(TextDirection.RTL, block.FontRuns[0].Direction);
        // Within the first word, later letters sit further left.
        Assert.True(X(1) > X(5));
        // The words sit right to left: first word, then the number, then the last word.
        Assert.True(X(2) > X(number + 1));
        // The carets are read inside the words and the number, not at their edges, where the
        // direction changes and a caret could belong to either side.
        Assert.True(X(number + 1) > X(lastWord + 2));
        // The digits themselves read left to right: 2, then 5, then 0.
        Assert.True(X(number + 1) < X(number + 2));
    }

    /// <summary>
    /// The last two rows hold angle brackets around "nope" and "2", which name no known tag, so
    /// those characters stay in the shown text.
    /// </summary>
    [Theory]
    [InlineData("<b>Altın</b> kazandın", "Altın kazandın")]
    [InlineData("<color=#E0362C>3</color> yıldız", "3 yıldız")]
    [InlineData("<size=40>Büyük</size>", "Büyük")]
    [InlineData("a <nope> b", "a <nope> b")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    public void Layout_KeepsOnlyTheTextOfKnownTags(string markup, string shown)
    {
        var block = renderer.Layout(Key(markup, rich: true));

        Assert.Equal(shown, block.ToString());
    }

    [Fact]
    public void Layout_StylesTheTaggedRuns()
    {
        var block = renderer.Layout(Key("a<b>b</b><color=#FF0000>c</color><size=20>d</size>", rich: true));
        var runs = block.StyleRuns;

        // Each of the four letters has a style of its own and so forms its own run; the untagged
        // first one shows the normal weight of 400.
        Assert.Equal(4, runs.Count);
        Assert.Equal(400, runs[0].Style.FontWeight);
        Assert.Equal(700, runs[1].Style.FontWeight);
        Assert.Equal(new SKColor(255, 0, 0), runs[2].Style.TextColor);
        // At scale 1 the tag's 20 reaches the run unchanged; an ignored tag would leave the
        // label's 32.
        Assert.Equal(20f, runs[3].Style.FontSize);
    }

    [Fact]
    public void Layout_LeavesMarkupAsText_WhenTheLabelIsPlain()
    {
        var block = renderer.Layout(Key("<b>x</b>"));

        Assert.Equal("<b>x</b>", block.ToString());
    }

    [Fact]
    public void Render_LeavesRoomForTheOutline()
    {
        renderer.TryRender(Key("Altın"), pool, out var plain);
        renderer.TryRender(Key("Altın", outline: Rgba.Black), pool, out var outlined);

        Assert.True(outlined.Bitmap.Width > plain.Bitmap.Width);
        // The outline needs room on the left as well, so the offset moves left while the letters
        // keep their place.
        Assert.True(outlined.OffsetX < plain.OffsetX);
    }

    [Fact]
    public void Render_DrawsNothing_ForEmptyText()
    {
        // Empty text gives false instead of an empty image, so a caller has to check the result
        // before it uses the image.
        Assert.False(renderer.TryRender(Key(""), pool, out _));
        Assert.Equal(0, pool.Count);
    }

    // The renderer paints with its own kept objects; what lands on the bitmap must be RichTextKit's own painting.
    [Theory]
    [InlineData("26", true, 0)]
    [InlineData("Altın", true, 0)]
    [InlineData("jig fjord", false, 0)]
    [InlineData(Arabic, true, 0)]
    [InlineData("こんにちは世界", true, 0)]
    [InlineData("a<b>b</b><color=#FF0000>c</color><size=20>d</size> e", true, 0)]
    [InlineData("Tap to start, then swipe up to jump and down to slide", true, 150)]
    public void Render_PaintsTheSamePixelsAsRichTextKit(string text, bool outlined, int wrapPx)
    {
        // At scale 1.5 the 40 units become 60 pixels, so the scaling is part of what is compared.
        var key = new TextKey(text, true, 40f, Rgba.Hex(0xFFD54A), true, TextAlign.Center,
            outlined ? new Rgba(0.1f, 0.12f, 0.18f, 0.85f) : Rgba.Clear, wrapPx, 1.5f);
        Assert.True(renderer.TryRender(key, pool, out var image));
        // The reference takes its size from the tested image, so this test judges the pixels and
        // not the bitmap's size.
        using var expected = new SKBitmap(new SKImageInfo(image.Bitmap.Width, image.Bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(expected))
        {
            canvas.Clear(SKColors.Transparent);
            // The offset tells where the bitmap's corner lies from the text's origin, so painting
            // starts at its negative: an offset of −3 puts the origin at x = 3.
            renderer.Layout(key).Paint(canvas, new SKPoint(-image.OffsetX, -image.OffsetY),
                new TextPaintOptions { Edging = SKFontEdging.Antialias, SubpixelPositioning = true });
        }

        // Two empty pictures would match as well, so the reference must first show some text.
        Assert.True(CoveredPixels(expected) > 100);
        Assert.True(expected.Bytes.AsSpan().SequenceEqual(image.Bitmap.Bytes), "the painted pixels differ from RichTextKit's");
    }

    // RichTextKit's own figure pairs glyphs with character indices, which is off where shaping joins
    // letters (Arabic), so the comparison keeps to texts where glyphs and characters line up.
    [Theory]
    [InlineData("jig fjord", 0)]
    [InlineData("Tap to start, then swipe up to jump", 0)]
    [InlineData("Tap to start, then swipe up to jump", 150)]
    [InlineData("こんにちは世界", 150)]
    public void Overhang_MatchesRichTextKit_WhereGlyphsAndCharactersLineUp(string text, int wrapPx)
    {
        var block = renderer.Layout(new TextKey(text, false, 40f, Rgba.White, false, TextAlign.Left, Rgba.Black, wrapPx, 1f));
        using var painter = new TextPainter(new TextPaintOptions { Edging = SKFontEdging.Antialias, SubpixelPositioning = true });

        Assert.Equal(block.MeasuredOverhang, painter.Overhang(block));
    }

    [Fact]
    public void Render_ClearsAReusedBitmap_BeforeDrawing()
    {
        renderer.TryRender(Key("88"), pool, out var first);
        // The surface goes back before the second render, or the pool would have to hand out a
        // different one.
        pool.Return(first.Surface);
        renderer.TryRender(Key("11"), pool, out var second);
        // Nothing takes from this pool afterwards, so the second image's bytes can still be read
        // below.
        pool.Return(second.Surface);
        using var fresh = new TextRenderer(FontLibrary.Shared);
        using var otherPool = new BitmapPool();
        fresh.TryRender(Key("11"), otherPool, out var alone);

        // Without this check the pool might have given a new bitmap, and equal bytes would say
        // nothing about clearing.
        Assert.Same(first.Surface, second.Surface);
        Assert.True(alone.Bitmap.Bytes.AsSpan().SequenceEqual(second.Bitmap.Bytes), "the reused bitmap still shows the old text");
    }

    private static int CoveredPixels(SKBitmap bitmap)
    {
        // Any alpha above 0 counts, so the faint pixels of smoothed edges are included.
        int covered = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 0) covered++;
        return covered;
    }
}
