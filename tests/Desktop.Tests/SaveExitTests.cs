/*
 * Runs the game as a separate process and judges it by its exit code, its output and what lies in
 * the save folder. The first two tests keep it from saving, one with a file in the folder's path
 * and one with a held lock. The third runs two processes in turn on one save folder and compares
 * the stored gold.
 */
using System.Text.Json;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

/// <summary>A headless game whose progress cannot reach the disk says so and never ends as a success.</summary>
public sealed class SaveExitTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    private readonly string dir = Path.Combine(Path.GetTempPath(), "barnrunner-save-exit-" + Guid.NewGuid().ToString("N"));

    public SaveExitTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // An IOException here leaves the folder behind instead of failing a test that has passed.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Headless_ReportsNotSavedAndFails_WhenTheSaveFolderCannotBeWritten()
    {
        // The blocker is a file, so no folder can be made beneath it, whatever rights the user
        // has.
        File.WriteAllText(Path.Combine(dir, "blocker"), "");
        var run = GameProcess.Run(Timeout, "--headless", "--level", "1", "--frames", "30", "--report", "--save-dir", Path.Combine(dir, "blocker", "save"));

        Assert.Equal(CommandLine.NotSavedExitCode, run.ExitCode);
        Assert.Contains("Progress could not be saved: the save folder", run.Errors);
        string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), l => l.StartsWith('{'));
        using var report = JsonDocument.Parse(line);
        Assert.False(report.RootElement.GetProperty("saved").GetBoolean());
    }

    [Fact]
    public void Headless_RefusesAndWritesNothing_WhenAnotherGameHoldsTheSaveFolder()
    {
        string save = Path.Combine(dir, "save");
        // The test itself holds the lock, and keeps it until after the folder has been listed
        // below.
        using var held = SaveFolderLock.Acquire(save);
        var run = GameProcess.Run(Timeout, "--headless", "--level", "1", "--frames", "30", "--report", "--save-dir", save);

        Assert.Equal(CommandLine.SaveFolderInUseExitCode, run.ExitCode);
        Assert.Contains("Another copy of the game is already using the save folder " + save, run.Errors);
        Assert.Equal([SaveFolderLock.FileName], Directory.GetFileSystemEntries(save).Select(Path.GetFileName));
    }

    [Fact]
    public void ALevelOpenedFirstOnAFreshSave_KeepsItsGold_WhenTheMainMenuOpensLater()
    {
        string save = Path.Combine(dir, "save");
        var level = GameProcess.Run(Timeout, "--headless", "--level", "1", "--autoplay", "--report", "--save-dir", save);
        Assert.Equal(0, level.ExitCode);
        int gold = Gold(save);
        // With no gold earned, the comparison at the end would hold even if the menu had reset the
        // save.
        Assert.True(gold > 0, level.Output);

        var menu = GameProcess.Run(Timeout, "--headless", "--frames", "30", "--save-dir", save);

        Assert.Equal(0, menu.ExitCode);
        Assert.Equal(gold, Gold(save));
    }

    private static int Gold(string save)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(save, PreferenceStore.FileName)));
        // GetProperty throws when a key is missing, so a save without a gold entry fails the test
        // instead of counting as 0.
        return json.RootElement.GetProperty("ints").GetProperty("Altin").GetInt32();
    }
}
