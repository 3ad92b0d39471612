/*
 * Compares the whole scene before and after a stretch of paused frames, so that anything still
 * moving under the pause panel is caught by name. Each test plays to a moment when something is in
 * motion, then calls AssertStillWhilePaused, which pauses, takes a Snapshot, presses keys, waits
 * and compares. The helper leaves the game paused, so a test that goes on must press Escape
 * itself.
 */
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Interface;

/// <summary>Nothing runs behind a panel that says the game is paused: not the course, not a hint, not a cue.</summary>
public class PausedStillnessTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Down and up each get a frame, so the same key can be pressed again at once and count as a
    /// new press.
    /// </summary>
    private static void Press(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(Frame);
        engine.Input.SetKey(key, false);
        engine.RunFrame(Frame);
    }

    /// <summary>Where everything in the scene is and how it is scaled, the interface's rectangles included.</summary>
    private static List<(string Name, Vector3 Position, Vector3 Scale, Vector2 Rect, float RectScale, bool Active)> Snapshot(Engine engine)
    {
        var all = new List<(string, Vector3, Vector3, Vector2, float, bool)>();
        void Add(SceneObject o)
        {
            var rect = o.GetComponent<UiRect>();
            all.Add((o.Name, o.Position, o.LocalScale, rect?.Position ?? Vector2.Zero, rect?.Scale ?? 1f, o.ActiveInHierarchy));
            foreach (var c in o.Children) Add(c);
        }
        // Only objects without a parent start the walk, since Add reaches the children itself. An
        // object with no UiRect is recorded with a zero position and a scale of 1.
        foreach (var o in engine.Scenes.Active!.Objects.Where(o => o.Parent == null)) Add(o);
        return all;
    }

    /// <summary>Pauses, presses <paramref name="keys"/> under the panel, and finds everything where it was.</summary>
    private static void AssertStillWhilePaused(Engine engine, params Key[] keys)
    {
        Press(engine, Key.Escape);
        Assert.True(engine.Scenes.FindByName("PausePanel")!.ActiveSelf);
        Assert.Equal(0f, engine.Time.TimeScale);
        // Taken after the pause has taken hold, so the panel's own appearance does not count as a
        // change.
        var before = Snapshot(engine);
        foreach (var key in keys) Press(engine, key);
        for (int i = 0; i < 45; i++) engine.RunFrame(Frame);
        var after = Snapshot(engine);
        // Entries are paired by their place in the walk and compared exactly, with no tolerance,
        // so the slightest drift or a change of active state is reported.
        var moved = before.Zip(after).Where(p => p.First != p.Second).Select(p => p.First.Name).Distinct().ToList();
        Assert.True(moved.Count == 0, "moved behind the pause panel: " + string.Join(", ", moved));
    }

    [Fact]
    public void Pause_FreezesTheStunnedRunner_TheStunHand_AndTheJumpCue_WhateverIsPressed()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Add(engine, "AnaSahne", _ => { });
        // With an empty scene at index 0, the course gets index 1. Its crate at 6 stuns a runner
        // who never jumps.
        GameScenes.Add(engine, "Test", s => LevelBuilder.Build(s, CourseLayout.Parse("test", "start 2 0.3\nground -20 60 0\nobstacle Takilma 6\nfinish 55\n", engine.Log), new GameAssets()));
        engine.Scenes.LoadNow(1);
        Press(engine, Key.Enter);
        var stun = engine.Scenes.FindByName("StunButton")!;
        for (int i = 0; i < 300 && !stun.ActiveSelf; i++) engine.RunFrame(Frame);
        Assert.True(stun.ActiveSelf);
        // The stun button's keys do not reach it under the pause panel.
        AssertStillWhilePaused(engine, Key.Enter, Key.GamepadA, Key.Space, Key.Down);

        // Escape resumes the game, and only then can Enter reach the stun button and start the
        // recovery.
        Press(engine, Key.Escape);
        Press(engine, Key.Enter);
        var cue = engine.Scenes.FindByName("RecoveryCue")!;
        for (int i = 0; i < 120 && !cue.ActiveSelf; i++) engine.RunFrame(Frame);
        Assert.True(cue.ActiveSelf);
        AssertStillWhilePaused(engine);
        // The cue is hidden during the pause and must return on resuming, so the pause may not use
        // it up.
        Assert.False(cue.ActiveSelf);

        Press(engine, Key.Escape);
        Assert.True(cue.ActiveSelf);
    }

    [Fact]
    public void Pause_FreezesTheTutorialsSwipeHand_InItsSlowMotion()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Prefs.Set(PrefKeys.Karakter, 1);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(1);
        Press(engine, Key.Enter);
        // The slow motion is recognised by the time scale alone, with up to 1200 frames allowed
        // for reaching it. Ten more frames then put the pause inside the prompt, not on its first
        // frame.
        for (int i = 0; i < 60 * 20 && engine.Time.TimeScale > 0.5f; i++) engine.RunFrame(Frame);
        Assert.True(engine.Time.TimeScale < 0.5f, "the tutorial should have slowed the game at its first prompt");
        for (int i = 0; i < 10; i++) engine.RunFrame(Frame);
        AssertStillWhilePaused(engine);
    }
}
