using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Barnrunner.Platform;

// Ray casts. A ray that starts inside a collider does not see it (the runner's ground probe starts
// inside its own capsule), except a static surface the origin has only just sunk into: a resting
// runner's feet sit a hair inside the ground, which must still count as ground below.
public sealed partial class PhysicsWorld
{
    /// <summary>How far a ray's origin may lie inside a static surface and still hit it (at distance 0).</summary>
    internal const float RaycastSkin = 0.02f;

    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private JVector rayOrigin;
    private JVector rayDirection;

    /// <summary>
    /// Casts a ray of at most <paramref name="maxDistance"/> along <paramref name="direction"/> and
    /// returns the nearest hit (collider, object, tag, point, normal, distance); colliders on
    /// <see cref="Layers.IgnoreRaycast"/>, triggers, and colliders that contain the origin are
    /// skipped. A static collider whose surface the origin lies less than 0.02 behind counts as a
    /// hit at distance 0. Allocates nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(maxDistance > 0) || !(length > 1e-6f) || !float.IsFinite(length) || !IsFinite(origin)) return false;
        Flush();
        if (world == null) return false;

        var dir = direction / length;
        rayOrigin = origin;
        rayDirection = dir;
        // The library's bound is exclusive; a hit at exactly the maximum distance counts.
        float bound = float.IsFinite(maxDistance) ? MathF.BitIncrement(maxDistance) : float.MaxValue;
        if (!world.DynamicTree.RayCast(origin, dir, bound, rayPre, rayPost, out var proxy, out var normal, out float lambda)
            || proxy is not ColliderShape shape)
            return false;

        var point = origin + dir * lambda;
        if (lambda <= 0f)
        {
            // Just inside a static surface: its point and normal come from a ray started the skin behind.
            var behind = origin - dir * RaycastSkin;
            shape.RayCast(behind, dir, out normal, out float back);
            point = behind + dir * back;
            lambda = 0f;
        }
        hit.Hit = true;
        hit.Collider = shape.Collider;
        hit.Point = point;
        hit.Normal = normal;
        hit.Distance = lambda;
        return true;
    }

    private static bool RayPre(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s && !s.Collider.IsTrigger && s.Collider.Object.Layer != Layers.IgnoreRaycast;

    private bool RayPost(DynamicTree.RayCastResult result)
    {
        if (result.Lambda > 0f) return true;
        // The origin is inside: a body's collider (the caster's own) is skipped.
        if (result.Entity is not ColliderShape s || s.Collider.Owner != null) return false;
        return s.RayCast(rayOrigin - rayDirection * RaycastSkin, rayDirection, out _, out float l) && l > 0f && l <= RaycastSkin;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
