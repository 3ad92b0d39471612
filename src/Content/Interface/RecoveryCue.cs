using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Game.RunnerAnimation;

namespace Barnrunner.Content;

/// <summary>
/// After a stun, pulses "Jump!" with its key from the moment the runner takes swipes again until
/// it jumps, slides, is hit again or has run on for a while: the crate it hit is still ahead.
/// </summary>
public sealed class RecoveryCue : Component
{
    /// <summary>How long the cue stays up once the runner is running again without a move.</summary>
    public const float RunningSeconds = 1.6f;

    public SceneObject? SceneSet;
    public SceneObject? Cue;

    private CoinScript? Run;
    private bool stunned;
    private bool showing;
    private float shownFor;
    private float pulse;

    protected override void OnStart()
    {
        Run = SceneSet?.GetComponent<CoinScript>();
        Cue?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var runner = Run?.Karakter()?.GetComponent<RunnerController>();
        var animator = runner?.animator1;
        if (runner == null || animator == null || Cue == null) return;

        if (animator.IsInState(Impact)) stunned = true;
        bool moved = animator.IsInState(JumpBegin) || animator.IsInState(DoubleJump) || animator.IsInState(SlideBegin) || animator.IsInState(SlideCont);
        if (stunned && runner.state && !animator.IsInState(Impact) && !Run!.slerp)
        {
            stunned = false;
            showing = true;
            shownFor = 0f;
        }
        if (showing)
        {
            if (animator.IsInState(Running)) shownFor += Time.DeltaTime;
            if (moved || stunned || shownFor > RunningSeconds || Run!.slerp || !runner.Object.ActiveInHierarchy) showing = false;
        }
        // A paused game shows its pause panel alone: the cue waits behind it, hidden, until the resume.
        bool visible = showing && Time.TimeScale > 0f;
        if (Cue.ActiveSelf != visible) Cue.SetActive(visible);
        if (!visible) return;
        // Real time: the pulse keeps its pace in the tutorial's slow motion.
        pulse += Time.RealDeltaTime;
        if (Cue.GetComponent<UiRect>() is UiRect rect)
            rect.Scale = 1f + 0.12f * MathF.Sin(pulse * 10f);
    }
}
