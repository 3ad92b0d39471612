namespace Barnrunner.Platform;

/// <summary>Why a headless run ended.</summary>
public enum HeadlessStop
{
    /// <summary>The requested number of frames ran.</summary>
    FrameLimit,

    /// <summary>The stop condition held.</summary>
    Condition,

    /// <summary>The game asked to quit.</summary>
    Quit,
}
