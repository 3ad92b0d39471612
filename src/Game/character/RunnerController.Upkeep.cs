using Barnrunner.Platform;

namespace Barnrunner.Game;

public abstract partial class RunnerController
{
    /// <summary>Keeps the animation parameters in step with the runner; every item tests the current state anew.</summary>
    private void UpkeepStates()
    {
        var a = animator1;
        if (a == null) return;
        bool resets = Traits.UpkeepResetsJumpTriggers;

        if (anim(RunnerAnimation.JumpBegin) || anim(RunnerAnimation.DoubleJump))
        {
            a.SetInt(RunnerAnimation.JumpInt, 1);
            if (resets) a.ResetTrigger(RunnerAnimation.JumpTrigger);
            if (resets && anim(RunnerAnimation.DoubleJump)) a.ResetTrigger(RunnerAnimation.DJumpTrigger);
        }

        if (anim(RunnerAnimation.JumpInAir))
        {
            a.ResetTrigger(RunnerAnimation.JumpTrigger);
            if (GroundWithin(2.4f) || IsGrounded) a.SetInt(RunnerAnimation.JumpInt, 2);
        }

        if (anim(RunnerAnimation.Running))
        {
            if (!GroundWithin(Traits.EdgeProbe))
            {
                // Ran off an edge: fall, and keep a double jump for the way down.
                a.SetInt(RunnerAnimation.JumpInt, 2);
                if (Traits.EdgeGivesDoubleJump) StartRoutine(doubleJumpSteps);
            }
            a.SetBool(RunnerAnimation.RunBool2, false);
            if (resets) a.ResetTrigger(RunnerAnimation.DJumpTrigger);
        }

        if (anim(RunnerAnimation.JumpFinish1))
        {
            if (GroundWithin(0.2f) && !(Traits.LandingProbeSkipsEngel && Zemin.Tag == Tags.engel)) a.SetInt(RunnerAnimation.JumpInt, 3);
            if (IsGrounded) a.SetInt(RunnerAnimation.JumpInt, 3);
        }

        if (anim(RunnerAnimation.JumpTouchGround))
        {
            if (GroundWithin(Traits.TouchGroundProbe) || IsGrounded) a.SetBool(RunnerAnimation.RunBool, true);
            a.SetInt(RunnerAnimation.JumpInt, 4);
            if (resets) a.ResetTrigger(RunnerAnimation.DJumpTrigger);
        }

        if (anim(RunnerAnimation.Impact))
        {
            a.ResetTrigger(RunnerAnimation.JumpTrigger);
            a.ResetTrigger(RunnerAnimation.DJumpTrigger);
            a.ResetTrigger(RunnerAnimation.SlideTrigger);
        }
    }

    /// <summary>
    /// Started every frame spent running without ground below; the last one to resume leaves the
    /// double jump ready for the fall.
    /// </summary>
    public float doubleJumpTrue(int step, int value)
    {
        doubleJump = step != 0;
        return step == 0 ? 0f : TimedRoutine.Finished;
    }

    private readonly RoutineSteps doubleJumpSteps;
}
