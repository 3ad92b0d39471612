/*
 * Tests how the character turns swipes, animation states and clip events into animator requests
 * and body velocity. A test typically starts a RunnerScene in a named state, sets flags such as
 * state, IsGrounded and doubleJump, then swipes or steps and reads the animator back. A swipe only
 * asks for a jump by setting a trigger; the lift comes later, from the jump clip's event or from
 * DoubleJumpFonk. Triggers stay set until they are used or reset, so tests that swipe twice reset
 * them in between.
 */
using System.Numerics;
using Barnrunner.Game.Tests.Fixtures;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.character;

public sealed class CharacterJumpTests
{
    /// <summary>
    /// RunBool2, which a swipe up sets during a slide, is missing here because it is a bool and not
    /// a trigger; it is checked on its own.
    /// </summary>
    private static readonly string[] Requests = { RunnerAnimation.JumpTrigger, RunnerAnimation.DJumpTrigger, RunnerAnimation.SlideTrigger };

    /// <summary>
    /// Forward velocity is the speed times the length of a physics step: 322 × 0.02 = 6.44, and at
    /// time scale 0.3 the step is 0.006, which gives 1.932.
    /// </summary>
    [Theory]
    [InlineData(1f, -6.44f)]
    [InlineData(0.3f, -1.932f)]
    public void PhysicsStep_DrivesForwardByStepLength_WhenTimeScaled(float timeScale, float expectedX)
    {
        var s = new RunnerScene(speed: 322f);
        s.Engine.Time.TimeScale = timeScale;
        s.Engine.Time.PhysicsStep = 0.02f * timeScale;
        s.Character.gravityScale = 2f;
        s.Body.Velocity = Vector3.Zero;
        long before = s.Engine.Time.StepCount;

        s.Steps(10);

        // The steps are counted instead of taken as 10, so the sum of gravity fits however many
        // really ran. Ten full steps would give -9.81 × 2 × 0.2 = -3.924.
        long steps = s.Engine.Time.StepCount - before;
        Assert.Equal(expectedX, s.Body.Velocity.X, 3);
        Assert.Equal(-9.81f * 2f * steps * 0.02f * timeScale, s.Body.Velocity.Y, 3);
    }

    /// <summary>
    /// In JumpFinish1 the ground decides: a grounded runner gets a plain jump or a slide, one still
    /// in the air gets a double jump or nothing. From Idle a slide is granted even out of play, but
    /// a jump is not.
    /// </summary>
    [Theory]
    // key, state, in play, grounded, what the swipe asks of the animation ("" for nothing)
    [InlineData(Key.Up, RunnerAnimation.Running, true, false, RunnerAnimation.JumpTrigger)]
    [InlineData(Key.Up, RunnerAnimation.Running, false, false, "")]
    [InlineData(Key.Up, RunnerAnimation.JumpBegin, true, false, RunnerAnimation.DJumpTrigger)]
    [InlineData(Key.Up, RunnerAnimation.JumpInAir, true, false, RunnerAnimation.DJumpTrigger)]
    [InlineData(Key.Up, RunnerAnimation.JumpInAir, false, false, "")]
    [InlineData(Key.Up, RunnerAnimation.JumpFinish1, true, true, RunnerAnimation.JumpTrigger)]
    [InlineData(Key.Up, RunnerAnimation.JumpFinish1, true, false, RunnerAnimation.DJumpTrigger)]
    [InlineData(Key.Up, RunnerAnimation.JumpTouchGround, true, false, RunnerAnimation.JumpTrigger)]
    [InlineData(Key.Up, RunnerAnimation.SlideCont, true, false, RunnerAnimation.RunBool2)]
    [InlineData(Key.Up, RunnerAnimation.SlideBegin, false, false, "")]
    [InlineData(Key.Up, RunnerAnimation.Idle, true, false, RunnerAnimation.JumpTrigger)]
    [InlineData(Key.Up, RunnerAnimation.Idle, false, false, "")]
    [InlineData(Key.Up, RunnerAnimation.DoubleJump, true, false, "")]
    [InlineData(Key.Down, RunnerAnimation.Running, true, false, RunnerAnimation.SlideTrigger)]
    [InlineData(Key.Down, RunnerAnimation.Running, false, false, "")]
    [InlineData(Key.Down, RunnerAnimation.JumpTouchGround, true, false, RunnerAnimation.SlideTrigger)]
    [InlineData(Key.Down, RunnerAnimation.JumpFinish1, true, true, RunnerAnimation.SlideTrigger)]
    [InlineData(Key.Down, RunnerAnimation.JumpFinish1, true, false, "")]
    [InlineData(Key.Down, RunnerAnimation.Idle, false, false, RunnerAnimation.SlideTrigger)]
    [InlineData(Key.Down, RunnerAnimation.JumpInAir, true, false, "")]
    [InlineData(Key.Down, RunnerAnimation.SlideCont, true, false, "")]
    public void Swipe_RequestsWhatTheStateAllows_WhenReported(Key key, string state, bool inPlay, bool grounded, string expected)
    {
        var s = new RunnerScene(state);
        s.Character.state = inPlay;
        s.Character.IsGrounded = grounded;
        // The double jump is available in every row, so a row that expects nothing is refused for
        // its state or for being out of play, not because the double jump was spent.
        s.Character.doubleJump = true;

        s.Press(key);

        // Each trigger is compared with the expected one, so a second trigger set beside the right
        // one fails as well, and an empty expectation allows none.
        foreach (var request in Requests) Assert.Equal(request == expected, s.Triggered(request));
        Assert.Equal(expected == RunnerAnimation.RunBool2, s.Animator.GetBool(RunnerAnimation.RunBool2));
    }

