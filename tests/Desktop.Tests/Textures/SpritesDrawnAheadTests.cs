/*
 * Checks the sprites that workers draw before they are needed. The names listed for the first
 * frames must exist in the catalogue, the uploaded pixels must equal those of a direct
 * SpriteKit.Draw, and each finished drawing can be taken only once.
 */
using Barnrunner.Content;
using Barnrunner.Desktop;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

public class SpritesDrawnAheadTests
{
    public static TheoryData<string> FirstFrameNames()
    {
        var names = new TheoryData<string>();
        // A sprite may be in both lists; Distinct keeps it from becoming two identical test cases.
        foreach (string name in SpritesDrawnAhead.MainScene.Concat(SpritesDrawnAhead.Level).Distinct()) names.Add(name);
        return names;
    }

    // A renamed sprite would quietly be drawn on the main thread again.
    [Theory]
    [MemberData(nameof(FirstFrameNames))]
    public void FirstFrameLists_NameCatalogueSprites(string name) =>
        Assert.True(SpriteCatalog.TryGet(name, out _), $"{name} is not in the sprite catalogue");

    [Fact]
    public void Textures_UploadTheWorkersPixels_SameAsDrawnOnTheMainThread()
    {
        var uploader = new RecordingUploader();
        // The portrait builds a whole model, the layer is the widest: the two slowest sprites.
        string[] names = [SpriteCatalog.Portrait1, SpriteCatalog.BackgroundFarm, SpriteCatalog.Button];
        using var sprites = new SpriteTextures(new DebugLog(), uploader, new SpritesDrawnAhead(names, workers: 2));

        foreach (string name in names)
        {
            var texture = sprites.Get(name);
            using var expected = SpriteKit.Draw(name);
            // Compared byte by byte, so a drawing that was disturbed by another worker's would
            // show here.
            Assert.Equal(expected.Bytes, uploader.Pixels[texture.Id]);
        }
        Assert.Equal(3, uploader.Uploaded.Count);
    }

    [Fact]
    public void TryTake_GivesEachDrawingOnce_AndSkipsNamesNotInTheCatalogue()
    {
        // The coin is listed twice, yet only the first TryTake for it succeeds.
        using var ahead = new SpritesDrawnAhead(["no_such_sprite", SpriteCatalog.Coin, SpriteCatalog.Coin], workers: 3);

        Assert.False(ahead.TryTake("no_such_sprite", out _));
        Assert.True(ahead.TryTake(SpriteCatalog.Coin, out var coin));
        // The bitmap belongs to whoever took it, so the test disposes it.
        using (coin) Assert.Equal((128, 128), (coin.Width, coin.Height));
        Assert.False(ahead.TryTake(SpriteCatalog.Coin, out _));
    }
}
