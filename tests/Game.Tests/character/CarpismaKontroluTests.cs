/*
 * Tests what happens when the runner touches a tagged volume: obstacles throw it back and stun it,
 * hay affects its speed, gold is counted and the crane sets off the impact animation. Each test
 * builds a RunnerScene, mostly puts the runner into a volume with Enter, and lets time pass with
 * Steps, Frame or RunUntil. The runner moves along negative X, and the drive keeps rewriting that
 * velocity while hareket is true. A throw therefore lasts only if the stun has switched the drive
 * off.
 */
using System.Numerics;
using Barnrunner.Game.Tests.Fixtures;

namespace Barnrunner.Game.Tests.character;

public sealed class CarpismaKontroluTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Running speed is 322 × 0.02 s = 6.44 along negative X. The expected throws point the other
    /// way and are 1.7, 2 and 2.5 times as large: 10.948, 12.88 and 16.1.
    /// </summary>
    [Theory]
    [InlineData(Tags.Takilma, 10.948f)]
    [InlineData(Tags.Takilma2, 12.88f)]
    [InlineData(Tags.Takilma3, 16.1f)]
    [InlineData(Tags.Balya, 10.948f)]
    public void Obstacle_ThrowsRunnerBackAndStuns_ByItsTagsFactor(string tag, float expectedX)
    {
        var s = new RunnerScene(speed: 322f);
        s.Body.Velocity = new Vector3(-6.44f, 3f, 0.5f);

        s.Enter(tag);

        Assert.Equal(expectedX, s.Body.Velocity.X, 3);
        Assert.Equal(3f, s.Body.Velocity.Y, 3);
        Assert.Equal(0.5f, s.Body.Velocity.Z, 3);
        Assert.False(s.Character.state);
        Assert.False(s.Character.hareket);
        s.Steps(1);
        Assert.Equal(expectedX, s.Body.Velocity.X, 3); // the drive is off, so the push-back holds
    }

    [Theory]
    [InlineData(Tags.Saman)]
    [InlineData(Tags.engel)]
    [InlineData("Untagged")]
    public void Volume_CausesNoPushBackOrStun_WhenTagIsNoObstacle(string tag)
    {
        var s = new RunnerScene(speed: 322f);

        s.Enter(tag);
        // An obstacle brings the button up after 1.1 s, so at 1.2 s a hidden button shows that
        // none is on its way.
        s.RunUntil(s.Engine.Time.Now, 1.2);

        Assert.Equal(-6.44f, s.Body.Velocity.X, 3);
        Assert.True(s.Character.state);
        Assert.Equal(0, s.Main.PlayCount);
        Assert.False(s.Button.ActiveSelf);
    }

    [Theory]
    [InlineData(Tags.Takilma, "crash")]
    [InlineData(Tags.Balya, "bale")]
    public void Obstacle_PlaysBaleOrCrashSound_ByTag(string tag, string clip)
    {
        var s = new RunnerScene();

        s.Enter(tag);

        Assert.Equal(clip, s.Main.LastPlayed?.Name);
        // The bale flag is off again once the sound was chosen, so it does not carry over to the
        // next crash.
        Assert.False(s.Character.Balya);
    }

    [Fact]
    public void RecoveryButtonAndHand_Appear1100msAfterHit_HalfASecondAfterDizzyLoop()
    {
        var s = new RunnerScene();

        s.Enter(Tags.Takilma);
        double hit = s.Engine.Time.Now;
        s.RunUntil(hit, 0.6);
        Assert.Same(s.Dizzy, s.Main.Clip);

        // One frame short of 1.1 s both must still be hidden, which pins the delay down to a
        // single frame.
        s.RunUntil(hit, 1.1 - Frame);
        Assert.False(s.Button.ActiveSelf);
        Assert.False(s.Hand.ActiveSelf);
        s.RunUntil(hit, 1.1);
        Assert.True(s.Button.ActiveSelf);
        Assert.True(s.Hand.ActiveSelf);
    }

    [Fact]
    public void Obstacle_PushesAndShowsButtonWithoutStun_WhenRunnerOutOfPlay()
    {
        var s = new RunnerScene(speed: 322f);
        // Out of play, the stun and its sound are skipped, while the push and the button still
        // come.
        s.Character.state = false;

        s.Enter(Tags.Takilma3);
        Assert.Equal(16.1f, s.Body.Velocity.X, 3);
        s.RunUntil(s.Engine.Time.Now, 1.1);

        Assert.Equal(0, s.Main.PlayCount);
        Assert.True(s.Button.ActiveSelf);
        Assert.Equal(-6.44f, s.Body.Velocity.X, 3); // the drive stayed on and took over again
    }

    [Fact]
    public void LaterCrash_PlaysCrashSound_WhenBaleWasHitOutOfPlay()
    {
        var s = new RunnerScene();
        s.Character.state = false;
        s.Enter(Tags.Balya);
        Assert.False(s.Character.Balya);
        s.Character.state = true;

        s.Enter(Tags.Takilma);

        Assert.Same(s.Crash, s.Main.LastPlayed);
        // The bale hit out of play made no sound, so the one play counted is the crash.
        Assert.Equal(1, s.Main.PlayCount);
    }

    [Fact]
    public void LeavingHay_RestoresSpeedCapturedAtStart_WhateverWasWrittenSince()
    {
        var s = new RunnerScene(speed: 322f);
        s.Enter(Tags.Saman);
        // Leaving the hay has to bring back the 322 from the start, not this later value.
        s.Character.speed = 225f;

        s.RunUntil(s.Engine.Time.Now, 1.0);

        // Confirms that the runner has moved away from where it entered the hay, without which the
        // speed check would say nothing about leaving it.
        Assert.True(s.Runner.Position.X < -1f);
        Assert.Equal(322f, s.Character.speed);
    }

    [Fact]
    public void Capsules_ComeOnWithImpactAnimation_NotWithTheHit()
    {
        var running = new RunnerScene();
        running.Enter(Tags.Takilma);
        running.Frame();
        Assert.False(running.Capsule1.ActiveSelf);

        // Starting in the Impact state is enough to bring the capsules on, whereas the hit above
        // left them off even after a frame.
        var impact = new RunnerScene(RunnerAnimation.Impact);
        Assert.True(impact.Capsule1.ActiveSelf);
        Assert.True(impact.Capsule2.ActiveSelf);

        impact.CollisionKapat();

        Assert.False(impact.Capsule1.ActiveSelf);
        Assert.False(impact.Capsule2.ActiveSelf);
    }

    [Fact]
    public void Gold_CountsAndDisappears_WhenRunnerEntersIt()
    {
        var s = new RunnerScene();

        var gold = s.Enter(Tags.Altin);

        Assert.Equal(1, s.Coins.altin);
        Assert.True(gold.IsDestroyed);
        Assert.True(s.Character.state);
    }

    [Fact]
    public void Crane_SetsImpact_WhenRunnerEntersIt()
    {
        var s = new RunnerScene();

        s.Enter(Tags.Vinc);

        Assert.True(s.Triggered(RunnerAnimation.ImpactTrigger));
    }

    [Fact]
    public void Grounded_FollowsSolidContacts_WhenRunnerRunsOffGround()
    {
        var s = new RunnerScene(position: new Vector3(0, 0.05f, 0), course: c => c.Ground(x: -1f, top: 0f, length: 6f));
        // With gravity on, the runner drops the last 0.05 onto the ground and gets the solid
        // contact that IsGrounded follows.
        s.Character.gravityScale = 1f;

        s.RunUntil(s.Engine.Time.Now, 0.3);
        Assert.True(s.Character.IsGrounded);

        // The time counts from the moment passed in, so this is 1.5 s on top of the first 0.3 s.
        s.RunUntil(s.Engine.Time.Now, 1.5);

        Assert.True(s.Runner.Position.X < -5f);
        Assert.False(s.Character.IsGrounded);
    }
}
