using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Game.RunnerAnimation;

namespace Barnrunner.Content;

/// <summary>
/// The runners' animation graph. The runner controller drives it through its parameters; its
/// clips call back at take-off (jump and double jump) and when the slide ends.
/// </summary>
public static class RunnerAnimationGraph
{
    /// <summary>Seconds into the jump clip at which the runner leaves the ground: at once, so a press answers in the next frame.</summary>
    public const float TakeOffTime = 0f;

    /// <summary>Length of the slide once down; the clip ends it.</summary>
    public const float SlideLength = 0.75f;

    /// <param name="jumpEvent">The jump clip's take-off operation (the rooster's is "JumpFonkEvent").</param>
    public static AnimationGraph Build(string jumpEvent = RunnerAnimation.JumpFonkEvent)
    {
        var g = new AnimationGraph("Runner")
            .Bool(RunBool).Bool(RunBool2).Int(JumpInt)
            .Trigger(JumpTrigger).Trigger(DJumpTrigger).Trigger(SlideTrigger).Trigger(ImpactTrigger).Trigger(IdleTrig)
            .State(Running, new AnimationClip("run", 0.46f, loop: true))
            .State(JumpBegin, new AnimationClip("jump", 0.12f, loop: false).Event(TakeOffTime, jumpEvent))
            .State(JumpInAir, new AnimationClip("air", 0.3f, loop: true))
            .State(JumpFinish1, new AnimationClip("fall", 0.4f, loop: true))
            .State(JumpTouchGround, new AnimationClip("land", 0.12f, loop: false))
            .State(DoubleJump, new AnimationClip("double-jump", 0.4f, loop: false)
                .Event(0f, RunnerAnimation.DoubleJumpFonk).Event(0f, RunnerAnimation.SecondJumpFxEvent))
            .State(SlideBegin, new AnimationClip("slide-down", 0.1f, loop: false))
            .State(SlideCont, new AnimationClip("slide", SlideLength, loop: false).Event(SlideLength - 0.02f, RunnerAnimation.RunFonkWithSlip))
            .State(Idle, new AnimationClip("idle", 0.9f, loop: true).Event(0f, RunnerAnimation.CollisionKapat))
            .State(Impact, new AnimationClip("impact", 0.6f, loop: false));
        g.DefaultState = Running;

        // A hit wins over everything.
        g.FromAny(Impact).WhenTriggered(ImpactTrigger).Blend(0.05f);

        // Jumps start from the ground states.
        foreach (var from in new[] { Running, JumpFinish1, JumpTouchGround, Idle })
            g.Transition(from, JumpBegin).WhenTriggered(JumpTrigger).Blend(0.02f);
        foreach (var from in new[] { JumpBegin, JumpInAir, JumpFinish1 })
            g.Transition(from, DoubleJump).WhenTriggered(DJumpTrigger).Blend(0.02f);
        foreach (var from in new[] { Running, JumpFinish1, JumpTouchGround, Idle })
            g.Transition(from, SlideBegin).WhenTriggered(SlideTrigger).Blend(0.02f);

        // A jump runs up through the air states as "JumpInt" rises.
        g.Transition(JumpBegin, JumpInAir).AfterExitTime(1f).Blend(0.05f);
        g.Transition(DoubleJump, JumpInAir).AfterExitTime(1f).Blend(0.08f);
        g.Transition(JumpInAir, JumpFinish1).WhenEquals(JumpInt, 2).Blend(0.12f);
        g.Transition(Running, JumpFinish1).WhenEquals(JumpInt, 2).Blend(0.12f);
        g.Transition(JumpFinish1, JumpTouchGround).WhenEquals(JumpInt, 3).Blend(0.04f);
        g.Transition(JumpTouchGround, Running).WhenTrue(RunBool).AfterExitTime(0.8f).Blend(0.08f);

        // The slide goes down, holds, and gets up when "RunBool2" is set.
        g.Transition(SlideBegin, Running).WhenTrue(RunBool2).Blend(0.08f);
        g.Transition(SlideBegin, SlideCont).AfterExitTime(1f).Blend(0.04f);
        g.Transition(SlideCont, Running).WhenTrue(RunBool2).Blend(0.1f);

        // Stun: impact until the recovery button, then idle until the drive is back.
        g.Transition(Impact, Idle).WhenTriggered(IdleTrig).Blend(0.15f);
        g.Transition(Idle, Running).WhenTrue(RunBool).Blend(0.1f);
        return g;
    }
}
