using System.Numerics;

namespace Barnrunner.Game;

public abstract partial class RunnerController
{
    /// <summary>
    /// The jump clip's take-off; each runner exposes it under its own event name. The whole
    /// velocity is replaced, so the forward part is 0 until the next physics step.
    /// </summary>
    protected void TakeOff()
    {
        if (Player != null) Player.Velocity = Vector3.UnitY * jump;
        normalJump = false;
        PlayOnce(audioSource, ZiplamaClip);
        doubleJump = true;
        if (Traits.JumpDrivesForward) hareket = true;
    }

    /// <summary>Clip event: the double jump's take-off.</summary>
    public void DoubleJumpFonk()
    {
        doubleJump = false;
        if (Player != null) Player.Velocity = Vector3.UnitY * (jump * doubleJumpScale);
        PlayOnce(audioSource, ZiplamaClip);
        PlayOnce(audioSource2, ZiplamaEfektClip);
    }

    /// <summary>Clip event: the slide has ended.</summary>
    public void RunFonkWithSlip()
    {
        if (Traits.SlideEndOnlyInSlideCont && !anim(RunnerAnimation.SlideCont)) return;
        animator1?.SetBool(RunnerAnimation.RunBool2, true);
        animator1?.SetBool(RunnerAnimation.RunBool, true);
    }
}
