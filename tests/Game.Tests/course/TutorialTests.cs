/*
 * Covers the tutorial's parts: the gate that keeps or removes it, the prompt volume that slows
 * time, the volume that turns controls off, the hand that follows the runner and the marker that
 * records the tutorial as played. The gate runs on a bare engine, the others on a RunnerScene with
 * flat ground. Prompt prepares the slow-motion case and returns with the first step inside the
 * volume already made, so its tests start from a time scale of 0.3.
 */
using System.Numerics;
using Barnrunner.Game.Tests.Fixtures;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

public class TutorialTests
{
    /// <summary>
    /// The played key is asked before the character: character 3 with the key set logs the "played"
    /// line, not the "character" line. No stored character counts as a different one.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, "Tutorial Devrede")]
    [InlineData(2, false, false, "Tutorial yok edildi çünkü seçilen karakter farklı!")]
    [InlineData(null, false, false, "Tutorial yok edildi çünkü seçilen karakter farklı!")]
    [InlineData(1, true, false, "Tutorial yok edildi çünkü daha önce oynandı!")]
    [InlineData(3, true, false, "Tutorial yok edildi çünkü daha önce oynandı!")]
    public void Gate_DecidesOneSecondAfterTheStart_ByCharacterAndKey(int? character, bool played, bool stays, string line)
    {
        var engine = new Engine();
        if (character is int c) engine.Prefs.Set(PrefKeys.Karakter, c);
        if (played) engine.Prefs.Set(PrefKeys.TutorialDeneme, 1);
        var root = engine.CreateObject("Tutorial");
        var prompt = root.CreateChild("prompt");
        root.AddComponent<TutoScriptGameobject>();

        // 59 frames make 0.983 s, just short of the second. The two frames after the checks bring
        // it to 1.017 s, so rounding of 1/60 cannot leave the gate undecided.
        for (int i = 0; i < 59; i++) engine.RunFrame(1 / 60f);
        Assert.True(root.ActiveSelf);
        Assert.DoesNotContain(engine.Log.Lines, l => l.Text.StartsWith("Tutorial"));
        engine.RunFrame(1 / 60f);
        engine.RunFrame(1 / 60f);

        Assert.Equal(stays, root.ActiveSelf);
        Assert.Equal(stays, prompt.ActiveInHierarchy);
        Assert.True(engine.Log.Contains(line));
    }

    private sealed class Prompt
    {
        public readonly RunnerScene Game = new(course: g => g.Ground(0, 0, 200f));
        public readonly SceneObject Kaydir;
        public readonly SceneObject Volume;

