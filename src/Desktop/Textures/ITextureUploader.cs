using Raylib_cs;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>Moves bitmaps to the graphics card; a stand-in lets caches be tested without a window.</summary>
public interface ITextureUploader
{
    /// <summary>Uploads the bitmap as premultiplied RGBA (converted if it is stored otherwise).</summary>
    Texture2D Upload(SKBitmap bitmap, bool mipmaps);

    void Unload(Texture2D texture);
}
