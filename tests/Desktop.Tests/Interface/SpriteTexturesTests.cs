/*
 * Checks how SpriteTextures turns sprite names into textures, with a recording uploader in place
 * of the graphics card and a debug log whose lines can be counted. xUnit builds a new instance of
 * the class for each test, so no test sees the log lines or uploads of another and the counts can
 * be exact.
 */
using Barnrunner.Desktop;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

public class SpriteTexturesTests
{
    private readonly DebugLog log = new();
    private readonly RecordingUploader uploader = new();
    private readonly SpriteTextures sprites;

    public SpriteTexturesTests() => sprites = new SpriteTextures(log, uploader);

    [Fact]
    public void Get_GivesTheCheckerAndOneLogLine_PerMissingName()
    {
        var first = sprites.Get(new Sprite("no_such_sprite", 64, 64));
        var again = sprites.Get(new Sprite("no_such_sprite", 64, 64));
        var other = sprites.Get(new Sprite("also_missing", 64, 64));

        Assert.True(sprites.IsFallback(first));
        Assert.Equal(first.Id, again.Id);
        Assert.Equal(first.Id, other.Id);
        // Three lookups over two distinct names give two lines, so the repeated name is not logged
        // again.
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal(1, log.Count("Sprite \"no_such_sprite\" is not in the sprite catalogue; a magenta checker stands in."));
    }

    [Fact]
    public void Get_DrawsACatalogueSpriteOnce_AtItsCatalogueSize()
    {
        var button = sprites.Get(new Sprite("button", 256, 96));
        var again = sprites.Get(new Sprite("button", 256, 96));

        Assert.False(sprites.IsFallback(button));
        Assert.Equal(button.Id, again.Id);
        Assert.Single(uploader.Uploaded);
        Assert.Equal((256, 96), (button.Width, button.Height));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Dispose_UnloadsEachTextureOnce()
    {
        sprites.Get("button");
        sprites.Get("missing_a");
        sprites.Get("missing_b");

        sprites.Dispose();

        // Three names but two textures: the button has its own, and both missing names share the
        // checker.
        Assert.Equal(2, uploader.Unloaded.Count);
        Assert.Equal(2, uploader.Unloaded.Select(t => t.Id).Distinct().Count());
    }
}
