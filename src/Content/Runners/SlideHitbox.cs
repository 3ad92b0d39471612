using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Swaps the runner's tall capsule for a low one while it slides, so that it passes under beams
/// and crane loads; the body and the controller do not notice.
/// </summary>
public sealed class SlideHitbox : Component
{
    public SceneObject? Standing;
    public SceneObject? Sliding;
    public AnimationController? Animator;

    private bool sliding;

    protected override void OnStart() => Animator ??= GetComponent<AnimationController>();

    protected override void OnLateUpdate()
    {
        if (Animator == null) return;
        bool now = Animator.IsInState(RunnerAnimation.SlideBegin) || Animator.IsInState(RunnerAnimation.SlideCont);
        if (now == sliding) return;
        sliding = now;
        Sliding?.SetActive(now);
        Standing?.SetActive(!now);
    }
}
