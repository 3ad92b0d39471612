using Raylib_cs;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// Textures no longer shown, kept by size: a new bitmap of the same size is written into a spare
/// instead of a texture being made while another is freed, as a ticking counter would do every
/// change. Spares left unclaimed for <see cref="SpareFrames"/> frames are unloaded. For textures
/// drawn without mipmaps: a rewrite does not renew them.
/// </summary>
public sealed class TexturePool : IDisposable
{
    public const int SpareFrames = 600;

    private struct Spare
    {
        public Texture2D Texture;
        public long Since;
    }

    // Room for a level's worth of dropped texts, so giving one back does not grow the list mid-run.
    private readonly List<Spare> spares = new(64);
    private readonly ITextureUploader uploader;
    private long frame;

    public TexturePool(ITextureUploader uploader) => this.uploader = uploader;

    public int SpareCount => spares.Count;

    /// <summary>A texture showing the bitmap: a spare of its size rewritten, else a new upload.</summary>
    public Texture2D Take(SKBitmap bitmap)
    {
        int width = bitmap.Width, height = bitmap.Height;
        for (int i = spares.Count - 1; i >= 0; i--)
        {
            var texture = spares[i].Texture;
            if (texture.Width != width || texture.Height != height) continue;
            RemoveAt(i);
            uploader.Update(texture, bitmap);
            return texture;
        }
        return uploader.Upload(bitmap, mipmaps: false);
    }

    /// <summary>Takes back a texture that is no longer drawn; an empty one is ignored.</summary>
    public void Give(Texture2D texture)
    {
        if (texture.Id == 0) return;
        spares.Add(new Spare { Texture = texture, Since = frame });
    }

    /// <summary>Ends a drawn frame: unloads the spares unclaimed for too long.</summary>
    public void EndFrame()
    {
        frame++;
        for (int i = spares.Count - 1; i >= 0; i--)
        {
            if (frame - spares[i].Since <= SpareFrames) continue;
            uploader.Unload(spares[i].Texture);
            RemoveAt(i);
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < spares.Count; i++) uploader.Unload(spares[i].Texture);
        spares.Clear();
    }

    // Order does not matter: the last spare fills the gap.
    private void RemoveAt(int i)
    {
        int last = spares.Count - 1;
        spares[i] = spares[last];
        spares.RemoveAt(last);
    }
}
