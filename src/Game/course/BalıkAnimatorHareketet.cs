using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The fish's start volume: the fish leaps when the runner enters.</summary>
public sealed class BalıkAnimatorHareketet : Component
{
    public AnimationController? animator;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        animator?.SetBool(CourseAnimation.HareketeGec, true);
    }
}