        public Prompt()
        {
            // The fixture's first frame left 1/60 s towards the next step: complete it, so each frame below is one step.
            Game.Engine.RunFrame(0.02f - 1f / 60f);
            Kaydir = Game.Engine.CreateObject("Kaydir");
            // Hidden first, so that finding it active later proves the volume showed it.
            Kaydir.SetActive(false);
            Volume = Game.Engine.CreateObject("TutoCube", Game.Runner.Position);
            // 60 units long and centred on the runner, so it is still inside after the more than
            // 230 steps of the climb.
            Volume.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(60f, 6f, 4f); });
            Volume.AddComponent<TutoScriptCubeAc>(a => { a.Rooster = Game.Runner; a.animator = Game.Animator; a.Kaydir = Kaydir; });
            Game.Steps(1);
        }

        public GameTime Time => Game.Engine.Time;
    }

    [Fact]
    public void Prompt_Entered_SlowsTimeTo03_WithThePhysicsStepFollowing_AndShowsThePrompt()
    {
        var p = new Prompt();
        Assert.True(p.Kaydir.ActiveSelf);
        Assert.Equal(0.3f, p.Time.TimeScale, 5);
        // The step keeps its ratio to the time scale: 0.02 * 0.3 = 0.006.
        Assert.Equal(0.006f, p.Time.PhysicsStep, 6);
    }

    [Fact]
    public void Prompt_ClimbsBy0003AStep_AndReachesNormalSpeedAfterAbout234Steps()
    {
        var p = new Prompt();
        // Cleared by hand, so the check after the step shows that staying inside sets it again.
        p.Game.Character.state = false;
        p.Game.Steps(1);
        Assert.Equal(0.303f, p.Time.TimeScale, 4);
        Assert.Equal(0.02f * 0.303f, p.Time.PhysicsStep, 6);
        Assert.True(p.Game.Character.state);

        int steps = 1;
        // The limit of 400 ends the loop if the scale never reaches 1; the range check below then
        // fails.
        while (p.Time.TimeScale < 1f && steps < 400) { p.Game.Steps(1); steps++; }
        // From 0.3 to 1 in steps of 0.003 takes 0.7 / 0.003 = 233.3, so 234 steps; the range
        // leaves room for float error.
        Assert.InRange(steps, 232, 236);
        Assert.InRange(p.Time.TimeScale, 1f, 1.0031f);
        // The last climb may pass 1, as 0.3 + 234 * 0.003 = 1.002. One more step brings the scale
        // to exactly 1 and the physics step back to 0.02.
        p.Game.Steps(1);
        Assert.Equal(1f, p.Time.TimeScale);
        Assert.Equal(0.02f, p.Time.PhysicsStep, 6);
    }

    [Fact]
    public void Prompt_JumpStarted_RestoresNormalTimeOnTheNextStepInside()
    {
        var p = new Prompt();
        p.Game.Steps(3);
        // The jump is reported through the animator value alone, with no input. Time returns to
        // normal at once, but the prompt stays up while the runner is inside.
        p.Game.Animator.SetInt(RunnerAnimation.JumpInt, 1);
        p.Game.Steps(1);
        Assert.Equal(1f, p.Time.TimeScale);
        Assert.Equal(0.02f, p.Time.PhysicsStep);
        Assert.True(p.Kaydir.ActiveSelf);
    }

    [Fact]
    public void Prompt_LeftWithoutReacting_RestoresTimeHidesThePromptAndRemovesTheVolume()
    {
        var p = new Prompt();
        p.Game.Character.state = false;
        // Moving the volume away ends the contact just as the runner leaving it would, without
        // waiting for a long run.
        p.Volume.Position = new Vector3(500f, 0f, 0f);
        p.Game.Steps(1);
        Assert.Equal(1f, p.Time.TimeScale);
        Assert.Equal(0.02f, p.Time.PhysicsStep);
        Assert.False(p.Kaydir.ActiveSelf);
        Assert.True(p.Game.Character.state);
        Assert.True(p.Volume.IsDestroyed);
    }

    [Fact]
    public void ControlsOffVolume_ClearsTheRoostersInPlayFlag()
    {
        var game = new RunnerScene(course: g => g.Ground(0, 0, 200f));
        var volume = game.Engine.CreateObject("Kapa", game.Runner.Position);
        volume.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(2f, 6f, 4f); });
        volume.AddComponent<TutoScriptCubeKapa>(k => k.Rooster = game.Runner);
        game.Steps(1);
        Assert.False(game.Character.state);
    }

    [Fact]
    public void Hand_StaysAheadAndAboveTheRunner_AndKeepsItsPlaceWithoutOne()
    {
        var game = new RunnerScene(course: g => g.Ground(0, 0, 200f));
        // The fixture has no scene; a kept object is found by tag like one of the active scene.
        game.Runner.KeepAcrossScenes();
        var hand = game.Engine.CreateObject("hand");
        hand.AddComponent<HandScript>();
        game.Steps(5);
        // Ahead means towards negative X, hence the -2.
        Assert.Equal(game.Runner.Position + new Vector3(-2f, 1.5f, 0f), hand.Position);

        var last = hand.Position;
        // An inactive runner is not followed, so the hand must keep its last place and not jump to
        // the origin or fail.
        game.Runner.SetActive(false);
        game.Steps(5);
        Assert.Equal(last, hand.Position);
    }

    [Fact]
    public void FinishMarker_WritesTutorialDeneme_WhenTheRunnerCrossesIt()
    {
        var game = new RunnerScene(course: g => g.Ground(0, 0, 200f));
        var line = game.Engine.CreateObject("line", game.Runner.Position);
        line.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(0.4f, 6f, 4f); });
        line.AddComponent<TutorialSeenAtFinish>();
        // The marker already overlaps the runner here, but the entry is raised by the physics
        // step, so the key must still be missing.
        Assert.False(game.Engine.Prefs.Has(PrefKeys.TutorialDeneme));
        game.Steps(1);
        Assert.True(game.Engine.Prefs.Has(PrefKeys.TutorialDeneme));
    }
}
