using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Barnrunner.Platform;

/// <summary>
/// An upright capsule: <see cref="Height"/> from end to end, along the object's y axis. The y scale
/// stretches the height, the larger of the x and z scales the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set => SetShapeValue(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => SetShapeValue(ref height, value);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, RigidBodyShape? reuse = null)
    {
        var s = Vector3.Abs(scale);
        float r = Positive(radius * MathF.Max(s.X, s.Z));
        float length = MathF.Max(0f, height * s.Y - 2f * r);
        if (!float.IsFinite(length)) length = 0f;
        if (reuse is not CapsuleShape capsule) return new CapsuleShape(r, length);
        capsule.Radius = r;
        capsule.Length = length;
        return capsule;
    }
}
