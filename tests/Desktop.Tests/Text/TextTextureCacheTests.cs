/*
 * Exercises the text texture cache against an uploader that records what is uploaded, updated and
 * unloaded. The tests draw texts with Get, age them with RunFrames, and then compare texture ids,
 * pixels and the recorded lists. A text that stays undrawn is dropped first and its texture
 * becomes a spare; the spare can be rewritten for another text of its size, and is unloaded only
 * after more frames pass.
 */
using Barnrunner.Desktop;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

public class TextTextureCacheTests : IDisposable
{
    private readonly RecordingUploader uploader = new();
    private readonly TextRenderer renderer = new(FontLibrary.Shared);
    private readonly TextTextureCache cache;

    public TextTextureCacheTests() => cache = new TextTextureCache(renderer, uploader);

    public void Dispose()
    {
        // The cache goes first because it was built on the renderer.
        // Dispose_UnloadsEveryTexture_ShownOrSpare has already disposed it by now, so a second
        // Dispose must be harmless.
        cache.Dispose();
        renderer.Dispose();
    }

    /// <summary>
    /// Only the text and the scale vary between keys, so a different texture in these tests comes
    /// from one of those two.
    /// </summary>
    private static TextKey Key(string text, float pixelsPerUnit = 1f) =>
        new(text, false, 32f, Rgba.White, false, TextAlign.Center, Rgba.Clear, 400, pixelsPerUnit);

    /// <summary>Runs frames in which only <paramref name="shown"/> is drawn.</summary>
    private void RunFrames(int frames, string shown)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            cache.Get(Key(shown));
            cache.EndFrame();
        }
    }

    [Fact]
    public void Get_ReusesTheTexture_UntilTheTextOrScaleChanges()
    {
        var first = cache.Get(Key("Altın: 12"));
        // Joining the number at run time makes a new string object, so a hit here needs keys
        // compared by value, not by reference.
        var again = cache.Get(Key("Altın: " + 12));
        var changed = cache.Get(Key("Altın: 13"));
        var bigger = cache.Get(Key("Altın: 13", pixelsPerUnit: 2f));

        Assert.Equal(first.Texture.Id, again.Texture.Id);
        Assert.NotEqual(first.Texture.Id, changed.Texture.Id);
        Assert.NotEqual(changed.Texture.Id, bigger.Texture.Id);
        Assert.True(bigger.Texture.Height > changed.Texture.Height);
        // The uploads are "12", "13" and "13" at double scale; the repeated "12" adds none.
        Assert.Equal(3, uploader.Uploaded.Count);
    }

    [Fact]
    public void EndFrame_DropsTexts_NotDrawnForAWhile_AndUnloadsTheirTexturesWhenNoTextClaimsThem()
    {
        var stale = cache.Get(Key("0:01"));
        var kept = cache.Get(Key("Süre"));
        // "Süre" is drawn in each of these frames and so stays, while "0:01" passes the unused
        // limit with 30 frames to spare.
        RunFrames(TextTextureCache.UnusedFrames + 30, "Süre");

        Assert.Equal(1, cache.Count);
        Assert.Equal(1, cache.SpareTextures);
        Assert.Empty(uploader.Unloaded);

        RunFrames(TexturePool.SpareFrames + 1, "Süre");

        Assert.Equal(0, cache.SpareTextures);
        Assert.Contains(uploader.Unloaded, t => t.Id == stale.Texture.Id);
        Assert.DoesNotContain(uploader.Unloaded, t => t.Id == kept.Texture.Id);
    }

    [Fact]
    public void Get_WritesTheNewTextIntoADroppedTextureOfItsSize()
    {
        var old = cache.Get(Key("12"));
        RunFrames(TextTextureCache.UnusedFrames + 30, "Süre");
        var shown = cache.Get(Key("13"));
        using var pool = new BitmapPool();
        using var fresh = new TextRenderer(FontLibrary.Shared);
        // A separate renderer and pool give the expected pixels, so any remains of "12" in the
        // reused texture would show as a difference.
        fresh.TryRender(Key("13"), pool, out var expected);

        Assert.Equal(old.Texture.Id, shown.Texture.Id);
        Assert.Contains(uploader.Updated, t => t.Id == shown.Texture.Id);
        Assert.Equal(expected.Bitmap.Bytes, uploader.Pixels[shown.Texture.Id]);
        // The two uploads are "12" and "Süre"; "13" arrived as an update.
        Assert.Equal(2, uploader.Uploaded.Count);
    }

    [Fact]
    public void Get_UploadsANewTexture_WhenNoDroppedOneHasTheSize()
    {
        var old = cache.Get(Key("12"));
        RunFrames(TextTextureCache.UnusedFrames + 30, "Süre");
        var longer = cache.Get(Key("12345"));

        Assert.NotEqual(old.Texture.Id, longer.Texture.Id);
        Assert.Empty(uploader.Updated);
        Assert.Equal(1, cache.SpareTextures);
    }

    [Fact]
    public void Get_UploadsNothing_ForEmptyText()
    {
        Assert.True(cache.Get(Key("")).IsEmpty);
        Assert.Empty(uploader.Uploaded);
    }

    [Fact]
    public void Dispose_UnloadsEveryTexture_ShownOrSpare()
    {
        cache.Get(Key("12"));
        RunFrames(TextTextureCache.UnusedFrames + 30, "Süre");
        cache.Dispose();

        // Sorting makes the order of unloading irrelevant, while an id unloaded twice or left out
        // still breaks the equality.
        Assert.Equal(uploader.Uploaded.Select(t => t.Id).Order(), uploader.Unloaded.Select(t => t.Id).Order());
    }
}
