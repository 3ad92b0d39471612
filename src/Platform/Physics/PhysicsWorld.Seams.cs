using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Barnrunner.Platform;

// Course pieces are boxes laid edge to edge. A body sliding over the joint meets the edge or the
// side face of the next box a hair below its top and would be thrown back and up. A contact with
// the edge or side of a static box is therefore turned into one with its top when the body's
// lowest point is within a step of that top: seams and ledges at the body's level carry it, walls
// stay walls.
public sealed partial class PhysicsWorld
{
    /// <summary>How far below a box's top a body's lowest point may be for the box's side to count as its top.</summary>
    private const float StepHeight = 0.05f;

    /// <summary>Contacts whose normal is the box's up axis (within about a degree) are contacts with its top already.</summary>
    private const float TopCosine = 0.9998f;

    private static void SmoothSeam(ColliderShape a, ColliderShape b, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        bool boxIsA;
        if (IsStaticBox(a) && IsMover(b)) boxIsA = true;
        else if (IsStaticBox(b) && IsMover(a)) boxIsA = false;
        else return;
        var box = boxIsA ? a : b;
        var mover = boxIsA ? b : a;

        var up = UpAxis(box.RigidBody.Orientation);
        var towardsMover = boxIsA ? normal : -normal;
        if (JVector.Dot(towardsMover, up) > TopCosine) return;

        var top = WorldSupport(box, up);
        var feet = WorldSupport(mover, -up);
        float height = JVector.Dot(feet - top, up);
        if (height < -StepHeight) return;

        var onTop = feet - up * height;
        normal = boxIsA ? up : -up;
        pointA = boxIsA ? onTop : feet;
        pointB = boxIsA ? feet : onTop;
        penetration = -height;
    }

    private static bool IsStaticBox(ColliderShape s) => s.Collider is BoxCollider && s.RigidBody.MotionType == MotionType.Static;

    private static bool IsMover(ColliderShape s) => s.RigidBody.MotionType == MotionType.Dynamic;

    /// <summary>The box axis (a column of its rotation) that points most nearly upwards.</summary>
    private static JVector UpAxis(in JQuaternion orientation)
    {
        var x = JVector.Transform(JVector.UnitX, orientation);
        var y = JVector.Transform(JVector.UnitY, orientation);
        var z = JVector.Transform(JVector.UnitZ, orientation);
        var best = y;
        if (MathF.Abs(x.Y) > MathF.Abs(best.Y)) best = x;
        if (MathF.Abs(z.Y) > MathF.Abs(best.Y)) best = z;
        return best.Y < 0 ? -best : best;
    }

    /// <summary>The shape's farthest point along a world direction, in world space.</summary>
    private static JVector WorldSupport(ColliderShape shape, in JVector direction)
    {
        ref var data = ref shape.RigidBody.Data;
        var local = JVector.ConjugatedTransform(direction, data.Orientation);
        shape.SupportMap(local, out var support);
        return JVector.Transform(support, data.Orientation) + data.Position;
    }
}
