using System.Numerics;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// A small depth-buffered triangle rasteriser for the market portraits: shaded triangles in pixel
/// space, then an ink outline round the silhouette and where one part lies well in front of
/// another, and a 2 × 2 average into a premultiplied bitmap with a clear background. Disposed, it
/// leaves its buffers (8 MB at the market's size) to the next raster of the same size: the house
/// advert draws all five portraits in a row, which made 50 MB of garbage before.
/// </summary>
public sealed class PortraitRaster : IDisposable
{
    private sealed record Buffers(float[] Depth, Vector3[] Color, int[] Part);

    // The buffers of the last raster disposed; a raster takes them, so no two share them.
    private static Buffers? spare;

    private readonly int size;
    private readonly float[] depth;
    private readonly Vector3[] color;
    private readonly int[] part;

    public PortraitRaster(int outputSize)
    {
        size = outputSize * 2;
        int n = size * size;
        if (Interlocked.Exchange(ref spare, null) is { } kept && kept.Depth.Length == n)
        {
            (depth, color, part) = kept;
            // A colour is only read where a part was drawn, which writes it: the old ones can stay.
            Array.Clear(part);
        }
        else
        {
            depth = new float[n];
            color = new Vector3[n];
            part = new int[n];
        }
        Array.Fill(depth, float.PositiveInfinity);
    }

    /// <summary>Hands the buffers on to the next raster; this one must not be used after.</summary>
    public void Dispose() => Interlocked.Exchange(ref spare, new Buffers(depth, color, part));

    /// <summary>Pixels per side of the raster (twice the bitmap's).</summary>
    public int Size => size;

    /// <summary>
    /// Fills the triangle whose corners are pixel positions (x, y) with depth z (smaller is nearer),
    /// colouring by the corners' colours; <paramref name="id"/> names the part it belongs to (1 or more).
    /// </summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 ca, Vector3 cb, Vector3 cc, int id)
    {
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        float inv = 1f / area;
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float wa = Edge(b, c, px, py) * inv;
                float wb = Edge(c, a, px, py) * inv;
                float wc = 1f - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                float z = wa * a.Z + wb * b.Z + wc * c.Z;
                int i = y * size + x;
                if (z >= depth[i]) continue;
                depth[i] = z;
                color[i] = wa * ca + wb * cb + wc * cc;
                part[i] = id;
            }
        }
    }

    /// <summary>
    /// The picture: <paramref name="ink"/> on the silhouette (<paramref name="rim"/> raster pixels
    /// wide) and where neighbouring parts lie more than <paramref name="step"/> apart in depth.
    /// </summary>
    public SKBitmap ToBitmap(Vector3 ink, int rim, float step)
    {
        var near = Dilate(rim);
        // Each raster pixel is shaded as the average reaches it: a full-size shaded copy would be the
        // largest buffer of all, and garbage as soon as the bitmap is made.
        Vector4 Shaded(int x, int y)
        {
            int i = y * size + x;
            if (part[i] != 0) return new Vector4(InkAt(x, y, 1, step) ? ink : Vector3.Clamp(color[i], Vector3.Zero, Vector3.One), 1f);
            return near[i] ? new Vector4(ink, 1f) : Vector4.Zero;
        }
        int outSize = size / 2;
        var bitmap = new SKBitmap(new SKImageInfo(outSize, outSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = new byte[outSize * outSize * 4];
        for (int y = 0; y < outSize; y++)
            for (int x = 0; x < outSize; x++)
            {
                // Colour is already premultiplied here: empty pixels are all zero.
                var sum = (Shaded(2 * x, 2 * y) + Shaded(2 * x + 1, 2 * y) + Shaded(2 * x, 2 * y + 1) + Shaded(2 * x + 1, 2 * y + 1)) * 0.25f;
                int o = (y * outSize + x) * 4;
                pixels[o] = Byte(sum.X);
                pixels[o + 1] = Byte(sum.Y);
                pixels[o + 2] = Byte(sum.Z);
                pixels[o + 3] = Byte(sum.W);
            }
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    private bool InkAt(int x, int y, int r, float step)
    {
        int i = y * size + x;
        for (int dy = -r; dy <= r; dy++)
            for (int dx = -r; dx <= r; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= size || ny >= size) continue;
                int j = ny * size + nx;
                if (part[j] != 0 && part[j] != part[i] && depth[j] + step < depth[i]) return true;
            }
        return false;
    }

    // Pixels within r of a filled one (a square reach, in two passes along the rows, then the columns).
    private bool[] Dilate(int r)
    {
        var rows = new bool[size * size];
        for (int y = 0; y < size; y++)
        {
            int last = int.MinValue / 2;
            for (int x = 0; x < size; x++)
            {
                if (part[y * size + x] != 0) last = x;
                rows[y * size + x] = x - last <= r;
            }
            last = int.MaxValue / 2;
            for (int x = size - 1; x >= 0; x--)
            {
                if (part[y * size + x] != 0) last = x;
                if (last - x <= r) rows[y * size + x] = true;
            }
        }
        var both = new bool[size * size];
        for (int x = 0; x < size; x++)
        {
            int last = int.MinValue / 2;
            for (int y = 0; y < size; y++)
            {
                if (rows[y * size + x]) last = y;
                both[y * size + x] = y - last <= r;
            }
            last = int.MaxValue / 2;
            for (int y = size - 1; y >= 0; y--)
            {
                if (rows[y * size + x]) last = y;
                if (last - y <= r) both[y * size + x] = true;
            }
        }
        return both;
    }

    private static float Edge(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
