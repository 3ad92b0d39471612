using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Bursts the hay bale: it swells, flattens and is gone, leaving the straw its cue throws out.</summary>
public sealed class HayBurst : Component
{
    public AnimationController? Animator;

    protected override void OnStart() => Animator ??= GetComponent<AnimationController>();

    protected override void OnLateUpdate()
    {
        if (Animator == null) return;
        if (!Animator.IsInState(CourseAnimation.Burst))
        {
            // Whole: it breathes a little in the wind.
            float b = 1f + 0.02f * MathF.Sin(Time.Seconds * 2.3f);
            Object.LocalScale = new Vector3(b, 1f / b, b);
            return;
        }
        float t = Math.Clamp(Animator.NormalizedTime, 0f, 1f);
        float swell = 1f + 0.5f * t;
        float flat = MathF.Max(0f, 1f - t * t);
        Object.LocalScale = new Vector3(swell, flat, swell);
    }
}
