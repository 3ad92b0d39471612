/*
 * Checks that each engine keeps one AdsCont: the first copy outlives scene changes and stays the
 * instance, while a later copy in a reopened main scene is destroyed, though not before it has
 * initialised the adverts.
 */
namespace Barnrunner.Game.Tests.ads;

public class AdsContTests
{
    [Fact]
    public void FirstCopy_IsKept_ALaterCopyStillInitialises_ThenGoes()
    {
        var game = new AdsFixture();
        AdsCont? first = null, second = null;
        game.Main(s => first = s.CreateObject("ads").AddComponent<AdsCont>());
        game.Level(_ => { });
        game.Main(s => second = s.CreateObject("ads").AddComponent<AdsCont>());

        Assert.Same(first, AdsCont.Instance(game.Engine));
        Assert.True(first!.Object.KeptAcrossScenes);
        Assert.False(first.Object.IsDestroyed);
        Assert.True(second!.Object.IsDestroyed);
        // Both copies initialise, so the count is 2 although one object survives.
        Assert.Equal(2, game.Engine.Ads.Initializations);
        Assert.NotNull(game.Engine.Ads.RequestConfiguration);
    }

    [Fact]
    public void Instance_IsPerEngine()
    {
        var a = new AdsFixture();
        var b = new AdsFixture();
        a.Main(s => s.CreateObject("ads").AddComponent<AdsCont>());

        Assert.NotNull(AdsCont.Instance(a.Engine));
        Assert.Null(AdsCont.Instance(b.Engine));
    }
}
