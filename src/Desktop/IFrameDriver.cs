using Barnrunner.Content;
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>
/// Something that acts before each frame beside the player, such as the built-in bot of
/// <c>--autoplay</c>: it writes input into <see cref="Engine.Input"/> and can end the run.
/// </summary>
public interface IFrameDriver
{
    /// <summary>Called after the device input is read and before <see cref="Engine.RunFrame"/>.</summary>
    void BeforeFrame(Engine engine);

    /// <summary>True once the driver is done (the bot's run is over); the loop then ends.</summary>
    bool IsDone { get; }

    /// <summary>The length of the frame about to run, given the one the clock measured (a replay uses its recorded lengths).</summary>
    float FrameSeconds(float measured) => measured;

    /// <summary>The run's outcome once the driver saw it over; null when it watches none.</summary>
    RunOutcome? Outcome => null;
}
