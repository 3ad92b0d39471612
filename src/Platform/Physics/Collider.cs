using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// A collision shape on an object. Part of the object's (or its parent's) <see cref="PhysicsBody"/>
/// when there is one, else static. A trigger reports entered / staying / left instead of pushing.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Overlaps are reported, nothing is pushed.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's position, in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Friction of the surface, 0 for runners.</summary>
    public float Friction { get; set; } = 0.5f;

    public string Tag => Object.Tag;
}
