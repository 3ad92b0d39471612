/*
 * Checks how a store behaves when file calls are refused, when its save cannot be read, and when a
 * damaged save cannot be moved away. FaultyFiles stands between the store and the disk, refuses
 * what a test tells it to, and counts and logs the calls. In each case the values stay usable in
 * memory, SaveProblem says why nothing was saved, and the files already on disk are left as they
 * were.
 */
namespace Barnrunner.Platform.Tests.Storage;

public sealed class PreferenceStoreSaveFailureTests : IDisposable
{
    private readonly SaveDirectory save = new();

    public void Dispose() => save.Dispose();

    /// <summary>
    /// Rows carry a function that makes the exception, in the form RefuseAll takes, together with
    /// the words the player-facing reason must contain.
    /// </summary>
    public static TheoryData<string, Func<Exception>, string> Refusals() => new()
    {
        { "full disk", FaultyFiles.DiskFull, "the disk is full" },
        { "read-only folder", FaultyFiles.ReadOnlyFolder, "no permission to write in the save folder" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Save_KeepsTheProgressAndSaysWhy_UntilTheDiskTakesItAgain(string refusal, Func<Exception> error, string reason)
    {
        SaveDirectory.Put(save.File, SaveDirectory.Saved(5));
        var disk = new FaultyFiles { RefuseAll = error };
        var store = save.Open(disk);

        store.SetInt("Altin", 6);
        store.FlushIfDirty();
        Assert.False(store.IsSaved, refusal);
        Assert.Contains(reason, store.SaveProblem);
        Assert.Equal(6, store.GetInt("Altin"));

        // no attempt on every frame, one at the next change, and one at exit
        int calls = disk.Calls;
        // Holds only while ten frames are fewer than PreferenceStore.RetryFrames, after which the
        // store tries again by itself.
        for (int frame = 0; frame < 10; frame++) store.FlushIfDirty();
        Assert.Equal(calls, disk.Calls);
        store.SetInt("Altin", 7);
        store.FlushIfDirty();
        Assert.True(disk.Calls > calls);
        calls = disk.Calls;
        // Flush tries at once without waiting for the retry interval, as it is the last chance
        // before exit.
        store.Flush();
        Assert.True(disk.Calls > calls);
        // Three attempts have failed by now: the first save, the one after the change to 7, and
        // the flush.
        Assert.Equal(1, save.ErrorCount);

        disk.RefuseAll = null;
        store.SetInt("Altin", 8);
        store.FlushIfDirty();
        Assert.True(store.IsSaved);
        Assert.Null(store.SaveProblem);
        Assert.Equal(8, save.Open().GetInt("Altin"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Open_LeavesAnUnreadableSaveUntouchedAndSavesNothing_WhenItMayBeFine(bool withBackup)
    {
        // 50 and 40 differ, so reading 40 shows that the backup was used for the values while the
        // newer save stays in place.
        SaveDirectory.Put(save.File, SaveDirectory.Saved(50));
        if (withBackup) SaveDirectory.Put(save.Backup, SaveDirectory.Saved(40));
        var disk = new FaultyFiles();
        disk.Unreadable.Add(save.File);

        var store = save.Open(disk);
        // Listed after the open, so whatever the open creates is in both lists; sorted because the
        // order of directory entries is not guaranteed.
        var before = Directory.GetFileSystemEntries(save.Root).Order().ToArray();
        Assert.Equal(withBackup ? 40 : 0, store.GetInt("Altin"));
        store.SetInt("Altin", 1);
        store.Flush();

        Assert.Equal(0, disk.Calls);
        Assert.False(store.IsSaved);
        Assert.Contains(save.File + " cannot be read (Permission denied)", store.SaveProblem);
        Assert.Equal(before, Directory.GetFileSystemEntries(save.Root).Order().ToArray());
        Assert.Equal(SaveDirectory.Saved(50), File.ReadAllText(save.File));
        Assert.Equal(1, save.ErrorCount);
    }

    [Fact]
    public void Open_SavesNothing_WhenADamagedSaveCannotBeSetAside()
    {
        SaveDirectory.Put(save.File, "{\"format\":1,\"ints\":{\"Altin\":\"x\"}}");
        // Calls are counted from 1, so this refuses the very first one, the move that would set
        // the damaged file aside.
        var disk = new FaultyFiles { FailAt = 1 };

        var store = save.Open(disk);
        store.SetInt("Altin", 1);
        store.Flush();

        // No write follows the failed move, since saving would overwrite the sole copy of the
        // damaged data.
        Assert.Equal(["Move"], disk.Log);
        Assert.Contains("cannot be set aside", store.SaveProblem);
        Assert.Equal("{\"format\":1,\"ints\":{\"Altin\":\"x\"}}", File.ReadAllText(save.File));
    }
}
