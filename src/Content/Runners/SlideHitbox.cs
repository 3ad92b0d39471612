using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Lowers the runner's capsule while it slides, so that it passes under beams and crane loads.
/// The one capsule changes shape rather than being swapped for another: its contacts carry on, so a
/// volume the runner is in is neither left nor entered again by the change.
/// </summary>
public sealed class SlideHitbox : Component
{
    public CapsuleCollider? Capsule;
    public float StandingHeight = 1.35f;
    public float SlidingHeight = 0.72f;
    public AnimationController? Animator;

    private bool sliding;

    protected override void OnStart() => Animator ??= GetComponent<AnimationController>();

    protected override void OnLateUpdate()
    {
        if (Animator == null) return;
        bool now = Animator.IsInState(RunnerAnimation.SlideBegin) || Animator.IsInState(RunnerAnimation.SlideCont);
        if (now == sliding) return;
        sliding = now;
        if (Capsule != null) Shape(Capsule, now ? SlidingHeight : StandingHeight);
    }

    /// <summary>A capsule of <paramref name="height"/> standing on the runner's origin, which sits 5 cm above its bottom.</summary>
    public static void Shape(CapsuleCollider capsule, float height)
    {
        capsule.Height = height;
        capsule.Center = new Vector3(0, height / 2 - 0.05f, 0);
    }
}
