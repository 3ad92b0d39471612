using Raylib_cs;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>Moves bitmaps to the graphics card; a stand-in lets caches be tested without a window.</summary>
public interface ITextureUploader
{
    /// <summary>Uploads the bitmap as premultiplied RGBA (converted if it is stored otherwise).</summary>
    Texture2D Upload(SKBitmap bitmap, bool mipmaps);

    /// <summary>Writes the bitmap over the pixels of a texture of its size, keeping the texture's settings.</summary>
    void Update(Texture2D texture, SKBitmap bitmap);

    void Unload(Texture2D texture);
}
