/*
 * Checks the character portraits at two levels: whole pictures from ModelPortrait.Render, judged
 * by pixel coverage and mean colour, and single triangles drawn straight into a PortraitRaster,
 * judged by depth order and by what a reused buffer leaves behind. The raster tests draw their
 * triangles first and then call ToBitmap for the picture they read.
 */
using System.Numerics;
using SkiaSharp;

namespace Barnrunner.Desktop.Tests.Portraits;

public class ModelPortraitTests
{
    public static TheoryData<int> Characters => new(1, 2, 3, 4, 5);

    [Theory]
    [MemberData(nameof(Characters))]
    public void Render_DrawsTheModelInTheMiddle_OnAClearBackground(int character)
    {
        using var bitmap = ModelPortrait.Render(character);

        int opaque = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y).Alpha > 128) opaque++;
        double share = opaque / (double)(bitmap.Width * bitmap.Height);
        // A share under 8% would be a nearly empty picture, one over 70% a filled background.
        Assert.InRange(share, 0.08, 0.7);
        Assert.Equal(0, bitmap.GetPixel(2, 2).Alpha);
        Assert.Equal(0, bitmap.GetPixel(bitmap.Width - 3, bitmap.Height - 3).Alpha);
    }

    [Fact]
    public void Render_ShowsEachRoostersCoat_ForCharacters1_4And5()
    {
        var colours = new[] { 1, 4, 5 }.Select(Mean).ToArray();
        // Three colours give the pairs 0-1, 0-2 and 1-2. The numbers in the message are indices
        // into this array, so coat 1 is character 4.
        for (int i = 0; i < colours.Length; i++)
            for (int j = i + 1; j < colours.Length; j++)
                Assert.True(Vector3.Distance(colours[i], colours[j]) > 0.06f, $"coats {i} and {j} look alike: {colours[i]} {colours[j]}");
    }

    [Fact]
    public void Raster_KeepsTheNearerTriangle_WhicheverIsDrawnFirst()
    {
        var red = new Vector3(1, 0, 0);
        var blue = new Vector3(0, 0, 1);
        foreach (bool nearFirst in new[] { true, false })
        {
            var raster = new PortraitRaster(16);
            // The triangle covers pixel (4, 4), and a smaller z is nearer: blue at 1 must beat red
            // at 2 in both orders.
            void Draw(float z, Vector3 c, int id) =>
                raster.Triangle(new(0, 0, z), new(32, 0, z), new(0, 32, z), c, c, c, id);
            if (nearFirst) { Draw(1f, blue, 1); Draw(2f, red, 2); }
            else { Draw(2f, red, 2); Draw(1f, blue, 1); }
            using var bitmap = raster.ToBitmap(Vector3.Zero, rim: 1, step: 10f);
            var pixel = bitmap.GetPixel(4, 4);
            Assert.True(pixel.Blue > 200 && pixel.Red < 40, $"nearFirst={nearFirst}: {pixel}");
        }
    }

    [Fact]
    public void Raster_DrawsLikeAFreshOne_WhenItTakesADisposedRastersBuffers()
    {
        var red = new Vector3(1, 0, 0);
        var blue = new Vector3(0, 0, 1);
        // The span looks into the bitmap's own memory, so the bytes are copied before Draw
        // disposes the bitmap.
        static byte[] Pixels(SKBitmap b) => b.GetPixelSpan().ToArray();
        byte[] Draw(Vector3 c, Vector3 a, Vector3 b, Vector3 d)
        {
            using var raster = new PortraitRaster(16);
            raster.Triangle(a, b, d, c, c, c, 1);
            using var bitmap = raster.ToBitmap(Vector3.Zero, rim: 1, step: 10f);
            return Pixels(bitmap);
        }
        var small = (new Vector3(2, 2, 5), new Vector3(12, 2, 5), new Vector3(2, 12, 5));
        byte[] fresh = Draw(blue, small.Item1, small.Item2, small.Item3);
        // A big near triangle first: its depth and parts must not show through in the next raster.
        Draw(red, new(0, 0, 1), new(32, 0, 1), new(0, 32, 1));
        // The small triangle lies at z = 5, behind the big one at z = 1, so any depth left over
        // would hide it.
        byte[] reused = Draw(blue, small.Item1, small.Item2, small.Item3);
        Assert.Equal(fresh, reused);
    }

    // The mean colour of the portrait's opaque pixels.
    private static Vector3 Mean(int character)
    {
        using var bitmap = ModelPortrait.Render(character);
        var sum = Vector3.Zero;
        int n = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                SKColor c = bitmap.GetPixel(x, y);
                // Half-transparent edge pixels are left out, so they cannot shift the mean.
                if (c.Alpha < 255) continue;
                sum += new Vector3(c.Red, c.Green, c.Blue) / 255f;
                n++;
            }
        // With no opaque pixel this is 0 / 1, which gives black instead of a division by zero.
        return sum / Math.Max(1, n);
    }
}
