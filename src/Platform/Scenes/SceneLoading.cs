namespace Barnrunner.Platform;

/// <summary>A scene loading in the background; the old scene keeps running until the switch.</summary>
public sealed class SceneLoading
{
    internal SceneLoading(int index) => Index = index;

    public int Index { get; }

    /// <summary>0 while waiting, 0.9 when ready to switch, 1 after the switch.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene is active.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when a later load request replaced this one before it switched.</summary>
    public bool IsCancelled { get; internal set; }
}
