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
}
