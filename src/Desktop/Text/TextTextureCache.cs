using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// Text textures by <see cref="TextKey"/>: drawn and uploaded when a key is first asked for,
/// then reused; entries not asked for during <see cref="UnusedFrames"/> frames are freed, so a
/// ticking timer does not pile up textures.
/// </summary>
public sealed class TextTextureCache : IDisposable
{
    public const int UnusedFrames = 120;

    private sealed class Entry
    {
        public TextTexture Texture;
        public long LastUsed;
    }

    private readonly Dictionary<TextKey, Entry> entries = new();
    private readonly TextRenderer renderer;
    private readonly ITextureUploader uploader;
    private long frame;

    public TextTextureCache(TextRenderer renderer, ITextureUploader uploader)
    {
        this.renderer = renderer;
        this.uploader = uploader;
    }

    public int Count => entries.Count;

    /// <summary>The texture for the key (empty for a text that shows nothing).</summary>
    public TextTexture Get(in TextKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = new Entry { Texture = Create(key) };
            entries.Add(key, entry);
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    /// <summary>Ends a drawn frame: frees what has gone unused for too long.</summary>
    public void EndFrame()
    {
        frame++;
        // Sweeping now and then is enough; removing while enumerating is allowed and allocates nothing.
        if (frame % 30 != 0) return;
        foreach (var pair in entries)
        {
            if (frame - pair.Value.LastUsed <= UnusedFrames) continue;
            uploader.Unload(pair.Value.Texture.Texture);
            entries.Remove(pair.Key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) uploader.Unload(entry.Texture.Texture);
        entries.Clear();
    }

    private TextTexture Create(in TextKey key)
    {
        using var image = renderer.Render(key);
        if (image == null) return default;
        var texture = uploader.Upload(image.Bitmap, mipmaps: false);
        return new TextTexture(texture, image.OffsetX, image.OffsetY, image.LayoutWidth, image.LayoutHeight);
    }
}
