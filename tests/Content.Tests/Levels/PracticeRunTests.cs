/*
 * Plays practice runs, which are switched on by arming the session the engine shares before the
 * level scene is loaded. One test has the bot finish a level and compares the save folder before
 * and after. The other lets the runner fall into a gap and checks that the reloaded level waits at
 * the last flag for the start key. Scene 0 is the menu and scene 1 the level in both.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

public class PracticeRunTests
{
    /// <summary>
    /// Advances frame by frame until the run is over or 90 seconds of game time have passed. At the
    /// limit it returns the unfinished outcome, so a stuck run fails the caller's check instead of
    /// hanging.
    /// </summary>
    private static RunOutcome PlayUntilOver(Engine engine, AutoPilot? bot, int maxFrames = 60 * 90)
    {
        var outcome = RunOutcome.Read(engine);
        for (int i = 0; i < maxFrames && !outcome.IsOver; i++)
        {
            bot?.BeforeFrame();
            engine.RunFrame(1f / 60f);
            outcome = RunOutcome.Read(engine);
        }
        return outcome;
    }

    [Fact]
    public void PracticeRun_LeavesTheSaveByteForByte_WhenItFinishesAndTheMenuComesBack()
    {
        string dir = Directory.CreateTempSubdirectory("barnrunner-practice-").FullName;
        try
        {
            var engine = new Engine(new EngineOptions { SaveDirectory = dir, RandomSeed = 1 });
            GameScenes.Register(engine);
            engine.Scenes.LoadNow(0);
            for (int i = 0; i < 5; i++) engine.RunFrame(1f / 60f);
            // Whatever the menu wrote on its first frames must be on disk before the snapshot, or
            // it would later look like a change made by the practice run.
            engine.Prefs.Flush();
            string save = Path.Combine(dir, PreferenceStore.FileName);
            byte[] before = File.ReadAllBytes(save);
            var filesBefore = Directory.GetFiles(dir).Order().ToArray();

            engine.Shared<PracticeSession>().Armed = true;
            engine.Scenes.LoadNow(1);
            var outcome = PlayUntilOver(engine, new AutoPilot(engine));
            // Gives the finish half a second to add its gold to the preferences in memory.
            for (int i = 0; i < 30; i++) engine.RunFrame(1f / 60f);
            Assert.Equal(RunOutcome.Finished, outcome.Outcome);
            Assert.True(engine.Prefs.GetInt(PrefKeys.Altin.Name) > 0, "the finish counts in memory while the run lasts");

            engine.Scenes.LoadNow(0);
            for (int i = 0; i < 5; i++) engine.RunFrame(1f / 60f);
            // Shutting down comes before the comparison, so a write made at that point would be
            // caught as well.
            engine.Shutdown();

            Assert.Equal(before, File.ReadAllBytes(save));
            Assert.Equal(filesBefore, Directory.GetFiles(dir).Order().ToArray());
            // The gold earned in practice must be gone from memory too, not just absent from the
            // file.
            Assert.Equal(0, engine.Prefs.GetInt(PrefKeys.Altin.Name));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void PracticeDeath_WaitsAtTheLastFlagForTheStartInput_WithoutTheDeathPanel()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        var assets = new GameAssets();
        // two stretches of ground and a gap nobody jumps: the fall kills, the flag of the second stretch is the checkpoint
        const string course = "start 2 0.3\nground 0 20 0\nground 20 40 0\nground 45 90 0\nslowdown 80\nfinish 85\n";
        engine.Scenes.Add(new SceneDefinition("AnaSahne", _ => { }));
        engine.Scenes.Add(new SceneDefinition("Gap", s => LevelBuilder.Build(s, CourseLayout.Parse("gap", course, engine.Log), assets)));
        engine.Shared<PracticeSession>().Armed = true;
        // Scenes are numbered in the order they were added, so 1 is the gap course.
        engine.Scenes.LoadNow(1);
        var first = engine.Scenes.Active;
        engine.Time.TimeScale = 1f; // past the start control

        // No key is pressed, so the runner falls at 40. The death shows as a new active scene
        // object; the limit is 20 seconds.
        for (int i = 0; i < 60 * 20 && engine.Scenes.Active == first; i++) engine.RunFrame(1f / 60f);
        Assert.NotSame(first, engine.Scenes.Active);
        var checkpoint = engine.Shared<PracticeSession>().Checkpoint;
        Assert.NotNull(checkpoint);
        // The course runs along negative x, so the sign is turned to get a distance: just past the
        // second stretch's beginning at 20.
        Assert.InRange(-checkpoint.Value.X, 21.9f, 23f);

        // the runner stands at the flag behind the start panel however long the player waits
        var again = engine.Scenes.Active;
        for (int i = 0; i < 60 * 3; i++) engine.RunFrame(1f / 60f);
        var runner = engine.Scenes.FindWithTag(Tags.Player)!;
        var controls = engine.Scenes.FindWithTag(Tags.SceneSet)!.GetComponent<LevelControls>()!.Interface!;
        Assert.Same(again, engine.Scenes.Active);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.True(controls.StartPanel.ActiveInHierarchy);
        Assert.InRange(-runner.Position.X, 21.9f, 23f);
        Assert.Equal(RunOutcome.Stopped, RunOutcome.Read(engine).Outcome);

        engine.Input.SetKey(Key.Enter, true);
        engine.RunFrame(1f / 60f);
        engine.Input.SetKey(Key.Enter, false);
        for (int i = 0; i < 60; i++) engine.RunFrame(1f / 60f);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(controls.StartPanel.ActiveInHierarchy);
        // One second of running must carry the runner on from the flag near 22, yet not as far as
        // the gap at 40.
        Assert.InRange(-runner.Position.X, 25f, 40f);
        Assert.Same(again, engine.Scenes.Active);
    }
}
