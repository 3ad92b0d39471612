using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Poses the snapping trap's two jaws: wide open on the ground, shut upright once it has snapped.</summary>
public sealed class TrapJaws : Component
{
    /// <summary>How far each jaw lies open, in degrees from upright.</summary>
    public const float OpenAngle = 72f;

    public SceneObject? Near;
    public SceneObject? Far;
    public AnimationController? Animator;

    protected override void OnStart() => Animator ??= GetComponent<AnimationController>();

    protected override void OnLateUpdate()
    {
        if (Animator == null) return;
        float shut = Animator.IsInState(CourseAnimation.Shut) ? Math.Clamp(Animator.NormalizedTime, 0f, 1f) : 0f;
        // Open, the jaws quiver a little, so the trap reads as armed.
        float quiver = shut > 0f ? 0f : 2f * MathF.Sin(Time.Seconds * 9f);
        float angle = (OpenAngle + quiver) * (1f - shut * shut) * MathF.PI / 180f;
        if (Near != null) Near.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        if (Far != null) Far.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
    }
}
