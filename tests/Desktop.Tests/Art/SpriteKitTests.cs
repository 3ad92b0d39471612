/*
 * Draws the catalogue's sprites with SpriteKit and judges them by their pixels, without stored
 * reference pictures. The theories take their names from SpriteCatalog, with the three backgrounds
 * set apart because they must tile while the other sprites must have clear corners. The pixel
 * helpers read four bytes a pixel in the order red, green, blue, alpha, which the first test
 * asserts as the format of every sprite. Each bitmap holds native memory, so it is disposed where
 * it was drawn.
 */
using Barnrunner.Content;
using Barnrunner.Desktop;
using SkiaSharp;

namespace Barnrunner.Desktop.Tests.Art;

public class SpriteKitTests
{
    private static readonly string[] Backgrounds =
        [SpriteCatalog.BackgroundHills, SpriteCatalog.BackgroundFarm, SpriteCatalog.BackgroundClouds];

    public static TheoryData<string> Sprites => new(SpriteCatalog.All.Select(s => s.Name));

    /// <summary>
    /// Everything except the backgrounds, so a new sprite falls under the clear-corner rule unless
    /// it is added to Backgrounds.
    /// </summary>
    public static TheoryData<string> FreeStanding => new(SpriteCatalog.All.Select(s => s.Name).Except(Backgrounds));

    public static TheoryData<string> Layers => new(Backgrounds);

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Draw_FillsTheCatalogueSizeWithVisiblePixels_ForEverySprite(string name)
    {
        var sprite = SpriteCatalog.Get(name);

        using var bitmap = SpriteKit.Draw(sprite);

        Assert.Equal((sprite.Width, sprite.Height), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKColorType.Rgba8888, bitmap.ColorType);
        Assert.Equal(SKAlphaType.Premul, bitmap.AlphaType);
        var pixels = bitmap.GetPixelSpan();
        int visible = 0;
        // Alpha is the last of a pixel's four bytes, so the loop starts at 3 and steps by 4.
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] > 0)
                visible++;
        // More than a twentieth of the area must show: a 128 by 128 sprite needs at least 820
        // visible pixels.
        Assert.True(visible > sprite.Width * sprite.Height / 20, $"only {visible} visible pixels");
    }

    [Theory]
    [MemberData(nameof(FreeStanding))]
    public void Draw_LeavesTheCornersTransparent_ForFreeStandingSprites(string name)
    {
        using var bitmap = SpriteKit.Draw(SpriteCatalog.Get(name));

        int right = bitmap.Width - 1, bottom = bitmap.Height - 1;
        Assert.Equal([0, 0, 0, 0], new[] { Alpha(bitmap, 0, 0), Alpha(bitmap, right, 0), Alpha(bitmap, 0, bottom), Alpha(bitmap, right, bottom) });
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void Draw_TilesLeftToRightWithClearSky_ForBackgroundLayers(string name)
    {
        using var bitmap = SpriteKit.Draw(SpriteCatalog.Get(name));

        // Across the seam the picture changes no more than between any two neighbouring columns.
        int w = bitmap.Width;
        // Tiled side by side, the last column stands next to the first, so this is the step seen
        // at the seam.
        double seam = ColumnDifference(bitmap, w - 1, 0);
        double inside = Math.Max(ColumnDifference(bitmap, 0, 1), ColumnDifference(bitmap, w - 2, w - 1));
        // The added 1.0 keeps the limit above zero where neighbouring columns are alike. With a
        // difference of 1.5 inside, the seam may differ by up to 4.0.
        Assert.True(seam <= inside * 2 + 1.0, $"seam differs by {seam:F2}, neighbours by {inside:F2}");
        Assert.Equal(0, Alpha(bitmap, 0, 0));
        Assert.Equal(0, Alpha(bitmap, w - 1, 0));
    }

    [Fact]
    public void Draw_FillsMoreGold_WithEachStarOfTheLevelState()
    {
        // The position in LevelStates is the state's number, so gold[1] to gold[3] belong to one
        // to three stars.
        int[] gold = SpriteCatalog.LevelStates.Select(n =>
        {
            using var bitmap = SpriteKit.Draw(SpriteCatalog.Get(n));
            return GoldPixels(bitmap);
        }).ToArray();

        // State 0 shows a gold padlock; state 4 (open, never finished) shows only empty stars.
        Assert.True(gold[4] < gold[1] && gold[1] < gold[2] && gold[2] < gold[3], string.Join(", ", gold));
    }

    [Fact]
    public void Draw_GivesEveryLoadingFrameItsOwnPicture()
    {
        var frames = SpriteCatalog.LoadingFrames.Select(n =>
        {
            using var bitmap = SpriteKit.Draw(SpriteCatalog.Get(n));
            // Distinct compares strings by content but arrays by reference, so the pixels are
            // turned into text; the text also outlives the disposed bitmap.
            return Convert.ToHexString(bitmap.GetPixelSpan());
        }).ToList();

        Assert.Equal(frames.Count, frames.Distinct().Count());
    }

    [Fact]
    public void Draw_MultipliesThePixelSize_ByTheScale()
    {
        using var bitmap = SpriteKit.Draw(SpriteCatalog.Get(SpriteCatalog.Coin), 2f);

        // The coin is 128 by 128 in the catalogue, so a scale of 2 gives 256, with its solid
        // middle at 128.
        Assert.Equal((256, 256), (bitmap.Width, bitmap.Height));
        Assert.Equal(0, Alpha(bitmap, 0, 0));
        Assert.Equal(255, Alpha(bitmap, 128, 128));
    }

    [Fact]
    public void Draw_Throws_WhenSpriteIsUnknownOrScaleIsNotPositive()
    {
        // The size is valid, so only the unknown name can be the cause of the exception.
        Assert.Throws<ArgumentException>(() => SpriteKit.Draw(new SpriteSize("cow_bell", 32, 32)));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteKit.Draw(SpriteCatalog.Get(SpriteCatalog.Coin), 0f));
    }

    private static byte Alpha(SKBitmap bitmap, int x, int y) => bitmap.GetPixel(x, y).Alpha;

    /// <summary>
    /// Mean difference per channel byte between two columns, from 0 for equal ones up to 255. Rows
    /// are found through RowBytes, since a bitmap row can be longer than its pixels.
    /// </summary>
    private static double ColumnDifference(SKBitmap bitmap, int a, int b)
    {
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        long sum = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int c = 0; c < 4; c++)
                sum += Math.Abs(pixels[y * stride + a * 4 + c] - pixels[y * stride + b * 4 + c]);
        return sum / (double)(bitmap.Height * 4);
    }

    /// <summary>
    /// Counts opaque pixels with strong red, fairly strong green and little blue. Half-transparent
    /// edges are left out, as their premultiplied colours are darker.
    /// </summary>
    private static int GoldPixels(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        int count = 0;
        for (int i = 0; i < pixels.Length; i += 4)
            if (pixels[i + 3] == 255 && pixels[i] > 200 && pixels[i + 1] > 140 && pixels[i + 2] < 90)
                count++;
        return count;
    }
}
