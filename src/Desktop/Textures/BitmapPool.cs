namespace Barnrunner.Desktop;

/// <summary>
/// Bitmaps to draw in and upload straight away, by pixel size, so a text drawn anew at a size
/// already seen allocates no bitmap. A rented bitmap is handed to no one else until it is
/// returned; bitmaps not rented for <see cref="UnusedFrames"/> frames are freed.
/// </summary>
public sealed class BitmapPool : IDisposable
{
    public const int UnusedFrames = 600;

    private readonly List<PooledBitmap> bitmaps = new();
    private long frame;

    /// <summary>Bitmaps held, rented or not.</summary>
    public int Count => bitmaps.Count;

    /// <summary>A bitmap of the size, not cleared: it holds what was last drawn on it.</summary>
    public PooledBitmap Rent(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is not a bitmap size.");
        PooledBitmap? found = null;
        for (int i = 0; i < bitmaps.Count && found == null; i++)
        {
            var b = bitmaps[i];
            if (!b.InUse && b.Width == width && b.Height == height) found = b;
        }
        if (found == null)
        {
            found = new PooledBitmap(width, height);
            bitmaps.Add(found);
        }
        found.InUse = true;
        found.LastRented = frame;
        return found;
    }

    public void Return(PooledBitmap bitmap)
    {
        if (!bitmap.InUse) throw new InvalidOperationException("The bitmap was returned twice, or never rented.");
        bitmap.InUse = false;
    }

    /// <summary>Ends a drawn frame: frees the bitmaps not rented for too long.</summary>
    public void EndFrame()
    {
        frame++;
        for (int i = bitmaps.Count - 1; i >= 0; i--)
        {
            var b = bitmaps[i];
            if (b.InUse || frame - b.LastRented <= UnusedFrames) continue;
            b.Dispose();
            bitmaps.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < bitmaps.Count; i++) bitmaps[i].Dispose();
        bitmaps.Clear();
    }
}