    [Fact]
    public void NormalJump_SecondSwipeOnlyCounts_WhenStillInFlight()
    {
        // A frame of 0.02 s spans one physics step, which lets the counter be predicted exactly.
        var s = new RunnerScene { FrameLength = 0.02f };
        s.SwipeUp();
        Assert.True(s.Triggered(RunnerAnimation.JumpTrigger));
        // A jump from running leaves the counter at 2, and from there each physics step adds one.
        Assert.Equal(2, s.Character.NormalJumpSayac);
        s.Animator.ResetTrigger(RunnerAnimation.JumpTrigger);

        s.SwipeUp();

        Assert.False(s.Triggered(RunnerAnimation.JumpTrigger));
        Assert.Equal(4, s.Character.NormalJumpSayac); // one step counted, one swipe added
    }

    /// <summary>
    /// The counter is 2 after the first swipe and gains one a step. After 28 steps it is 30, which
    /// is not yet past 30; after 29 it is 31 and the jump fires. After 60 it is high enough, but
    /// the runner is not grounded.
    /// </summary>
    [Theory]
    [InlineData(28, true, false)]
    [InlineData(29, true, true)]
    [InlineData(60, false, false)]
    public void NormalJump_FiresAgain_OnlyWhenGroundedAndCounterPast30(int stepsBetween, bool grounded, bool fires)
    {
        var s = new RunnerScene { FrameLength = 0.02f };
        s.SwipeUp();
        s.Animator.ResetTrigger(RunnerAnimation.JumpTrigger);
        s.Character.IsGrounded = grounded;

        // One step fewer, because the frame of the second swipe runs the last one.
        s.Steps(stepsBetween - 1);
        s.SwipeUp();

        Assert.Equal(fires, s.Triggered(RunnerAnimation.JumpTrigger));
    }

    [Fact]
    public void IdleJump_LeavesCounterAtOne_SoTheNextSwipeOnlyCounts()
    {
        var s = new RunnerScene(RunnerAnimation.Idle);
        s.SwipeUp();
        Assert.True(s.Triggered(RunnerAnimation.JumpTrigger));
        s.Animator.ResetTrigger(RunnerAnimation.JumpTrigger);
        s.Character.IsGrounded = true;

        // Counting from 2, as after a jump from running, 40 steps would pass 30. Here the counter
        // stands still at 1, so the next swipe merely raises it to 2.
        s.Steps(40);
        Assert.Equal(1, s.Character.NormalJumpSayac);
        s.SwipeUp();

        Assert.False(s.Triggered(RunnerAnimation.JumpTrigger));
        Assert.Equal(2, s.Character.NormalJumpSayac);
    }

