using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The crane's start volume: the load begins to swing when the runner enters.</summary>
public sealed class VincBaslat : Component
{
    public AnimationController? animator;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        animator?.SetBool(CourseAnimation.Carpma, true);
    }
}
