using Barnrunner.Content.Tests.Bot;
using Jitter2;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>The menu's warm-up build must leave nothing behind that the game's own run could feel.</summary>
[Collection(AloneCollection.Name)]
public class LevelWarmUpTests
{
    [Fact]
    public void WarmUp_LeavesThePhysicsLibrarysNumberingAlone_WhenItBuildsLevels()
    {
        // The library numbers bodies and shapes from one counter for the whole process; a body made
        // here would shift the ids of the game's own, and with them the order contacts come in.
        var before = World.RequestId();
        LevelWarmUp.Build(contentDirectory: null);
        var after = World.RequestId();

        Assert.Equal(before + 1, after);
    }
}
