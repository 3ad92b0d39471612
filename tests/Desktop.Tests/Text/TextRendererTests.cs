using Barnrunner.Desktop;
using Barnrunner.Platform;
using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop.Tests;

public class TextRendererTests
{
    private const string Arabic = "النتيجة 250 نقطة";

    private readonly TextRenderer renderer = new(FontLibrary.Shared);

    private static TextKey Key(string text, bool rich = false, Rgba? outline = null) =>
        new(text, rich, 32f, Rgba.White, false, TextAlign.Center, outline ?? Rgba.Clear, 600, 1f);

    [Theory]
    [InlineData("Altın")]
    [InlineData("こんにちは世界")]
    [InlineData(Arabic)]
    public void Render_DrawsVisiblePixels_ForEachScript(string text)
    {
        using var image = renderer.Render(Key(text));

        Assert.NotNull(image);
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

        Assert.All(block.FontRuns, run => Assert.Equal(family, run.Typeface.FamilyName));
    }

    [Fact]
    public void Layout_RunsArabicRightToLeft_WithTheNumberInReadingOrder()
    {
        var block = renderer.Layout(Key(Arabic));
        float X(int index) => block.GetCaretInfo(new CaretPosition(index)).CaretXCoord;
        int number = Arabic.IndexOf("250", StringComparison.Ordinal);
        int lastWord = Arabic.LastIndexOf(' ') + 1;

        Assert.Equal(TextDirection.RTL, block.FontRuns[0].Direction);
        // Within the first word, later letters sit further left.
        Assert.True(X(1) > X(5));
        // The words sit right to left: first word, then the number, then the last word.
        Assert.True(X(2) > X(number + 1));
        Assert.True(X(number + 1) > X(lastWord + 2));
        // The digits themselves read left to right: 2, then 5, then 0.
        Assert.True(X(number + 1) < X(number + 2));
    }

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

        Assert.Equal(4, runs.Count);
        Assert.Equal(400, runs[0].Style.FontWeight);
        Assert.Equal(700, runs[1].Style.FontWeight);
        Assert.Equal(new SKColor(255, 0, 0), runs[2].Style.TextColor);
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
        using var plain = renderer.Render(Key("Altın"));
        using var outlined = renderer.Render(Key("Altın", outline: Rgba.Black));

        Assert.True(outlined!.Bitmap.Width > plain!.Bitmap.Width);
        Assert.True(outlined.OffsetX < plain.OffsetX);
    }

    [Fact]
    public void Render_DrawsNothing_ForEmptyText()
    {
        Assert.Null(renderer.Render(Key("")));
    }

    private static int CoveredPixels(SKBitmap bitmap)
    {
        int covered = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 0) covered++;
        return covered;
    }
}
