using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Swings the crane's load about its hook along the course once the crane has started.</summary>
public sealed class CraneSwing : Component
{
    /// <summary>The hook the load hangs from; turning it swings the load and its hit volume.</summary>
    public SceneObject? Pivot;
    public AnimationController? Animator;

    /// <summary>Largest angle of the swing, in radians.</summary>
    public float Amplitude = 0.24f;

    private float swing;

    protected override void OnStart() => Animator ??= GetComponent<AnimationController>();

    protected override void OnLateUpdate()
    {
        if (Animator == null || Pivot == null) return;
        bool swinging = Animator.IsInState(CourseAnimation.Swing);
        // The swing grows over its first second, so the load visibly sets off rather than jumping.
        swing = swinging ? MathF.Min(1f, swing + Time.DeltaTime) : 0f;
        float angle = swinging ? Amplitude * swing * MathF.Sin(Animator.StateTime / HazardGraphs.SwingPeriod * MathF.Tau) : 0f;
        Pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
