using System.Runtime.InteropServices;

namespace Barnrunner.Desktop;

/// <summary>
/// Text textures by <see cref="TextKey"/>: drawn and uploaded when a key is first asked for,
/// then reused; entries not asked for during <see cref="UnusedFrames"/> frames are dropped, so a
/// ticking timer does not pile up textures. A dropped entry's texture goes to a
/// <see cref="TexturePool"/> and the next text of its size is written into it, drawn in a bitmap
/// from a <see cref="BitmapPool"/>: once a level runs, a changing label makes neither.
/// </summary>
public sealed class TextTextureCache : IDisposable
{
    public const int UnusedFrames = 120;

    /// <summary>Frames between two looks for unused entries.</summary>
    private const int SweepFrames = 30;

    private struct Entry
    {
        public TextTexture Texture;
        public long LastUsed;
    }

    private readonly Dictionary<TextKey, Entry> entries = new();
    private readonly TextRenderer renderer;
    private readonly BitmapPool bitmaps = new();
    private readonly TexturePool textures;
    private long frame;

    /// <param name="renderer">The caller disposes it.</param>
    public TextTextureCache(TextRenderer renderer, ITextureUploader uploader)
    {
        this.renderer = renderer;
        textures = new TexturePool(uploader);
    }

    public int Count => entries.Count;

    /// <summary>Textures of dropped entries, waiting for a text of their size.</summary>
    public int SpareTextures => textures.SpareCount;

    /// <summary>The texture for the key (empty for a text that shows nothing).</summary>
    public TextTexture Get(in TextKey key)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out bool exists);
        if (!exists)
        {
            try { entry.Texture = Create(key); }
            catch { entries.Remove(key); throw; }
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    /// <summary>Ends a drawn frame: drops what has gone unused for too long.</summary>
    public void EndFrame()
    {
        frame++;
        textures.EndFrame();
        bitmaps.EndFrame();
        if (frame % SweepFrames != 0) return;
        // Removing while enumerating is allowed and allocates nothing.
        foreach (var pair in entries)
        {
            if (frame - pair.Value.LastUsed <= UnusedFrames) continue;
            textures.Give(pair.Value.Texture.Texture);
            entries.Remove(pair.Key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) textures.Give(entry.Texture.Texture);
        entries.Clear();
        textures.Dispose();
        bitmaps.Dispose();
    }

    // Runs while Get holds a reference into the table, so it must not touch the table.
    private TextTexture Create(in TextKey key)
    {
        if (!renderer.TryRender(key, bitmaps, out var image)) return default;
        try
        {
            var texture = textures.Take(image.Bitmap);
            return new TextTexture(texture, image.OffsetX, image.OffsetY, image.LayoutWidth, image.LayoutHeight);
        }
        finally
        {
            bitmaps.Return(image.Surface);
        }
    }
}