    [Fact]
    public void DoubleJump_FiresOncePerFlight_WhenSwipedTwiceInAir()
    {
        var s = new RunnerScene(RunnerAnimation.JumpInAir);
        s.Character.doubleJump = true;

        s.SwipeUp();
        Assert.True(s.Triggered(RunnerAnimation.DJumpTrigger));
        Assert.False(s.Character.doubleJump);
        Assert.Equal(2, s.Character.DoubleJumpSayac);
        // With the old trigger cleared, one seen after the second swipe could only be a new
        // request, which the spent doubleJump has to prevent.
        s.Animator.ResetTrigger(RunnerAnimation.DJumpTrigger);

        s.SwipeUp();

        Assert.False(s.Triggered(RunnerAnimation.DJumpTrigger));
    }

    [Fact]
    public void Running_FallsOnlyPastTheEdge_OfGroundBelow()
    {
        var s = new RunnerScene(position: new Vector3(0, 0.05f, 0), course: c => c.Ground(x: -1f, top: 0f, length: 6f));

        s.RunUntil(s.Engine.Time.Now, 0.3);
        // While there is ground below, JumpInt stays 0 and the double jump stays off, although the
        // runner is moving all the time.
        Assert.Equal(0, s.Animator.GetInt(RunnerAnimation.JumpInt));
        Assert.False(s.Character.doubleJump);

        s.RunUntil(s.Engine.Time.Now, 1.0);

        Assert.True(s.Runner.Position.X < -5.5f);
        // A JumpInt of 2 is what lets an animation graph leave Running for the flight state, as
        // the one in the next test does; the double jump comes on with it.
        Assert.Equal(2, s.Animator.GetInt(RunnerAnimation.JumpInt));
        Assert.True(s.Character.doubleJump);
    }

    [Fact]
    public void DoubleJump_AvailableInFall_WhenRunnerRanOffEdge()
    {
        var graph = RunnerScene.Parameters(new AnimationGraph("edge"));
        foreach (var name in RunnerScene.StateNames) graph.State(name, new AnimationClip(name, 1f, loop: true));
        graph.DefaultState = RunnerAnimation.Running;
        // This is the graph's one transition, so the runner can reach JumpInAir only by JumpInt
        // being set to 2, and no jump is involved.
        graph.Transition(RunnerAnimation.Running, RunnerAnimation.JumpInAir).WhenEquals(RunnerAnimation.JumpInt, 2);
        var s = new RunnerScene(graph: graph);

        // Two frames leave room for the character to write JumpInt and for the animator to act on
        // it.
        s.Frame();
        s.Frame();
        Assert.Equal(RunnerAnimation.JumpInAir, s.Animator.CurrentState);
        Assert.True(s.Character.doubleJump);
        s.SwipeUp();

        Assert.True(s.Triggered(RunnerAnimation.DJumpTrigger));
        Assert.False(s.Triggered(RunnerAnimation.JumpTrigger));
    }

    /// <summary>
    /// JumpInt counts through the flight: 1 while taking off, 2 and 3 once JumpInAir and
    /// JumpFinish1 find the runner grounded, 4 in JumpTouchGround. Without ground the two middle
    /// states leave it at the 0 set beforehand, and running resumes only from JumpTouchGround when
    /// grounded.
    /// </summary>
    [Theory]
    // state, grounded, "JumpInt" after one frame, "RunBool" after one frame (cleared before it)
    [InlineData(RunnerAnimation.JumpBegin, false, 1, false)]
    [InlineData(RunnerAnimation.DoubleJump, false, 1, false)]
    [InlineData(RunnerAnimation.JumpInAir, false, 0, false)]
    [InlineData(RunnerAnimation.JumpInAir, true, 2, false)]
    [InlineData(RunnerAnimation.JumpFinish1, false, 0, false)]
    [InlineData(RunnerAnimation.JumpFinish1, true, 3, false)]
    [InlineData(RunnerAnimation.JumpTouchGround, false, 4, false)]
    [InlineData(RunnerAnimation.JumpTouchGround, true, 4, true)]
    public void Upkeep_AdvancesJumpInt_WhileInJumpStates(string state, bool grounded, int jumpInt, bool runBool)
    {
        var s = new RunnerScene(state);
        // Both values are cleared after the scene is built, so what is read below was written by
        // the one frame that follows.
        s.Animator.SetBool(RunnerAnimation.RunBool, false);
        s.Animator.SetInt(RunnerAnimation.JumpInt, 0);
        s.Character.IsGrounded = grounded;

        s.Frame();

        Assert.Equal(jumpInt, s.Animator.GetInt(RunnerAnimation.JumpInt));
        Assert.Equal(runBool, s.Animator.GetBool(RunnerAnimation.RunBool));
    }

