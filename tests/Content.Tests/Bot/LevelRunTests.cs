/*
 * Runs levels without a window, with the bot, with no input or with the start control alone, and
 * judges the outcome read after each frame. Play steps an engine the caller has prepared;
 * PlayLevel builds its own and takes its time limit from the level's targets. Because PlayLevel
 * shares no engine between calls, the tests over all levels run it in parallel and gather results
 * in concurrent collections, asserting only after the loop. The crane test builds a small course
 * of its own instead of using a game level.
 */
using System.Text.Json;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Bot;

public class LevelRunTests
{
    /// <summary>Runs the active level headless with the bot until the run is over or 70 s of frames have passed.</summary>
    private static RunOutcome Play(Engine engine, AutoPilot? bot, float framesPerSecond = 60f)
    {
        var outcome = RunOutcome.Read(engine);
        // The limit is in frames and scales with the rate, so it stays at 70 s of game time: 4200
        // frames at 60 a second. A run that hits it returns an outcome that is not over.
        for (int frame = 0; frame < framesPerSecond * 70 && !outcome.IsOver; frame++)
        {
            bot?.BeforeFrame();
            engine.RunFrame(1f / framesPerSecond);
            outcome = RunOutcome.Read(engine);
        }
        return outcome;
    }

    private static Engine LevelEngine(int level, string? saveDir = null)
    {
        var engine = new Engine(new EngineOptions { SaveDirectory = saveDir, RandomSeed = 1 });
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(level);
        return engine;
    }

    [Fact]
    public void Bot_FinishesLevelOneWithThreeStars_AndTheSaveHoldsTheRun()
    {
        // A fresh name for each run keeps this save apart from other tests and from leftovers of
        // earlier runs.
        string dir = Path.Combine(Path.GetTempPath(), "barnrunner-bot-" + Guid.NewGuid().ToString("N"));
        try
        {
            var engine = LevelEngine(1, dir);
            var outcome = Play(engine, new AutoPilot(engine));
            // The file is read from disk below, so a few more frames run after the finish and the
            // prefs are flushed first.
            for (int i = 0; i < 5; i++) engine.RunFrame(1f / 60f);
            engine.Prefs.Flush();

            var errors = string.Join("\n", engine.Log.Lines.Where(l => l.IsError).Select(l => l.Text));
            Assert.True(outcome.Outcome == RunOutcome.Finished && outcome.Stars == 3, $"{outcome}; errors:\n{errors}");
            Assert.True(outcome.Gold >= 35 && outcome.Time <= 40f, outcome.ToString());

            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
            var ints = json.RootElement.GetProperty("ints");
            Assert.Equal(outcome.Gold, ints.GetProperty(PrefKeys.Altin).GetInt32());
            Assert.Equal(3, ints.GetProperty(PrefKeys.Seviye(1)).GetInt32());
            Assert.Equal(LevelState.Open, ints.GetProperty(PrefKeys.Seviye(2)).GetInt32());
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>Every level the scene list holds, 1 to the last one with a course layout.</summary>
    private static int[] Levels()
    {
        var engine = new Engine();
        GameScenes.Register(engine);
        // Index 0 is the menu and is left out. A scene counts only if its name matches its index,
        // so with 14 scenes the candidates are 1 to 13, and any not called Level1 to Level13 drop
        // out.
        return Enumerable.Range(1, engine.Scenes.Count - 1).Where(n => engine.Scenes.Definition(n)!.Name == $"Level{n}").ToArray();
    }

    /// <summary>Plays level <paramref name="level"/> at <paramref name="framesPerSecond"/> until it is over or its time target has long passed.</summary>
    private static (RunOutcome Outcome, AutoPilot Bot) PlayLevel(int level, float framesPerSecond, bool botPresses = true)
    {
        var engine = LevelEngine(level);
        var bot = new AutoPilot(engine);
        Assert.True(LevelTargets.TryGet(level, out var target));
        var outcome = RunOutcome.Read(engine);
        // The level's target plus 20 s, in frames: a 40 s target at 30 frames a second allows
        // 1800. A runner that stalls ends here with the run not over.
        for (int frame = 0; frame < framesPerSecond * (target.Seconds + 20) && !outcome.IsOver; frame++)
        {
            if (botPresses) bot.BeforeFrame();
            else if (engine.Time.TimeScale == 0f) engine.Time.TimeScale = 1f; // the start control, nothing else
            engine.RunFrame(1f / framesPerSecond);
            outcome = RunOutcome.Read(engine);
        }
        return (outcome, bot);
    }

    [Fact]
    public void Bot_FinishesEveryLevelWithThreeStars_AtTheFrameRatesOfSlowMiddleAndFastScreens()
    {
        var levels = Levels();
        Assert.True(levels.Length >= 12, $"{levels.Length} levels");
        var runs = levels.SelectMany(level => new[] { 30f, 60f, 144f }.Select(fps => (level, fps))).ToArray();
        // Filled from several threads at once, so plain collections would not do here.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var perMinute = new System.Collections.Concurrent.ConcurrentDictionary<int, float>();
        Parallel.ForEach(runs, run =>
        {
            var (outcome, bot) = PlayLevel(run.level, run.fps);
            LevelTargets.TryGet(run.level, out var target);
            // Only clean runs at 60 frames a second enter the curve, so each level has one value:
            // 20 actions in a 30 s run make 40 a minute.
            if (outcome.Outcome != RunOutcome.Finished || outcome.Stars != 3)
                failures.Add($"level {run.level} at {run.fps} fps: {outcome} (targets {target.Gold} gold, {target.Seconds} s; {bot.Actions} actions)");
            else if (run.fps == 60f) perMinute[run.level] = bot.Actions / (outcome.Time / 60f);
        });
        // Must come before the curve: a level that failed at 60 frames a second has no entry in
        // perMinute, and the lookup would throw instead of naming the failure.
        Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f)));

