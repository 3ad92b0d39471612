using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// A laid-out text drawn into a premultiplied RGBA bitmap of a <see cref="BitmapPool"/>, with where
/// the bitmap sits relative to the text's layout box (the box is the wrapping width wide and the
/// text's height tall). Return <see cref="Surface"/> to its pool once uploaded.
/// </summary>
public readonly record struct TextImage(PooledBitmap Surface, float OffsetX, float OffsetY, float LayoutWidth, float LayoutHeight)
{
    public SKBitmap Bitmap => Surface.Bitmap;
}
