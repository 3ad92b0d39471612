using Barnrunner.Desktop;
using Raylib_cs;
using SkiaSharp;

namespace Barnrunner.Desktop.Tests;

/// <summary>Stands in for the graphics card: hands out numbered textures and remembers what came and went.</summary>
public sealed class RecordingUploader : ITextureUploader
{
    private uint next;

    public List<Texture2D> Uploaded { get; } = new();
    public List<Texture2D> Unloaded { get; } = new();

    public Texture2D Upload(SKBitmap bitmap, bool mipmaps)
    {
        var texture = new Texture2D { Id = ++next, Width = bitmap.Width, Height = bitmap.Height, Mipmaps = 1 };
        Uploaded.Add(texture);
        return texture;
    }

    public void Unload(Texture2D texture) => Unloaded.Add(texture);
}
