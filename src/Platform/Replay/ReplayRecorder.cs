namespace Barnrunner.Platform;

/// <summary>Records the input of every frame of a run, as it stands just before the frame runs.</summary>
public sealed class ReplayRecorder
{
    private readonly InputFrame scratch = new();

    /// <summary>Starts a recording of the game <paramref name="engine"/> is about to play from scene <paramref name="level"/>.</summary>
    public ReplayRecorder(Engine engine, int level, int seed)
    {
        Replay = new Replay
        {
            Level = level,
            Seed = seed,
            ScreenWidth = engine.Display.ScreenWidth,
            ScreenHeight = engine.Display.ScreenHeight,
            Prefs = engine.Prefs.Snapshot(),
        };
    }

    public Replay Replay { get; }

    /// <summary>Records the frame about to run for <paramref name="seconds"/> with the engine's current input.</summary>
    public void Capture(Engine engine, float seconds)
    {
        engine.Input.CopyTo(scratch);
        scratch.Seconds = seconds;
        scratch.ScreenWidth = engine.Display.ScreenWidth;
        scratch.ScreenHeight = engine.Display.ScreenHeight;
        Replay.Add(scratch);
    }
}
