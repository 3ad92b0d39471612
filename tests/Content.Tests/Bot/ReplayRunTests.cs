/*
 * Records a bot's run and plays it back in a fresh engine, expecting exactly the same end.
 * RecordBotRun captures each frame's input and length just before the engine runs it; PlayBack
 * feeds them back in the same order from the replay's own seed and prefs. Both return a RunEnd,
 * whose record equality compares outcome, runner position and frame count together.
 */
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Bot;

public class ReplayRunTests
{
    /// <summary>
    /// Goes both to the engine and to the recorder; the two must agree, since PlayBack seeds its
    /// engine from the replay.
    /// </summary>
    private const int Seed = 7;

    /// <summary>What a run ends with: its outcome (the first one over), where the runner is, and how many frames ran.</summary>
    private readonly record struct RunEnd(RunOutcome Outcome, Vector3 RunnerAt, long Frames);

    /// <summary>The bot plays <paramref name="level"/> while every frame is recorded; frames last as <paramref name="frameLength"/> says.</summary>
    private static RunEnd RecordBotRun(int level, Func<int, float> frameLength, out Platform.Replay replay)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = Seed });
        GameScenes.Register(engine);
        var recorder = new ReplayRecorder(engine, level, Seed);
        engine.Scenes.LoadNow(level);
        var bot = new AutoPilot(engine);
        RunOutcome? over = null;
        SceneObject? runner = null;
        int after = 0;
        // Goes on for 30 frames once the run is over, so the replay covers the aftermath too. The
        // cap of 15,840 frames is 110 s at 144 frames a second and 264 s at 60.
        for (int frame = 0; frame < 144 * 110 && after < 30; frame++)
        {
            bot.BeforeFrame();
            // Read before the frame runs, as in PlayBack, and kept once set, so both sides hold
            // the first outcome that was over.
            over ??= Over(engine);
            if (over != null) after++;
            float seconds = frameLength(frame);
            // Has to follow the bot's input and precede RunFrame, or the replay would hold a
            // different input from the one the frame used.
            recorder.Capture(engine, seconds);
            engine.RunFrame(seconds);
            runner ??= engine.Scenes.FindWithTag(Tags.Player);
        }
        replay = recorder.Replay;
        return new RunEnd(over ?? RunOutcome.Read(engine), runner?.Position ?? default, replay.FrameCount);
    }

    /// <summary>Plays a replay in a fresh engine, from the save and seed it holds.</summary>
    private static RunEnd PlayBack(Platform.Replay replay)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = replay.Seed, StartingPrefs = replay.Prefs });
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(replay.Level);
        var player = new ReplayPlayer(replay);
        RunOutcome? over = null;
        SceneObject? runner = null;
        // Next sets the recorded input and hands out that frame's length, and returns false when
        // the replay is used up.
        while (player.Next(engine.Input, engine.Display, out float seconds))
        {
            over ??= Over(engine);
            engine.RunFrame(seconds);
            runner ??= engine.Scenes.FindWithTag(Tags.Player);
        }
        return new RunEnd(over ?? RunOutcome.Read(engine), runner?.Position ?? default, player.Played);
    }

    private static RunOutcome? Over(Engine engine) => RunOutcome.Read(engine) is { IsOver: true } o ? o : null;

    public static TheoryData<int> Levels()
    {
        var engine = new Engine();
        GameScenes.Register(engine);
        var levels = new TheoryData<int>();
        for (int n = 1; n <= GameScenes.MaxLevels && n < engine.Scenes.Count; n++) levels.Add(n);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Replay_OfTheBotsRun_EndsTheSameWay_OnEveryLevel(int level)
    {
        var recorded = RecordBotRun(level, _ => 1f / 60f, out var replay);
        // Goes through the written text, so the format must carry the input and frame lengths
        // without loss.
        var reread = Platform.Replay.Parse(replay.Write(), out string problem);
        Assert.True(reread != null, problem);

        var replayed = PlayBack(reread);

        Assert.Equal(RunOutcome.Finished, recorded.Outcome.Outcome);
        Assert.Equal(recorded, replayed);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    [InlineData(0f)] // a window's frame rate that wanders between 25 and 200 frames a second
    public void Replay_EndsTheSameWay_AtAnyFrameRate(float framesPerSecond)
    {
        var wander = new Random(3);
        // A rate of 0 selects the wandering lengths: a draw of 0.5 gives 112.5 frames a second.
        // The fixed seed repeats the same lengths on every test run, and playback takes them from
        // the replay, not from new draws.
        Func<int, float> length = framesPerSecond > 0 ? _ => 1f / framesPerSecond : _ => 1f / (25f + 175f * (float)wander.NextDouble());
        var recorded = RecordBotRun(1, length, out var replay);

        var replayed = PlayBack(Platform.Replay.Parse(replay.Write(), out _)!);

        Assert.Equal(recorded, replayed);
    }
}
