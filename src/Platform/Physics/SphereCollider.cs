using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Barnrunner.Platform;

/// <summary>A sphere of <see cref="Radius"/>; the largest axis of the object's scale applies.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => SetShapeValue(ref radius, value);
    }

    // Spinning a centred sphere (a gold piece) leaves its shape as it is.
    internal override bool RotationMatters => Center != Vector3.Zero;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, RigidBodyShape? reuse = null)
    {
        var s = Vector3.Abs(scale);
        float r = Positive(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
        if (reuse is not SphereShape sphere) return new SphereShape(r);
        sphere.Radius = r;
        return sphere;
    }
}
