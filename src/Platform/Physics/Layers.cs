namespace Barnrunner.Platform;

/// <summary>Collision layers of scene objects.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Objects on this layer are invisible to ray casts.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Interface objects.</summary>
    public const int Interface = 5;
}
