using Barnrunner.Desktop;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

public class TextTextureCacheTests
{
    private readonly RecordingUploader uploader = new();
    private readonly TextTextureCache cache;

    public TextTextureCacheTests() => cache = new TextTextureCache(new TextRenderer(FontLibrary.Shared), uploader);

    private static TextKey Key(string text, float pixelsPerUnit = 1f) =>
        new(text, false, 32f, Rgba.White, false, TextAlign.Center, Rgba.Clear, 400, pixelsPerUnit);

    [Fact]
    public void Get_ReusesTheTexture_UntilTheTextOrScaleChanges()
    {
        var first = cache.Get(Key("Altın: 12"));
        var again = cache.Get(Key("Altın: " + 12));
        var changed = cache.Get(Key("Altın: 13"));
        var bigger = cache.Get(Key("Altın: 13", pixelsPerUnit: 2f));

        Assert.Equal(first.Texture.Id, again.Texture.Id);
        Assert.NotEqual(first.Texture.Id, changed.Texture.Id);
        Assert.NotEqual(changed.Texture.Id, bigger.Texture.Id);
        Assert.True(bigger.Texture.Height > changed.Texture.Height);
        Assert.Equal(3, uploader.Uploaded.Count);
    }

    [Fact]
    public void EndFrame_FreesTexts_NotDrawnForAWhile()
    {
        var stale = cache.Get(Key("0:01"));
        var kept = cache.Get(Key("Süre"));
        for (int frame = 0; frame < TextTextureCache.UnusedFrames + 30; frame++)
        {
            cache.Get(Key("Süre"));
            cache.EndFrame();
        }

        Assert.Equal(1, cache.Count);
        Assert.Contains(uploader.Unloaded, t => t.Id == stale.Texture.Id);
        Assert.DoesNotContain(uploader.Unloaded, t => t.Id == kept.Texture.Id);
    }

    [Fact]
    public void Get_UploadsNothing_ForEmptyText()
    {
        Assert.True(cache.Get(Key("")).IsEmpty);
        Assert.Empty(uploader.Uploaded);
    }
}
