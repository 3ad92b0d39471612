using System.Diagnostics;
using System.Globalization;
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>
/// Times a press that starts a background load (a level button) to the first frame of the loaded
/// scene on screen, and logs it for the level-open benchmark. Costs a look at one field a frame.
/// </summary>
public sealed class LevelOpenTimer
{
    /// <summary>The log line's start; the milliseconds follow, then the scene index in brackets.</summary>
    public const string LogPrefix = "Level first frame shown, ms after the press: ";

    private long frameStart, pressedAt;
    private SceneLoading? loading;

    /// <summary>Before the frame's input is read: a press read in this frame counts from here.</summary>
    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    /// <summary>After the frame is shown.</summary>
    public void FrameShown(Engine engine)
    {
        if (loading == null)
        {
            loading = engine.Scenes.Loading;
            pressedAt = frameStart;
            return;
        }
        if (loading.IsCancelled)
        {
            loading = null;
            return;
        }
        if (!loading.IsDone) return;
        double ms = Stopwatch.GetElapsedTime(pressedAt).TotalMilliseconds;
        engine.Log.Info(LogPrefix + ms.ToString("0", CultureInfo.InvariantCulture) + $" (scene {loading.Index})");
        loading = null;
    }
}
