using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The snapping trap: shuts on the runner, then kills.</summary>
public sealed class TuzakKapan : LethalVolume
{
    public AnimationController? animator;

    protected override void BeforeDeath(Collider runner) => animator?.SetBool(CourseAnimation.Carpma, true);
}
