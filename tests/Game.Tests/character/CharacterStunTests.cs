/*
 * Exercises how a runner is stunned, recovers and is switched off, in a simulated scene whose
 * clock the tests advance themselves. Durdur stops the runner at once and starts the dizzy phase
 * later; carpmafonk then gives back control and drive in two delayed steps. Each timed test notes
 * the engine time before the call and runs to an offset from it, usually checking one frame before
 * a deadline and again at it. Tests that need a runner already dizzy start from Stunned.
 */
using System.Numerics;
using Barnrunner.Game.Tests.Fixtures;

namespace Barnrunner.Game.Tests.character;

public sealed class CharacterStunTests
{
    /// <summary>
    /// Subtracted from a deadline to reach the last moment when the effect must still be absent:
    /// 0.6 s less one frame is about 0.583 s.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The start time is read before Durdur, so the 0.6 s count from the stun itself and the scene
    /// is returned just as the dizzy loop begins.
    /// </summary>
    private static RunnerScene Stunned(string state = RunnerAnimation.Running)
    {
        var s = new RunnerScene(state);
        double t0 = s.Engine.Time.Now;
        s.Character.Durdur();
        s.RunUntil(t0, 0.6);
        return s;
    }

    [Fact]
    public void Durdur_StopsRunnerAtOnce_AndStartsDizzyLoopAfter600ms()
    {
        var s = new RunnerScene();
        double t0 = s.Engine.Time.Now;

        s.Character.Durdur();

        Assert.Same(s.Crash, s.Main.LastPlayed);
        Assert.False(s.Character.state);
        Assert.False(s.Character.hareket);
        Assert.False(s.Animator.GetBool(RunnerAnimation.RunBool));
        Assert.True(s.Triggered(RunnerAnimation.ImpactTrigger));

        s.RunUntil(t0, 0.6 - Frame);
        Assert.False(s.Stars.IsPlaying);
        // One audio source serves both sounds, so the crash clip has to stay in place until the
        // dizzy loop replaces it at 0.6 s.
        Assert.Same(s.Crash, s.Main.Clip);

        s.RunUntil(t0, 0.6);
        Assert.True(s.Stars.IsPlaying);
        Assert.Same(s.Dizzy, s.Main.Clip);
        Assert.True(s.Main.Loop);
        Assert.True(s.Main.IsPlaying);
        Assert.Equal(0.7f, s.Main.Volume);
    }

    [Fact]
    public void Durdur_DoesNothing_WhenRunnerAlreadyOutOfPlay()
    {
        var s = new RunnerScene();
        // With state already false, Durdur must leave everything alone; hareket staying true shows
        // that not even the immediate stop was applied.
        s.Character.state = false;

        s.Character.Durdur();
        s.RunUntil(s.Engine.Time.Now, 1.0);

        Assert.Equal(0, s.Main.PlayCount);
        Assert.True(s.Character.hareket);
        Assert.False(s.Stars.IsPlaying);
    }

    [Fact]
    public void Carpmafonk_GivesControlAfter200ms_AndDriveAfter900ms()
    {
        var s = Stunned();
        double t1 = s.Engine.Time.Now;

        s.Character.carpmafonk();

        Assert.False(s.Stars.IsPlaying);
        Assert.False(s.Main.IsPlaying);
        Assert.True(s.Triggered(RunnerAnimation.IdleTrig));
        Assert.Equal(4, s.Animator.GetInt(RunnerAnimation.JumpInt));

        // The two flags return separately: from 0.2 s to 0.9 s the runner accepts input but does
        // not yet drive.
        s.RunUntil(t1, 0.2 - Frame);
        Assert.False(s.Character.state);
        s.RunUntil(t1, 0.2);
        Assert.True(s.Character.state);

        s.RunUntil(t1, 0.9 - Frame);
        Assert.False(s.Character.hareket);
        Assert.False(s.Animator.GetBool(RunnerAnimation.RunBool));
        s.RunUntil(t1, 0.9);
        Assert.True(s.Character.hareket);
        Assert.True(s.Animator.GetBool(RunnerAnimation.RunBool));
    }

    [Fact]
    public void SwipeDownInIdle_SlidesAndDrives_BeforeRecoveryGivesControlBack()
    {
        var s = Stunned(RunnerAnimation.Idle);
        s.Character.carpmafonk();

        // The swipe comes well before the 0.2 s step, so state is still false and hareket can only
        // have been set by the slide.
        s.SwipeDown();

        Assert.False(s.Character.state);
        Assert.True(s.Triggered(RunnerAnimation.SlideTrigger));
        Assert.True(s.Character.hareket);
    }

    [Fact]
    public void Dead_SwitchesRunnerOff_AndLaterRecoveryDoesNothing()
    {
        var s = Stunned();

        s.Character.dead();
        s.Character.carpmafonk();
        // Zeroed so that the velocity check below would reveal a push from the later recovery or
        // the swipe. The 1.0 s run passes both recovery delays.
        s.Body.Velocity = Vector3.Zero;
        s.RunUntil(s.Engine.Time.Now, 1.0);
        s.SwipeUp();

        Assert.False(s.Character.Enabled);
        Assert.False(s.Collisions.Enabled);
        Assert.False(s.Main.Enabled);
        Assert.False(s.Second.Enabled);
        Assert.False(s.Triggered(RunnerAnimation.IdleTrig));
        Assert.True(s.Stars.IsPlaying); // let go, not stopped
        Assert.False(s.Character.state);
        Assert.Equal(Vector3.Zero, s.Body.Velocity);
        Assert.False(s.Triggered(RunnerAnimation.JumpTrigger));
    }

    [Fact]
    public void StrayRecoveryPress_NeitherCutsTheNextStunShort_NorDrivesTheRunnerOutOfPlay()
    {
        var s = new RunnerScene();
        double t0 = s.Engine.Time.Now;

        // Pressed before any stun. If it were accepted, its steps would fall at 0.2 s and 0.9 s,
        // inside the stun that starts at 0.1 s; running to 1.5 s passes both.
        s.Character.carpmafonk();
        s.RunUntil(t0, 0.1);
        s.Character.Durdur();
        s.RunUntil(t0, 1.5);

        Assert.False(s.Triggered(RunnerAnimation.IdleTrig));
        Assert.False(s.Character.state);
        Assert.False(s.Character.hareket);
        Assert.False(s.Animator.GetBool(RunnerAnimation.RunBool));
    }
}
