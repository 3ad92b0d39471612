using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Bursts the hay bale: it swells, flattens and is gone, leaving the straw its cue throws out.</summary>
public sealed class HayBurst : Component
{
    public AnimationController? Animator;

    private readonly List<MeshRenderer> pieces = new();
    private bool gone;

    protected override void OnStart()
    {
        Animator ??= GetComponent<AnimationController>();
        Object.GetComponentsInChildren(pieces);
    }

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
        if (flat <= 0f)
        {
            // Squashed to nothing it would lie in the ground's top and fight it, shaded black by its crushed normals.
            if (!gone) foreach (var piece in pieces) piece.Enabled = false;
            gone = true;
            return;
        }
        Object.LocalScale = new Vector3(swell, flat, swell);
    }
}
