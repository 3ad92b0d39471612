/*
 * Checks the notice bar that tells the player why progress is not being saved, or that a backup
 * was loaded. Each test builds an engine over a save directory inside a temporary folder of its
 * own, runs frames of 1/60 second and reads the bar's text. Start loads the first of two empty
 * scenes before it creates the bar, so a test can change scene and see whether the notice
 * survives. Dispose removes the folder with all that a test wrote there.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.menus;

public sealed class SaveNoticeBarTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "barnrunner-notice-" + Guid.NewGuid().ToString("N"));

    public SaveNoticeBarTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static (Engine, SaveNoticeBar) Start(string saveDirectory)
    {
        var engine = new Engine(new EngineOptions { SaveDirectory = saveDirectory });
        engine.Scenes.Add(new SceneDefinition("level", _ => { }));
        engine.Scenes.Add(new SceneDefinition("other", _ => { }));
        engine.Scenes.LoadNow(0);
        return (engine, SaveNoticeBar.Create(engine));
    }

    [Fact]
    public void Bar_ShowsWhyProgressIsNotSaved_OnEveryScene_UntilASaveWorks()
    {
        // A plain file stands where the save path needs a directory, so creating "blocker/save"
        // fails until the file is deleted.
        string blocker = Path.Combine(root, "blocker");
        File.WriteAllText(blocker, "");
        var (engine, bar) = Start(Path.Combine(blocker, "save"));
        engine.RunFrame(1f / 60f);
        Assert.StartsWith("Progress could not be saved: ", bar.Shown);
        Assert.Contains("cannot be created", bar.Shown);

        engine.Scenes.Load(1);
        engine.RunFrame(1f / 60f);
        engine.RunFrame(1f / 60f);
        Assert.StartsWith("Progress could not be saved: ", bar.Shown);

        File.Delete(blocker);
        // With the blocker gone, a changed preference gives the store something to save, and the
        // notice clears once that save works.
        engine.Prefs.SetInt("Altin", 3);
        engine.RunFrame(1f / 60f);
        engine.RunFrame(1f / 60f);
        Assert.Equal("", bar.Shown);
        engine.Shutdown();
    }

    [Fact]
    public void Bar_SaysTheBackupWasLoaded_ForAWhileAfterAStartThatRecovered()
    {
        // The main file breaks off inside a key and cannot be parsed, while the backup is whole
        // and holds Altin as 7.
        File.WriteAllText(Path.Combine(root, PreferenceStore.FileName), "{\"format\":1,\"ints\":{\"Al");
        File.WriteAllText(Path.Combine(root, PreferenceStore.BackupFileName), "{\"format\":1,\"ints\":{\"Altin\":7},\"floats\":{},\"strings\":{}}");
        var (engine, bar) = Start(root);

        engine.RunFrame(1f / 60f);
        Assert.Contains("backup", bar.Shown);
        engine.Time.TimeScale = 0f; // a paused level does not keep it up
        // Game time stands still here, so the notice must run out on unscaled time:
        // RecoverySeconds at 60 frames each, after the one frame already run.
        for (int i = 0; i < 60 * SaveNoticeBar.RecoverySeconds; i++) engine.RunFrame(1f / 60f);
        Assert.Equal("", bar.Shown);
        Assert.Equal(7, engine.Prefs.GetInt("Altin"));
        engine.Shutdown();
    }
}
