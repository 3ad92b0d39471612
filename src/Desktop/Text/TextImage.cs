using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// A laid-out text drawn into a premultiplied RGBA bitmap, with where the bitmap sits relative to
/// the text's layout box (the box is the wrapping width wide and the text's height tall).
/// </summary>
public sealed class TextImage : IDisposable
{
    public TextImage(SKBitmap bitmap, float offsetX, float offsetY, float layoutWidth, float layoutHeight)
    {
        Bitmap = bitmap;
        OffsetX = offsetX;
        OffsetY = offsetY;
        LayoutWidth = layoutWidth;
        LayoutHeight = layoutHeight;
    }

    public SKBitmap Bitmap { get; }

    /// <summary>Pixels from the layout box's left edge to the bitmap's left edge.</summary>
    public float OffsetX { get; }

    /// <summary>Pixels from the layout box's top edge to the bitmap's top edge.</summary>
    public float OffsetY { get; }

    public float LayoutWidth { get; }
    public float LayoutHeight { get; }

    public void Dispose() => Bitmap.Dispose();
}
