/*
 * Plays level 1 several times on one save folder to see when a finished run is kept as a ghost and
 * when the next run shows it. Run builds an engine on that folder, lets the bot play and shuts the
 * engine down before returning, so the tests can read the files and start another run on them. The
 * folder is the only thing that passes from run to run. xUnit makes a new instance for each test,
 * so each has its own folder, removed by Dispose.
 */
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Ghost;

public sealed class GhostRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "barnrunner-ghost-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Delete throws on a folder that is not there, and a test may fail before one is made.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    private string GhostFile => Path.Combine(folder, "ghost-level1.txt");

    // A bot run of level 1 in a game on the test's save folder: its outcome and where the runner ended.
    private (RunOutcome Outcome, Vector3 End, Engine Engine, bool Ghosted) Run(Action<Engine>? before = null)
    {
        var engine = new Engine(new EngineOptions { SaveDirectory = folder, RandomSeed = 1 });
        try
        {
            GameScenes.Register(engine);
            // Runs before the level loads, so a changed setting is in place when the level decides
            // on a ghost.
            before?.Invoke(engine);
            engine.Scenes.LoadNow(1);
            // Asked right after loading, before a frame has run: it tells whether the level came
            // with a ghost, not whether this run left one.
            bool ghosted = Ghost(engine) != null;
            var bot = new AutoPilot(engine);
            var outcome = RunOutcome.Read(engine);
            for (int frame = 0; frame < 60 * 70 && !outcome.IsOver; frame++)
            {
                bot.BeforeFrame();
                engine.RunFrame(1f / 60f);
                outcome = RunOutcome.Read(engine);
            }
            engine.RunFrame(1f / 60f);
            var end = engine.Scenes.FindWithTag(Tags.Player)?.Position ?? Vector3.Zero;
            return (outcome, end, engine, ghosted);
        }
        finally
        {
            // Also runs when the play throws. The engine in the returned tuple is therefore
            // already shut down; the tests only read its log.
            engine.Shutdown();
        }
    }

    private static GhostRunner? Ghost(Engine engine) => engine.AllComponents.OfType<GhostRunner>().FirstOrDefault();

    [Fact]
    public void AFinishedRun_IsKeptAsTheGhost_AndTheNextRunRacesItUntouched()
    {
        var first = Run();
        Assert.Equal(RunOutcome.Finished, first.Outcome.Outcome);
        var kept = GhostTrack.Parse(File.ReadAllText(GhostFile), out _);
        Assert.NotNull(kept);
        // Level 1, three stars, run by the Rooster.
        Assert.Equal((1, 3, "Rooster"), (kept!.Level, kept.Stars, kept.Runner));
        string keptText = File.ReadAllText(GhostFile);
        string save = File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName));

        Assert.False(first.Ghosted);
        var second = Run();

        Assert.True(second.Ghosted);
        // The ghost has no body and writes nothing: the same run, and an equal run keeps the old ghost.
        Assert.Equal(first.Outcome, second.Outcome);
        // An exact match of position, not a near one: a ghost that so much as nudged the runner
        // would show here.
        Assert.Equal(first.End, second.End);
        Assert.Equal(keptText, File.ReadAllText(GhostFile));
        Assert.NotEqual(save, File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName))); // the second run's gold was saved as usual
    }

    [Fact]
    public void ADamagedGhostFile_IsIgnoredWithOneLogLine_AndTheLevelPlays()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(GhostFile, "barnrunner-ghost 1\nlevel 1\nrunner Rooster 1\nresult 3 10\n0 0 0 0 0 0\n");

        var run = Run();

        Assert.Equal(RunOutcome.Finished, run.Outcome.Outcome);
        // Counts only error lines that mention the ghost, so the damage must be reported once and
        // not on every frame.
        Assert.Single(run.Engine.Log.Lines, l => l.IsError && l.Text.Contains("ghost", StringComparison.OrdinalIgnoreCase));
        Assert.NotNull(GhostTrack.Parse(File.ReadAllText(GhostFile), out _)); // replaced by the run that finished
    }

    [Fact]
    public void WithGhostsSwitchedOff_NoGhostRuns_AndAHeldSaveKeepsNone()
    {
        Run();
        string kept = File.ReadAllText(GhostFile);

        Assert.True(Run().Ghosted);
        // The ghost file is still in the folder, as the run before has just shown, so the setting
        // alone keeps the ghost away.
        Assert.False(Run(e => e.Prefs.Set(PrefKeys.Ghosts, 0)).Ghosted);

        // With the old file gone, the check below speaks for the last run alone.
        File.Delete(GhostFile);
        Run(e => e.Prefs.Hold());
        Assert.False(File.Exists(GhostFile));
        Assert.NotEqual("", kept);
    }
}
