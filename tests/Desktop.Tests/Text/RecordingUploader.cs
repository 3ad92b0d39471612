using Barnrunner.Desktop;
using Raylib_cs;
using SkiaSharp;

namespace Barnrunner.Desktop.Tests;

/// <summary>
/// Stands in for the graphics card: hands out numbered textures, keeps the pixels each one last
/// received and remembers what came, changed and went.
/// </summary>
public sealed class RecordingUploader : ITextureUploader
{
    private uint next;

    public List<Texture2D> Uploaded { get; } = new();
    public List<Texture2D> Updated { get; } = new();
    public List<Texture2D> Unloaded { get; } = new();

    /// <summary>The pixels each texture holds now, by texture id.</summary>
    public Dictionary<uint, byte[]> Pixels { get; } = new();

    public Texture2D Upload(SKBitmap bitmap, bool mipmaps)
    {
        var texture = new Texture2D { Id = ++next, Width = bitmap.Width, Height = bitmap.Height, Mipmaps = 1 };
        Uploaded.Add(texture);
        Pixels[texture.Id] = bitmap.Bytes;
        return texture;
    }

    public void Update(Texture2D texture, SKBitmap bitmap)
    {
        Assert.Equal((texture.Width, texture.Height), (bitmap.Width, bitmap.Height));
        Assert.DoesNotContain(Unloaded, t => t.Id == texture.Id);
        Updated.Add(texture);
        Pixels[texture.Id] = bitmap.Bytes;
    }

    public void Unload(Texture2D texture) => Unloaded.Add(texture);
}
