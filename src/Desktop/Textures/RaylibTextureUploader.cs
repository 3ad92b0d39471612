using Raylib_cs;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// Uploads Skia bitmaps as raylib textures, keeping Skia's premultiplied alpha: draw them with
/// <see cref="BlendMode.AlphaPremultiply"/> and a premultiplied tint. Straight alpha would leave
/// dark fringes where filtering mixes edge pixels with transparent black ones.
/// </summary>
public sealed class RaylibTextureUploader : ITextureUploader
{
    public unsafe Texture2D Upload(SKBitmap bitmap, bool mipmaps)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (bitmap.ColorType == info.ColorType && bitmap.AlphaType == info.AlphaType && bitmap.RowBytes == info.RowBytes)
            return Upload((void*)bitmap.GetPixels(), info, mipmaps);

        byte[] pixels = new byte[info.BytesSize];
        fixed (byte* p = pixels)
        {
            // Converts from whatever channel order and alpha type the bitmap was drawn in.
            using (var source = bitmap.PeekPixels())
                source?.ReadPixels(info, (IntPtr)p, info.RowBytes);
            return Upload(p, info, mipmaps);
        }
    }

    public void Unload(Texture2D texture)
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
    }

    private static unsafe Texture2D Upload(void* pixels, SKImageInfo info, bool mipmaps)
    {
        var image = new Image
        {
            Data = pixels,
            Width = info.Width,
            Height = info.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        // Clamped, so a stretched sprite's edge does not pick up its opposite edge.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
