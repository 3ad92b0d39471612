using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// A prompt volume of the tutorial: entering it slows time to 0.3 and shows the swipe prompt; time
/// climbs back by 0.003 a physics step, and returns to normal at once when the rooster jumps or
/// slides. The physics step follows the time scale, so physics keeps 50 steps a real second. A game
/// paused from the menu stays paused.
/// Leaving it hides the prompt and removes the volume: each prompt runs once per scene load.
/// </summary>
public sealed class TutoScriptCubeAc : Component
{
    public const float SlowScale = 0.3f;
    public const float Climb = 0.003f;

    /// <summary>The rooster runner object (carries <see cref="Character"/>).</summary>
    public SceneObject? Rooster;

    /// <summary>The rooster's animation controller.</summary>
    public AnimationController? animator;

    /// <summary>The swipe prompt.</summary>
    public SceneObject? Kaydir;

    private Character? character;

    protected override void OnCreate() => character = Rooster?.GetComponent<Character>();

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        Kaydir?.SetActive(true);
        SetTime(SlowScale);
    }

    protected override void OnTriggerStaying(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        // A menu's pause holds: a step still due from the frame of the pause must not start the climb from 0.
        if (Time.TimeScale <= 0f) return;
        float s;
        if (Time.TimeScale < 1f)
        {
            if (character != null) character.state = true;
            s = Time.TimeScale + Climb;
        }
        else
        {
            s = 1f;
        }
        SetTime(s);
        if (animator != null && (animator.GetInt(RunnerAnimation.JumpInt) == 1 || animator.IsInState(RunnerAnimation.SlideBegin)))
            SetTime(1f);
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        if (character != null) character.state = true;
        SetTime(1f);
        Kaydir?.SetActive(false);
        Destroy(Object);
    }

    private void SetTime(float scale)
    {
        Time.TimeScale = scale;
        Time.PhysicsStep = GameTime.StandardStep * scale;
    }
}
