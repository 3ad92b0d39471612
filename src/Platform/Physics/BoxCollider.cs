using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>A box, <see cref="Size"/> along the object's axes (before scale).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}
