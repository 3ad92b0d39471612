using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>A premultiplied RGBA bitmap of a <see cref="BitmapPool"/>, with a canvas that draws on it.</summary>
public sealed class PooledBitmap : IDisposable
{
    internal PooledBitmap(int width, int height)
    {
        Width = width;
        Height = height;
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(Bitmap);
    }

    public int Width { get; }
    public int Height { get; }
    public SKBitmap Bitmap { get; }
    public SKCanvas Canvas { get; }

    /// <summary>Rented and not yet returned: the pool hands it to no one else.</summary>
    public bool InUse { get; internal set; }

    internal long LastRented { get; set; }

    public void Dispose()
    {
        Canvas.Dispose();
        Bitmap.Dispose();
    }
}
