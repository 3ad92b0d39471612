namespace Barnrunner.Desktop;

/// <summary>
/// A texture's mipmap levels made on the CPU, laid out one after the other as raylib uploads them:
/// each texel the average of 2×2 above it, halved across then down with rounding, which gives the
/// GL driver's own levels to the bit. Asking the driver instead costs a software renderer a shader
/// compiled at start-up (about 60 ms) and a pass per level.
/// </summary>
public static class MipChain
{
    /// <summary>Levels down to 1×1, the full-size one included.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of RGBA8 pixels all the levels take.</summary>
    public static int ByteSize(int width, int height)
    {
        int bytes = 0;
        for (int level = LevelCount(width, height); level > 0; level--)
        {
            bytes += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return bytes;
    }

    /// <summary>
    /// Fills <paramref name="chain"/> (at least <see cref="ByteSize"/> bytes) with the full-size
    /// RGBA8 pixels of <paramref name="source"/> followed by every smaller level. An odd last row
    /// or column is left out of the level below, as the GL does.
    /// </summary>
    public static void Build(ReadOnlySpan<byte> source, int width, int height, Span<byte> chain)
    {
        source[..(width * height * 4)].CopyTo(chain);
        int from = 0;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            int to = from + width * height * 4;
            Halve(chain.Slice(from, width * height * 4), width, height, chain.Slice(to, w * h * 4), w, h);
            from = to;
            width = w;
            height = h;
        }
    }

    // Halfway between two values, rounded half up.
    private static int Half(int a, int b) => (a + b + 1) >> 1;

    private static void Halve(ReadOnlySpan<byte> above, int width, int height, Span<byte> below, int w, int h)
    {
        int stride = width * 4;
        // A side of one pixel has nothing to pair with: that side repeats its pixel.
        int dx = width > 1 ? 4 : 0, dy = height > 1 ? stride : 0;
        for (int y = 0; y < h; y++)
        {
            int row = (height > 1 ? y * 2 : 0) * stride;
            int outRow = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                int p = row + (width > 1 ? x * 8 : 0);
                int o = outRow + x * 4;
                for (int c = 0; c < 4; c++)
                {
                    int top = Half(above[p + c], above[p + dx + c]);
                    int bottom = Half(above[p + dy + c], above[p + dy + dx + c]);
                    below[o + c] = (byte)Half(top, bottom);
                }
            }
        }
    }
}
