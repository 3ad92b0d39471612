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
    // Bitmaps stored otherwise are converted here; kept, so converting again allocates nothing.
    private byte[] converted = Array.Empty<byte>();

    // The mipmap levels of the texture being uploaded; kept for the next one.
    private byte[] chain = Array.Empty<byte>();

    public unsafe Texture2D Upload(SKBitmap bitmap, bool mipmaps)
    {
        var info = UploadInfo(bitmap);
        if (IsStoredAsUploaded(bitmap, info)) return Upload((void*)bitmap.GetPixels(), info, mipmaps);
        fixed (byte* p = Convert(bitmap, info)) return Upload(p, info, mipmaps);
    }

    public unsafe void Update(Texture2D texture, SKBitmap bitmap)
    {
        var info = UploadInfo(bitmap);
        if (info.Width != texture.Width || info.Height != texture.Height)
            throw new ArgumentException($"A {info.Width}x{info.Height} bitmap cannot update a {texture.Width}x{texture.Height} texture.", nameof(bitmap));
        if (IsStoredAsUploaded(bitmap, info))
        {
            Raylib.UpdateTexture(texture, (void*)bitmap.GetPixels());
            return;
        }
        fixed (byte* p = Convert(bitmap, info)) Raylib.UpdateTexture(texture, p);
    }

    public void Unload(Texture2D texture)
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
    }

    private static SKImageInfo UploadInfo(SKBitmap bitmap) =>
        new(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static bool IsStoredAsUploaded(SKBitmap bitmap, SKImageInfo info) =>
        bitmap.ColorType == info.ColorType && bitmap.AlphaType == info.AlphaType && bitmap.RowBytes == info.RowBytes;

    /// <summary>The bitmap's pixels in the upload format, from whatever channel order and alpha type it was drawn in.</summary>
    private unsafe byte[] Convert(SKBitmap bitmap, SKImageInfo info)
    {
        if (converted.Length < info.BytesSize) converted = new byte[info.BytesSize];
        fixed (byte* p = converted)
        {
            using var source = bitmap.PeekPixels();
            source?.ReadPixels(info, (IntPtr)p, info.RowBytes);
        }
        return converted;
    }

    private unsafe Texture2D Upload(void* pixels, SKImageInfo info, bool mipmaps)
    {
        var image = new Image
        {
            Data = pixels,
            Width = info.Width,
            Height = info.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Texture2D texture;
        if (mipmaps)
        {
            int bytes = MipChain.ByteSize(info.Width, info.Height);
            if (chain.Length < bytes) chain = new byte[bytes];
            fixed (byte* levels = chain)
            {
                MipChain.Build(new ReadOnlySpan<byte>(pixels, info.BytesSize), info.Width, info.Height, chain);
                image.Data = levels;
                image.Mipmaps = MipChain.LevelCount(info.Width, info.Height);
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        // Clamped, so a stretched sprite's edge does not pick up its opposite edge.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
