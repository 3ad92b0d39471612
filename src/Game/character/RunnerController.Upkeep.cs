namespace Barnrunner.Game;

public abstract partial class RunnerController
{
    /// <summary>Keeps the animation parameters in step with the runner; every item tests the current state anew.</summary>
    private void UpkeepStates()
    {
        var a = animator1;
        if (a == null) return;
        bool resets = Traits.UpkeepResetsJumpTriggers;

        if (anim("JumpBegin") || anim("DoubleJump"))
        {
            a.SetInt("JumpInt", 1);
            if (resets) a.ResetTrigger("JumpTrigger");
            if (resets && anim("DoubleJump")) a.ResetTrigger("DJumpTrigger");
        }

        if (anim("JumpInAir"))
        {
            a.ResetTrigger("JumpTrigger");
            if (GroundWithin(2.4f) || IsGrounded) a.SetInt("JumpInt", 2);
        }

        if (anim("Running"))
        {
            if (!GroundWithin(Traits.EdgeProbe))
            {
                // Ran off an edge: fall, and keep a double jump for the way down.
                a.SetInt("JumpInt", 2);
                if (Traits.EdgeGivesDoubleJump) StartRoutine(doubleJumpTrue());
            }
            a.SetBool("RunBool2", false);
            if (resets) a.ResetTrigger("DJumpTrigger");
        }

        if (anim("JumpFinish1"))
        {
            if (GroundWithin(0.2f) && !(Traits.LandingProbeSkipsEngel && Zemin.Tag == "engel")) a.SetInt("JumpInt", 3);
            if (IsGrounded) a.SetInt("JumpInt", 3);
        }

        if (anim("JumpTouchGround"))
        {
            if (GroundWithin(Traits.TouchGroundProbe) || IsGrounded) a.SetBool("RunBool", true);
            a.SetInt("JumpInt", 4);
            if (resets) a.ResetTrigger("DJumpTrigger");
        }

        if (anim("Impact"))
        {
            a.ResetTrigger("JumpTrigger");
            a.ResetTrigger("DJumpTrigger");
            a.ResetTrigger("SlideTrigger");
        }
    }

    /// <summary>
    /// Started every frame spent running without ground below; the last one to resume leaves the
    /// double jump ready for the fall.
    /// </summary>
    public IEnumerator<float> doubleJumpTrue()
    {
        doubleJump = false;
        yield return 0f;
        doubleJump = true;
    }
}
