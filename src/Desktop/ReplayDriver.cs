using Barnrunner.Content;
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>
/// Plays a recorded run instead of the player: before each frame it writes the recorded input and
/// frame length, and it notes the run's outcome as the bot does (the first one that is over), so a
/// replay reports what the recorded run reported.
/// </summary>
public sealed class ReplayDriver : IFrameDriver
{
    private readonly ReplayPlayer player;
    private readonly bool setsScreenSize;
    private readonly RunOutcomeReader outcomes = new();
    private float seconds;

    /// <param name="setsScreenSize">Headless: positions are measured in the recorded screen size; a window keeps its own.</param>
    public ReplayDriver(Replay replay, bool setsScreenSize)
    {
        player = new ReplayPlayer(replay);
        this.setsScreenSize = setsScreenSize;
    }

    public RunOutcome? Outcome { get; private set; }

    public bool IsDone => player.IsDone;

    public void BeforeFrame(Engine engine)
    {
        player.Next(engine.Input, setsScreenSize ? engine.Display : null, out seconds);
        if (Outcome == null)
        {
            var now = outcomes.Read(engine);
            if (now.IsOver) Outcome = now;
        }
    }

    public float FrameSeconds(float measured) => seconds;
}
