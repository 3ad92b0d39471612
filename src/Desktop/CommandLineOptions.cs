using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>What the player or a script asked for on the command line.</summary>
public sealed record CommandLineOptions
{
    /// <summary>Scene index to open directly; null opens the main scene.</summary>
    public int? Level { get; init; }

    /// <summary>No window and no audio device; frames of fixed length as fast as the machine goes.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file for the last frame (window mode).</summary>
    public string? Screenshot { get; init; }

    /// <summary>Where the preference store and the log live.</summary>
    public required string SaveDirectory { get; init; }

    /// <summary>Print one JSON line about the run at exit.</summary>
    public bool Report { get; init; }

    /// <summary>The built-in bot plays.</summary>
    public bool Autoplay { get; init; }

    /// <summary>File the run's input is recorded to at exit; null records nothing.</summary>
    public string? Record { get; init; }

    /// <summary>Replay file whose recorded run is played instead of the player's input; null plays live.</summary>
    public string? Replay { get; init; }

    /// <summary>Levels open for practice: nothing of the run is saved, a death restarts at the last checkpoint.</summary>
    public bool Practice { get; init; }

    public bool Help { get; init; }

    /// <summary>Which loads the house advert fills: <c>--ads house</c> all, <c>never</c> none, <c>flaky</c> every other.</summary>
    public AdvertFill Ads { get; init; } = AdvertFill.Always;
}
