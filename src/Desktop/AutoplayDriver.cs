using Barnrunner.Content;
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>
/// Runs the built-in bot before each frame and ends the run a moment after the level is over,
/// keeping the first outcome that was over (the level timer runs on after the finish). On the
/// end panel it watches the multiplier advert once it can.
/// </summary>
public sealed class AutoplayDriver : IFrameDriver
{
    /// <summary>Frames shown after the outcome, so the end panel is on the last frame.</summary>
    public const int FramesAfterOutcome = 90;

    /// <summary>Frames the bot may find nothing to do (a scene still coming up) before the run ends as stopped.</summary>
    public const int IdleFramesAllowed = 120;

    private int idleFrames;

    private readonly AutoPilot pilot;
    private readonly AdvertWatcher adverts;
    private readonly RunOutcomeReader outcomes = new();
    private int framesLeft = -1;

    public AutoplayDriver(Engine engine)
    {
        pilot = new AutoPilot(engine);
        adverts = new AdvertWatcher(engine);
    }

    /// <summary>The run's outcome once it is over; null while it runs.</summary>
    public RunOutcome? Outcome { get; private set; }

    public bool IsDone => framesLeft == 0;

    public void BeforeFrame(Engine engine)
    {
        pilot.BeforeFrame();
        adverts.BeforeFrame();
        if (Outcome == null)
        {
            var now = outcomes.Read(engine);
            idleFrames = pilot.NothingToDo ? idleFrames + 1 : 0;
            if (now.IsOver)
            {
                Outcome = now;
                framesLeft = FramesAfterOutcome;
            }
            else if (idleFrames > IdleFramesAllowed)
            {
                // No course or no runner in play: waiting would never end.
                engine.Log.Info($"Autoplay: nothing to play on scene {engine.Scenes.ActiveIndex} (no course or no runner in play); stopped.");
                Outcome = now;
                framesLeft = 0;
            }
        }
        // The end panel's advert is watched to the end before the run is over for the bot.
        else if (framesLeft > 0 && !adverts.Busy)
        {
            framesLeft--;
        }
    }
}