    [Theory]
    [InlineData("Untagged", 3)]
    [InlineData(Tags.engel, 0)]
    public void JumpFinish1_ProbeLandsOnlyOnGroundNotTaggedEngel(string groundTag, int jumpInt)
    {
        var s = new RunnerScene(RunnerAnimation.JumpFinish1, position: new Vector3(0, 0.1f, 0), course: c => c.Ground(x: 0f, top: 0f, tag: groundTag));
        s.Animator.SetInt(RunnerAnimation.JumpInt, 0);

        s.Frame();

        // At a height of 0.1 there is no contact yet, so a JumpInt of 3 has to come from the probe
        // finding the ground below, and ground tagged engel does not count for it.
        Assert.False(s.Character.IsGrounded);
        Assert.Equal(jumpInt, s.Animator.GetInt(RunnerAnimation.JumpInt));
    }

    [Fact]
    public void Upkeep_ClearsPendingRequests_WhileInImpact()
    {
        var s = new RunnerScene(RunnerAnimation.Impact);
        // A request left over from before the hit would otherwise start a jump or a slide once the
        // impact is over.
        foreach (var request in Requests) s.Animator.SetTrigger(request);

        s.Frame();

        foreach (var request in Requests) Assert.False(s.Triggered(request));
    }

    [Fact]
    public void JumpClipEvent_LaunchesStraightUp_WhenTakeOffFrameReached()
    {
        var graph = RunnerScene.Parameters(new AnimationGraph("jump"));
        // The event lies 0.05 s into the clip, which is three frames of 1/60 s, hence the three
        // frames below.
        graph.State(RunnerAnimation.JumpBegin, new AnimationClip("jump", 0.5f, loop: false).Event(0.05f, RunnerAnimation.JumpFonkEvent));
        // At speed 0 the drive adds no forward velocity when the event switches it on again, so
        // the whole vector can be compared.
        var s = new RunnerScene(speed: 0f, graph: graph);
        s.Character.hareket = false;
        s.Character.normalJump = true;
        s.Body.Velocity = new Vector3(-6.44f, 0, 0);

        s.Frame();
        s.Frame();
        s.Frame();

        // The launch is straight up, so the forward -6.44 given above has to be gone.
        Assert.Equal(new Vector3(0, 10f, 0), s.Body.Velocity);
        Assert.Same(s.Jump, s.Main.LastPlayed);
        Assert.False(s.Main.Loop);
        Assert.False(s.Character.normalJump);
        Assert.True(s.Character.doubleJump);
        Assert.True(s.Character.hareket);
    }

    [Fact]
    public void DoubleJumpFonk_LaunchesAt135PercentWithBothSounds()
    {
        var s = new RunnerScene(RunnerAnimation.DoubleJump);
        s.Character.doubleJump = true;

        s.Character.DoubleJumpFonk();

        // A plain jump launches at 10, so 135 percent of it is 13.5.
        Assert.Equal(new Vector3(0, 13.5f, 0), s.Body.Velocity);
        Assert.False(s.Character.doubleJump);
        Assert.Same(s.Jump, s.Main.LastPlayed);
        Assert.Same(s.JumpExtra, s.Second.LastPlayed);
    }

    [Fact]
    public void Slide_EndsThroughClipEvent_AndStartsWithDriveOn()
    {
        var s = new RunnerScene(RunnerAnimation.Running);
        // The drive is switched off beforehand so that SlipFonk can be seen to switch it on.
        s.Character.hareket = false;

        s.Character.SlipFonk();
        Assert.True(s.Character.hareket);
        // RunBool2 is off while the slide lasts; setting it ends the slide, whether the clip event
        // does so or a swipe up.
        Assert.False(s.Animator.GetBool(RunnerAnimation.RunBool2));
        // Cleared so that the value read at the end is the one RunFonkWithSlip wrote.
        s.Animator.SetBool(RunnerAnimation.RunBool, false);

        s.Character.RunFonkWithSlip();

        Assert.True(s.Animator.GetBool(RunnerAnimation.RunBool2));
        Assert.True(s.Animator.GetBool(RunnerAnimation.RunBool));
    }
}
