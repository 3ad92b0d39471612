/*
 * Holds an unscaled box size and applies scale only when building or resizing the physics
 * primitive.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Barnrunner.Platform;

/// <summary>A box, <see cref="Size"/> along the object's axes (before scale).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => SetShapeValue(ref size, value);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, RigidBodyShape? reuse = null)
    {
        // Size 1 at scale -2 gives 2; at scale 0, Positive raises it to 0.0001.
        var s = Vector3.Abs(size * scale);
        if (reuse is not BoxShape box) return new BoxShape(Positive(s.X), Positive(s.Y), Positive(s.Z));
        // Resized in place, because BodyShape ignores the returned shape.
        box.Size = new JVector(Positive(s.X), Positive(s.Y), Positive(s.Z));
        return box;
    }
}