        // The levels ask for more and more: the bot's presses per minute rise from each level to the next.
        var curve = levels.Select(l => perMinute[l]).ToArray();
        // Zip pairs each level with the next: 10, 12, 15 gives (10, 12) and (12, 15). Equal
        // neighbours fail too.
        Assert.True(curve.Zip(curve.Skip(1)).All(p => p.Second > p.First),
            "actions per minute: " + string.Join(", ", curve.Select((a, i) => $"{levels[i]}: {a:0.0}")));
    }

    [Fact]
    public void RunnerLeftToItself_DiesOrStalls_OnEveryLevelFromTwoOn()
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(Levels().Where(n => n >= 2), level =>
        {
            var (outcome, _) = PlayLevel(level, 30f, botPresses: false);
            // Only a finish counts against the level; dying and running out of time both pass.
            if (outcome.Outcome == RunOutcome.Finished) failures.Add($"level {level}: {outcome}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures.OrderBy(f => f)));
    }

    [Fact]
    public void Runner_DiesOnTheCrane_WithOneDeathSequenceAndNoGoldSaved()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        var assets = new GameAssets();
        const string course = "start 2 0.3\nground 0 60 0\ngold-row 4 8 1.0 3\ncrane 14\nslowdown 50\nfinish 55\n";
        // An empty scene takes index 0, the menu's place, so the crane course is the one that
        // LoadNow(1) loads.
        engine.Scenes.Add(new SceneDefinition("AnaSahne", _ => { }));
        GameScenes.Add(engine, "Crane", s => LevelBuilder.Build(s, CourseLayout.Parse("crane", course, engine.Log), assets));
        engine.Scenes.LoadNow(1);
        engine.Time.TimeScale = 1f; // past the start control

        var outcome = Play(engine, bot: null);
        Assert.Equal(RunOutcome.Dead, outcome.Outcome);
        Assert.Equal(3, outcome.Gold);

        var deathPanel = engine.Scenes.FindByName("DeathPanel")!;
        Assert.False(deathPanel.ActiveSelf);
        // 125 frames, a little over 2 s: the panel is still hidden at the moment of death and must
        // be up by the end of this wait.
        for (int i = 0; i < 60 * 2 + 5; i++) engine.RunFrame(1f / 60f);
        Assert.True(deathPanel.ActiveSelf);
        Assert.Equal(1, engine.Log.Count("Burası?"));
        // The runner had picked up 3 gold, yet the key is not even present after death.
        Assert.False(engine.Prefs.HasKey(PrefKeys.Altin));
        Assert.Equal(Vector3Zero, engine.Scenes.FindByName("Rooster")!.LocalScale);
    }

    private static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;
}
