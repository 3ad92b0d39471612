namespace Barnrunner.Platform;

/// <summary>Feeds a replay's frames back into the engine's input, one frame at a time, exactly as they were recorded.</summary>
public sealed class ReplayPlayer
{
    private readonly Replay replay;
    private int run;
    private int usedOfRun;

    public ReplayPlayer(Replay replay) => this.replay = replay;

    /// <summary>Frames played so far.</summary>
    public long Played { get; private set; }

    /// <summary>True once every recorded frame has been played.</summary>
    public bool IsDone => run >= replay.Runs.Count;

    /// <summary>
    /// Writes the next frame's input into <paramref name="input"/> (and its screen size into
    /// <paramref name="display"/> when given) and returns its length; false when the replay is over.
    /// </summary>
    public bool Next(InputState input, DisplaySettings? display, out float seconds)
    {
        seconds = 0;
        if (IsDone) return false;
        var (count, frame) = replay.Runs[run];
        // frames after the first of a run repeat it: the first frame's presses are not pressed again
        input.CopyFrom(frame);
        if (display != null)
        {
            display.ScreenWidth = frame.ScreenWidth;
            display.ScreenHeight = frame.ScreenHeight;
        }
        seconds = frame.Seconds;
        Played++;
        if (++usedOfRun >= count)
        {
            run++;
            usedOfRun = 0;
        }
        return true;
    }
}
