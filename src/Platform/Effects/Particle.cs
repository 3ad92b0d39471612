using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, as the renderer reads it.</summary>
public struct Particle
{
    /// <summary>World position; particles do not follow their effect once emitted.</summary>
    public Vector3 Position { get; internal set; }

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Game seconds since it was emitted.</summary>
    public float Age { get; internal set; }

    /// <summary>Game seconds it lives.</summary>
    public float Lifetime { get; internal set; }

    /// <summary>Size in world units.</summary>
    public float Size { get; internal set; }

    /// <summary>Current colour, between the effect's start and end colours by age.</summary>
    public Rgba Color { get; internal set; }
}
