using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Moves the fish along its leap: out of the pond, up to its peak above the course and back in,
/// nose along its path. Under water before and after; its kill volume goes with it.
/// </summary>
public sealed class FishLeap : Component
{
    public AnimationController? Animator;

    /// <summary>Height of the peak above the local origin (the pond's surface lies at <see cref="Depth"/> below ground).</summary>
    public float Peak = 2.0f;
    public float Depth = 3.2f;

    protected override void OnStart() => Animator ??= GetComponent<AnimationController>();

    protected override void OnLateUpdate()
    {
        if (Animator == null) return;
        var (height, climb) = Animator.IsInState(CourseAnimation.Leap)
            ? Arc(Animator.StateTime)
            : (-Depth - 1f, 0f);
        Object.LocalPosition = new Vector3(0f, height, 0f);
        // Nose up on the way out, down on the way back; the fish faces the runner (+x), and turning about +z lifts +x.
        Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan(climb * 0.12f));
    }

    /// <summary>Height and vertical speed <paramref name="t"/> seconds into the leap: a parabola from below the water to <see cref="Peak"/> and back.</summary>
    public (float Height, float Climb) Arc(float t)
    {
        float half = HazardGraphs.LeapLength / 2;
        float rise = Peak + Depth;
        float gravity = 2f * rise / (half * half);
        float u = t - half;
        return (Peak - 0.5f * gravity * u * u, -gravity * u);
    }
}
