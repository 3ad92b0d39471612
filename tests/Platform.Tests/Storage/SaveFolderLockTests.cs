/*
 * Checks that a save folder serves one running engine at a time, and that the lock file behind
 * this is not followed when it is a symbolic link. xUnit builds a new instance for each test, so
 * each works in its own SaveDirectory, which Dispose removes.
 */
namespace Barnrunner.Platform.Tests.Storage;

public sealed class SaveFolderLockTests : IDisposable
{
    private readonly SaveDirectory save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void SecondGame_IsRefusedAndChangesNothing_WhileTheFirstHoldsTheFolder()
    {
        var first = new Engine(new EngineOptions { SaveDirectory = save.Root });
        first.Prefs.SetInt("Altin", 5);
        first.Prefs.Flush();
        // Read after Flush, so the first engine's own save does not count as a change made by the
        // refused one.
        var before = Contents();

        var refused = Assert.Throws<SaveFolderInUseException>(() => new Engine(new EngineOptions { SaveDirectory = save.Root }));
        Assert.Contains(save.Root, refused.Message);
        Assert.Equal(before, Contents());

        // once the first game ends, the folder is free
        first.Shutdown();
        var second = new Engine(new EngineOptions { SaveDirectory = save.Root });
        Assert.Equal(5, second.Prefs.GetInt("Altin"));
        second.Shutdown();
    }

    // every file but the lock itself, which the first game holds
    private string[] Contents() => Directory.GetFiles(save.Root)
        .Where(f => Path.GetFileName(f) != SaveFolderLock.FileName).Order().Select(f => f + ":" + File.ReadAllText(f)).ToArray();

    [Fact]
    public void Lock_IsNotFollowedThroughALink_WhenOneStandsInItsPlace()
    {
        string victim = Path.Combine(save.Root, "victim.txt");
        SaveDirectory.Put(victim, "keep me");
        // The link takes the lock's name before Acquire runs, so an open that followed it would
        // reach victim.txt.
        File.CreateSymbolicLink(Path.Combine(save.Root, SaveFolderLock.FileName), victim);

        using var held = SaveFolderLock.Acquire(save.Root);

        Assert.Null(held.Problem);
        Assert.Equal("keep me", File.ReadAllText(victim));
        // Refusing a second holder shows that the first Acquire really took the lock despite the
        // link.
        Assert.Throws<SaveFolderInUseException>(() => SaveFolderLock.Acquire(save.Root));
    }
}
