namespace Barnrunner.Game;

public abstract partial class RunnerController
{
    protected override void OnUpdate()
    {
        var swipe = swipeControls;
        if (swipe != null)
        {
            if (swipe.SwipeUp) OnSwipeUp();
            else if (swipe.SwipeDown) OnSwipeDown();
        }
        UpkeepStates();
    }

    private void OnSwipeUp()
    {
        bool st = state;
        if (anim(RunnerAnimation.Running)) { if (st) NormalJumpRequest(); }
        else if (anim(RunnerAnimation.JumpBegin)) { if (st) DoubleJumpRequest(); }
        else if (anim(RunnerAnimation.JumpInAir)) { if (st) SwipeUpInAir(); }
        else if (anim(RunnerAnimation.JumpFinish1))
        {
            if (!st) return;
            if (GroundWithin(0.4f) || IsGrounded) NormalJumpRequest();
            else DoubleJumpRequest();
        }
        else if (anim(RunnerAnimation.JumpTouchGround)) { if (st) NormalJumpRequest(); }
        else if (anim(RunnerAnimation.SlideBegin) || anim(RunnerAnimation.SlideCont))
        {
            // Leave the slide at once.
            if (st) animator1?.SetBool(RunnerAnimation.RunBool2, true);
        }
        else if (anim(RunnerAnimation.Idle)) { if (st) IdleJump(); }
    }

    private void OnSwipeDown()
    {
        bool st = state;
        if (anim(RunnerAnimation.Running)) { if (st) SlipFonk(); }
        else if (anim(RunnerAnimation.JumpTouchGround)) { if (st) SlipFonk(); }
        else if (anim(RunnerAnimation.JumpFinish1)) { if (st && (GroundWithin(0.4f) || IsGrounded)) SlipFonk(); }
        // A stunned rooster may slide out of "Idle" before its recovery has given control back.
        else if (anim(RunnerAnimation.Idle)) { if (st || !Traits.IdleSlideNeedsState) SlipFonk(); }
    }

    /// <summary>A swipe up in "JumpInAir" with the in-play flag set; the skater may jump again near the ground.</summary>
    protected virtual void SwipeUpInAir() => DoubleJumpRequest();

    /// <summary>
    /// Counts the request; only a ready counter (0) fires, and then it cools down from 2. With
    /// <paramref name="mayTrigger"/> false the counter still moves but nothing is requested.
    /// </summary>
    protected void NormalJumpRequest(bool mayTrigger = true)
    {
        int c = NormalJumpSayac;
        NormalJumpSayac = c + 1;
        if (c != 0) return;
        NormalJumpSayac = 2;
        if (mayTrigger && (normalJump || !Traits.NormalJumpNeedsFlag)) animator1?.SetTrigger(RunnerAnimation.JumpTrigger);
    }

    /// <summary>Uses up <see cref="doubleJump"/> whether or not the counter lets it fire; true when it set "DJumpTrigger".</summary>
    protected bool DoubleJumpRequest()
    {
        if (!doubleJump) return false;
        int c = DoubleJumpSayac;
        doubleJump = false;
        DoubleJumpSayac = c + 1;
        if (c != 0) return false;
        DoubleJumpSayac = 2;
        animator1?.SetTrigger(RunnerAnimation.DJumpTrigger);
        return true;
    }

    /// <summary>The jump out of the stun's "Idle": the counter stays at 1 and does not count on its own.</summary>
    private void IdleJump()
    {
        int c = NormalJumpSayac;
        NormalJumpSayac = c + 1;
        if (c == 0) animator1?.SetTrigger(RunnerAnimation.JumpTrigger);
    }

    /// <summary>Starts a slide.</summary>
    public void SlipFonk()
    {
        animator1?.SetBool(RunnerAnimation.RunBool2, false);
        animator1?.SetTrigger(RunnerAnimation.SlideTrigger);
        if (Traits.SlideDrivesForward) hareket = true;
    }
}
