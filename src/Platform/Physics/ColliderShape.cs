using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Barnrunner.Platform;

/// <summary>A collider's primitive placed in its rigid body's frame; remembers the collider it stands for.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape primitive, in JVector translation, in JMatrix rotation)
        : base(primitive, translation, rotation)
    {
        Collider = collider;
    }

    public Collider Collider { get; }

    // The primitive's own ray test is exact where the generic support-map one iterates.
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var rotation = Transformation;
        JVector localOrigin = JVector.TransposedTransform(origin - Translation, rotation);
        JVector localDirection = JVector.TransposedTransform(direction, rotation);
        bool hit = OriginalShape.LocalRayCast(localOrigin, localDirection, out normal, out lambda);
        normal = JVector.Transform(normal, rotation);
        return hit;
    }
}
