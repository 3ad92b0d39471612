using Xunit.Abstractions;

namespace Barnrunner.Platform.Tests.Storage;

/// <summary>
/// Fails every file call of an open and a save in turn, as a full or failing disk would, and checks
/// what a restart finds: the old or the new copy whole, never a mix of both and never less gold.
/// </summary>
public sealed class PreferenceStoreFaultTests(ITestOutputHelper output)
{
    private const int OldGold = 10, NewGold = 25;
    private const string Level = "Seviye_1";

    public enum Start { Empty, Saved, SavedWithLeftoverTemp, DamagedWithBackup }

    [Theory]
    [InlineData(Start.Empty)]
    [InlineData(Start.Saved)]
    [InlineData(Start.SavedWithLeftoverTemp)]
    [InlineData(Start.DamagedWithBackup)]
    public void Restart_LoadsTheOldOrTheNewCopyWhole_WhenAnyFileCallOfASaveFails(Start start)
    {
        var failed = new List<string>();
        for (int failAt = 1; ; failAt++)
        {
            string? call = RunWithFault(start, failAt, retry: false);
            if (call == null) break;
            RunWithFault(start, failAt, retry: true);
            failed.Add(call);
        }
        output.WriteLine($"{start}: {failed.Count} calls failed in turn ({string.Join(", ", failed)}), each restart loaded a whole copy");
        Assert.True(failed.Count >= 3, $"only {failed.Count} calls were failed");
    }

    // Returns the call that failed, or null when the save made fewer calls than failAt.
    private static string? RunWithFault(Start start, int failAt, bool retry)
    {
        using var save = new SaveDirectory();
        Prepare(save, start);
        var faulty = new FaultyFiles { FailAt = failAt };

        var store = save.Open(faulty);
        store.SetInt("Altin", NewGold);
        store.SetInt(Level, 3);
        store.Flush();
        if (faulty.Calls < failAt)
        {
            Assert.True(store.IsSaved);
            return null;
        }
        string at = $"{start}, call {failAt} ({faulty.Log[failAt - 1]}) failed";
        Assert.False(store.IsSaved, at);
        Assert.NotNull(store.SaveProblem);
        Assert.Equal(NewGold, store.GetInt("Altin"));

        if (retry)
        {
            // the disk works again: the next change saves, and the restart finds the new copy
            faulty.FailAt = 0;
            store.SetInt("Karakter", 1);
            store.FlushIfDirty();
            if (store.SaveProblem == null) Assert.True(store.IsSaved, at);
            store.Flush();
        }
        var restarted = save.Open();
        int gold = restarted.GetInt("Altin"), level = restarted.GetInt(Level);
        Assert.True((gold, level) is (OldGold, 0) or (NewGold, 3) || (start == Start.Empty && (gold, level) == (0, 0)), $"{at}: restart found gold {gold}, level {level}");
        if (retry && store.SaveProblem == null) Assert.Equal((NewGold, 3), (gold, level));
        Assert.True(gold >= (start == Start.Empty ? 0 : OldGold), at);
        return faulty.Log[failAt - 1];
    }

    private static void Prepare(SaveDirectory save, Start start)
    {
        if (start == Start.Empty) return;
        var store = save.Open();
        store.SetInt("Altin", OldGold - 5);
        store.Flush();
        store.SetInt("Altin", OldGold);
        store.Flush();
        save.Close();
        if (start == Start.SavedWithLeftoverTemp) SaveDirectory.Put(save.Temp, "{\"format\":1,\"ints\":{\"Al");
        if (start == Start.DamagedWithBackup)
        {
            File.Copy(save.File, save.Backup, overwrite: true);
            SaveDirectory.Put(save.File, "{\"format\":1,\"ints\":{\"Altin\":\"x\"}}");
        }
    }
}
