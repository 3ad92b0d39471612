/*
 * Runs the same situations for several runner variants, with each row carrying the result expected
 * of one runner. A test builds a RunnerScene for the variant, sets the animator state and flags
 * the behaviour depends on, triggers one event, then advances by frames, by steps or to a time
 * before checking. Values are often forced to the opposite of the expected result first, so that a
 * pass proves the code wrote them. Tests that check several separate differences build new scenes
 * where earlier calls would disturb the later ones.
 */
using System.Numerics;
using Barnrunner.Game.Tests.Fixtures;
using Barnrunner.Platform;
using static Barnrunner.Game.RunnerAnimation;

namespace Barnrunner.Game.Tests.character;

/// <summary>Where the skater, Can and the prince differ from the rooster: a row per runner for each difference.</summary>
public sealed class VariantTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Leaves the variant 0.6 s into its stun, the point from which the recovery tests measure
    /// their own delays.
    /// </summary>
    private static RunnerScene Stunned(Variant v, string state = Running)
    {
        var s = new RunnerScene(state, variant: v);
        double t0 = s.Engine.Time.Now;
        s.Character.Durdur();
        s.RunUntil(t0, 0.6);
        return s;
    }

    /// <summary>
    /// The two numbers are seconds from the press until state and then hareket return. Both are
    /// checked one frame early and at the deadline, so a runner given another's delays fails.
    /// </summary>
    [Theory]
    [InlineData(Variant.Rooster, 0.2, 0.9)]
    [InlineData(Variant.Can, 0.6, 1.0)]
    [InlineData(Variant.Prens, 0.6, 1.0)]
    [InlineData(Variant.Skate, 0.6, 1.0)]
    public void Recovery_GivesControlThenDrive_AfterTheRunnersDelays(Variant v, double control, double drive)
    {
        var s = Stunned(v);
        double t1 = s.Engine.Time.Now;

        s.Character.carpmafonk();

        s.RunUntil(t1, control - Frame);
        Assert.False(s.Character.state);
        s.RunUntil(t1, control);
        Assert.True(s.Character.state);
        s.RunUntil(t1, drive - Frame);
        Assert.False(s.Character.hareket);
        s.RunUntil(t1, drive);
        Assert.True(s.Character.hareket);
    }

    [Theory]
    [InlineData(Variant.Can, false)]
    [InlineData(Variant.Prens, true)]
    [InlineData(Variant.Skate, true)]
    public void SecondRecoveryPress_IsCancelledByTheFirstsEnd_OnlyForCan(Variant v, bool secondStillDrives)
    {
        // The presses come at 0 s and 0.3 s, and these runners drive 1.0 s after a press, so the
        // drives are due at 1.0 s and 1.3 s.
        var s = Stunned(v);
        double t1 = s.Engine.Time.Now;
        s.Character.carpmafonk();
        s.RunUntil(t1, 0.3);
        s.Character.carpmafonk();
        s.RunUntil(t1, 1.05);
        Assert.True(s.Character.hareket);

        // Cleared between the two due times, so at 1.35 s only the second press can have set it
        // again. For Can it stays false, because the end of the first recovery cancelled the
        // second.
        s.Character.hareket = false;
        s.RunUntil(t1, 1.35);

        Assert.Equal(secondStillDrives, s.Character.hareket);
    }

    [Theory]
    [InlineData(Variant.Rooster, JumpFonkEvent, true)]
    [InlineData(Variant.Can, JumpFonkEventCan, false)]
    [InlineData(Variant.Prens, JumpFonkEventCan, false)]
    [InlineData(Variant.Skate, JumpFonkEventSkate, false)]
    public void JumpClipEvent_TakesOff_AndDrivesOnlyTheRooster(Variant v, string clipEvent, bool drives)
    {
        var s = new RunnerScene(variant: v);
        s.Character.hareket = false;
        s.Character.jump = 10f;

        // The event method has a different name for different runners, so it is looked up by name
        // on the actual type. It must stay public and take no parameters for this lookup and call
        // to work.
        s.Character.GetType().GetMethod(clipEvent)!.Invoke(s.Character, null);

        // The take-off speed equals jump exactly, and doubleJump is armed for each runner; only
        // the drive differs.
        Assert.Equal(10f, s.Body.Velocity.Y, 3);
        Assert.True(s.Character.doubleJump);
        Assert.Equal(drives, s.Character.hareket);
    }

    [Theory]
    // variant, slide drives, slide end outside "SlideCont" acts, double counter reset at once, crane kills, normal jump needs the flag
    [InlineData(Variant.Rooster, true, true, true, true, true)]
    [InlineData(Variant.Can, false, false, false, true, false)]
    [InlineData(Variant.Prens, false, false, false, false, false)]
    [InlineData(Variant.Skate, false, false, false, true, false)]
    public void Runner_DiffersFromTheRooster_ByItsRows(Variant v, bool slideDrives, bool slideEndAnywhere, bool doubleResetsAtOnce,
        bool craneKills, bool jumpNeedsFlag)
    {
        var s = new RunnerScene(variant: v);
        s.Character.hareket = false;
        s.Character.SlipFonk();
        Assert.Equal(slideDrives, s.Character.hareket);

        // The scene is not in "SlideCont" here, so RunBool2 turning true shows a slide end that
        // acts in any state.
        s.Animator.SetBool(RunBool2, false);
        s.Character.RunFonkWithSlip();
        Assert.Equal(slideEndAnywhere, s.Animator.GetBool(RunBool2));

        // The counter starts at 5 while grounded: after one step the rooster's is back at 0, while
        // the others' has counted on to 6.
        s.Character.IsGrounded = true;
        s.Character.DoubleJumpSayac = 5;
        s.Steps(1);
        Assert.Equal(doubleResetsAtOnce ? 0 : 6, s.Character.DoubleJumpSayac);

        // The calls above changed the runner's flags and counters, so the jump and the crane each
        // get a new scene.
        var jump = new RunnerScene(variant: v);
        jump.Character.normalJump = false;
        jump.SwipeUp();
        Assert.Equal(!jumpNeedsFlag, jump.Triggered(JumpTrigger));

        var crane = new RunnerScene(variant: v);
        crane.Enter(Tags.Vinc);
        Assert.Equal(craneKills, crane.Triggered(ImpactTrigger));
    }

    [Theory]
    [InlineData(Variant.Rooster, true)]
    [InlineData(Variant.Can, false)]
    [InlineData(Variant.Prens, false)]
    [InlineData(Variant.Skate, false)]
    public void SwipeDownInIdle_Slides_WhileStunnedOnlyForTheRooster(Variant v, bool slides)
    {
        var s = new RunnerScene(Idle, variant: v);
        // Set by hand instead of through Durdur, so the result depends only on whether an idle
        // slide requires control.
        s.Character.state = false;

        s.SwipeDown();

        Assert.Equal(slides, s.Triggered(SlideTrigger));
    }

    [Theory]
    // variant, jump triggers reset in "JumpBegin" and "Running", edge fall leaves a double jump
    [InlineData(Variant.Rooster, false, true)]
    [InlineData(Variant.Can, true, false)]
    [InlineData(Variant.Prens, true, false)]
    [InlineData(Variant.Skate, true, false)]
    public void Upkeep_ResetsLeftoverTriggers_AndEdgeGivesDoubleJump_ByRunner(Variant v, bool resets, bool edgeDoubleJump)
    {
        var begin = new RunnerScene(JumpBegin, variant: v);
        // Plays the part of a trigger left over from an earlier jump, which could otherwise start
        // a jump when it is no longer wanted.
        begin.Animator.SetTrigger(JumpTrigger);
        begin.Frame();
        Assert.Equal(!resets, begin.Triggered(JumpTrigger));

        // No ground at all below: the runner has run off an edge.
        var edge = new RunnerScene(Running, variant: v);
        edge.Animator.SetTrigger(DJumpTrigger);
        edge.Frame();
        edge.Frame();
        Assert.Equal(!resets, edge.Triggered(DJumpTrigger));
        // Each runner goes into the edge fall, shown by 2; what differs is whether a double jump
        // is still available during it.
        Assert.Equal(2, edge.Animator.GetInt(JumpInt));
        Assert.Equal(edgeDoubleJump, edge.Character.doubleJump);
    }

    [Theory]
    // variant, ground 1.7 below counts as an edge
    [InlineData(Variant.Rooster, true)]
    [InlineData(Variant.Can, true)]
    [InlineData(Variant.Prens, false)]
    [InlineData(Variant.Skate, true)]
    public void EdgeProbe_IsLongerForThePrince(Variant v, bool edge)
    {
        // The runner stands 1.7 above the ground. The prince's probe reaches that far and leaves
        // JumpInt at 0, while the shorter probes miss and set 2. The test runs no frame itself, so
        // the probing has already happened when the scene is built.
        var s = new RunnerScene(Running, position: new Vector3(0, 1.7f, 0), variant: v, course: c => c.Ground(0, 0));

        Assert.Equal(edge ? 2 : 0, s.Animator.GetInt(JumpInt));
    }

    [Theory]
    // variant, lands on "engel" ground 0.15 below in "JumpFinish1", "JumpTouchGround" sees ground 0.15 below
    [InlineData(Variant.Rooster, false, false)]
    [InlineData(Variant.Can, true, true)]
    [InlineData(Variant.Prens, true, true)]
    [InlineData(Variant.Skate, true, true)]
    public void LandingProbes_SeeEngelAndFarther_ForTheVariants(Variant v, bool landsOnEngel, bool touchSeesGround)
    {
        var finish = new RunnerScene(JumpFinish1, position: new Vector3(0, 0.15f, 0), variant: v, course: c => c.Ground(0, 0, tag: Tags.engel));
        // Cleared so that a landing has to come from the probe and not from an earlier contact.
        finish.Character.IsGrounded = false;
        finish.Frame();
        Assert.Equal(landsOnEngel ? 3 : 0, finish.Animator.GetInt(JumpInt));

        // This ground does not carry the "engel" tag, so the second scene tests only how far down
        // the probe sees. RunBool is cleared first so that finding the ground is what sets it.
        var touch = new RunnerScene(JumpTouchGround, position: new Vector3(0, 0.15f, 0), variant: v, course: c => c.Ground(0, 0));
        touch.Animator.SetBool(RunBool, false);
        touch.Character.IsGrounded = false;
        touch.Frame();
        Assert.Equal(touchSeesGround, touch.Animator.GetBool(RunBool));
    }

    [Theory]
    // variant, obstacle, volume of the main source once dizzy (it starts at 0.5)
    [InlineData(Variant.Rooster, "Balya", 0.7f)]
    [InlineData(Variant.Can, "Balya", 0.5f)]
    [InlineData(Variant.Prens, "Takilma", 0.5f)]
    [InlineData(Variant.Skate, "Takilma", 0.5f)]
    [InlineData(Variant.Skate, "Balya", 1f)] // 20, clamped by the audio layer
    public void StunVolume_FollowsTheRunner(Variant v, string tag, float volume)
    {
        var s = new RunnerScene(variant: v);
        // A starting value that differs from 0.7 and 1 separates runners that set the volume from
        // those that leave it alone: a result of 0.5 means it was not changed.
        s.Main.Volume = 0.5f;

        s.Enter(tag);
        Assert.Same(tag == Tags.Balya ? s.Bale : s.Crash, s.Main.LastPlayed);
        s.RunUntil(s.Engine.Time.Now, 0.6);

        Assert.Same(s.Dizzy, s.Main.Clip);
        Assert.Equal(volume, s.Main.Volume, 3);
    }

    [Theory]
    // a double jump from "JumpInAir" high up first (it uses up zipladi), then a swipe less than 0.4 above the ground
    [InlineData(false)]
    [InlineData(true)]
    public void Skater_MakesANormalJumpRequestNearTheGround_InsteadOfADoubleJump(bool doubleJumpedFirst)
    {
        var s = new RunnerScene(JumpInAir, position: new Vector3(0, 3f, 0), variant: Variant.Skate, course: c => c.Ground(0, 0))
        {
            FrameLength = 0.02f,
        };
        s.Character.IsGrounded = false;
        s.Character.gravityScale = 1f;
        s.Character.doubleJump = true;
        if (doubleJumpedFirst)
        {
            s.SwipeUp();
            Assert.True(s.Triggered(DJumpTrigger));
            // The first double jump's trigger is cleared by hand so that the check at the end sees
            // only the second swipe, and doubleJump is armed again because the jump used it up.
            // Both rows thus reach the ground test with a double jump available.
            s.Animator.ResetTrigger(DJumpTrigger);
            s.Character.doubleJump = true;
        }

        while (s.Runner.Position.Y >= 0.38f) s.Frame();
        // Confirms that the runner is under the 0.4 limit but has not landed, so the swipe is
        // judged by distance and not by contact.
        Assert.False(s.Character.IsGrounded);
        s.SwipeUp();

        // The request is counted; its "JumpTrigger" (set only while zipladi holds) is reset by the same frame's "JumpInAir" upkeep.
        Assert.Equal(2, s.Character.NormalJumpSayac);
        Assert.False(s.Triggered(DJumpTrigger));
        // Still armed, which shows that the swipe did not use up the double jump.
        Assert.True(s.Character.doubleJump);
    }

    [Fact]
    public void Prince_InsideHay_RunsAt07OfHisSpeedEveryStep_AndAtItAgainOutside()
    {
        var s = new RunnerScene(speed: 322f, variant: Variant.Prens);
        var hay = s.Enter(Tags.Saman);
        s.Character.speed = 225f; // what the bale itself writes
        s.Steps(2);
        // 322 × 0.7 is 225.4, not the 225 just written, so the speed is worked out again from his
        // own. It also does not compound: applying the factor twice would give about 157.8.
        Assert.Equal(322f * 0.7f, s.Character.speed, 3);

        // Switching the hay off takes him out of it without moving him, and his full speed has to
        // be back within two steps.
        hay.SetActive(false);
        s.Steps(2);

        Assert.Equal(322f, s.Character.speed, 3);
    }

    [Fact]
    public void Prince_Dead_ZeroesHisSpeeds_AndSwitchesNothingOff()
    {
        var s = new RunnerScene(variant: Variant.Prens);

        s.Character.dead();

        // The prince is stopped through his values alone, so the components that dead disables on
        // the rooster have to stay enabled here.
        Assert.Equal((false, 0f, 0f, 0f), (s.Character.hareket, s.Character.speed, s.Character.jump, s.Character.doubleJumpScale));
        Assert.True(s.Character.Enabled);
        Assert.True(s.Collisions.Enabled);
        Assert.True(s.Main.Enabled);
    }

    [Theory]
    // variant, obstacle, capsules on at the hit, hand shown with the button
    [InlineData(Variant.Rooster, "Takilma", false, true)]
    [InlineData(Variant.Can, "Takilma2", true, true)]
    [InlineData(Variant.Can, "Balya", false, true)]
    [InlineData(Variant.Prens, "Takilma3", true, false)]
    [InlineData(Variant.Skate, "Takilma", false, true)]
    public void Hit_SwitchesCapsulesAndShowsHand_ByCollisionController(Variant v, string tag, bool capsulesAtHit, bool hand)
    {
        var s = new RunnerScene(variant: v);

        s.Enter(tag);
        // Read before any time is run, because it concerns the moment of the hit. The expression
        // is true only when both capsules are on, so false means that at least one is off.
        Assert.Equal(capsulesAtHit, s.Capsule1.ActiveSelf && s.Capsule2.ActiveSelf);
        // The button appears after a delay, so 1.2 s are run first; the hand is checked at the
        // same moment because only the prince lacks it.
        s.RunUntil(s.Engine.Time.Now, 1.2);

        Assert.True(s.Button.ActiveSelf);
        Assert.Equal(hand, s.Hand.ActiveSelf);
    }

    [Theory]
    [InlineData(Running, false)]
    [InlineData(Idle, true)]
    public void Skater_CollisionKapat_SwitchesCapsulesOff_OnlyInIdle(string state, bool off)
    {
        // CollisionGetir switches the capsules on first, so an inactive capsule afterwards can
        // only be the work of CollisionKapat.
        var s = new RunnerScene(state, variant: Variant.Skate);
        ((CarpısmaKontroluSkate)s.Collisions).CollisionGetir();

        s.CollisionKapat();

        Assert.Equal(!off, s.Capsule1.ActiveSelf);
    }

    [Theory]
    [InlineData(Variant.Rooster, 225f)]
    [InlineData(Variant.Can, 322f)]
    [InlineData(Variant.Skate, 322f)]
    public void SolidHayContactEnding_RestoresTheSpeed_ForTheVariants(Variant v, float after)
    {
        var s = new RunnerScene(speed: 322f, position: new Vector3(0, 0.05f, 0), variant: v, course: c => c.Ground(-1f, 0, length: 6f, tag: Tags.Saman));
        s.Character.gravityScale = 1f;
        // Gives the runner time to drop the last 0.05 and make contact; without a contact first,
        // there would be none to end.
        s.RunUntil(s.Engine.Time.Now, 0.3);
        Assert.True(s.Character.IsGrounded);
        // Stands for the slowed speed in hay. Once contact ends, Can and the skater go back to
        // 322, while the rooster keeps the 225 written here.
        s.Character.speed = 225f;

        s.RunUntil(s.Engine.Time.Now, 1.5); // runs off the hay's far end

        Assert.Equal(after, s.Character.speed);
    }
}
