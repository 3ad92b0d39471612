using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// A hay bale the runner passes through: it bursts and rustles, and slows the runner while inside.
/// The speeds are absolute: leaving always restores the course speed.
/// </summary>
public sealed class SamanScript : Component
{
    public const float SpeedInside = 225f;
    public const float SpeedOutside = 322f;

    public AnimationController? animator;
    public SceneObject? gameObjectSaman;
    public AudioSource? audioSource;

    protected override void OnCreate() => animator = gameObjectSaman?.GetComponent<AnimationController>();

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        Log.Info("asdasdas");
        animator?.SetTrigger(CourseAnimation.SamanTrigger);
        audioSource?.Play();
        var runner = RunnerNumbers.ControllerOf(other, Prefs.Get(PrefKeys.Karakter));
        if (runner != null) runner.speed = SpeedInside;
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        audioSource?.Stop();
        var runner = RunnerNumbers.ControllerOf(other, Prefs.Get(PrefKeys.Karakter));
        if (runner != null) runner.speed = SpeedOutside;
    }
}
