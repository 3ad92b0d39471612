/*
 * Sends key presses and clicks to a level that is waiting to start, and checks which of them begin
 * the run and which lead back to the main scene. Each test takes a fresh engine from Course, sends
 * its input through Press or Click, which also run the frames, and then reads the time scale, the
 * active scene index or the objects in the scene.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>The level's start control: what starts the run, and what it leaves alone.</summary>
public class StartControlTests
{
    /// <summary>
    /// The order of adding fixes the indexes: the empty AnaSahne becomes 0 and the level 1, on
    /// which LoadNow(1) and the tests that expect index 0 rely. The screen size is set before the
    /// ten frames run.
    /// </summary>
    private static Engine Course()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        var assets = new GameAssets();
        engine.Scenes.Add(new SceneDefinition("AnaSahne", _ => { }));
        GameScenes.Add(engine, "Test", s => LevelBuilder.Build(s, CourseLayout.Parse("test", "start 2 0.3\nground -20 60 0\nfinish 55\n", engine.Log), assets));
        engine.Scenes.LoadNow(1);
        engine.Display.ScreenWidth = 1280;
        engine.Display.ScreenHeight = 720;
        for (int i = 0; i < 10; i++) engine.RunFrame(1f / 60f);
        return engine;
    }

    /// <summary>
    /// Holds the key down for one frame, then runs framesAfter more with it up.
    /// </summary>
    private static void Press(Engine engine, Key key, int framesAfter)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(1f / 60f);
        engine.Input.SetKey(key, false);
        for (int i = 0; i < framesAfter; i++) engine.RunFrame(1f / 60f);
    }

    /// <summary>
    /// Press and release both come before the single frame, so the click must register although no
    /// frame sees the button held.
    /// </summary>
    private static void Click(Engine engine, Vector2 at)
    {
        engine.Input.SetMouse(at, true);
        engine.Input.SetMouse(at, false);
        engine.RunFrame(1f / 60f);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Up)]
    [InlineData(Key.W)]
    [InlineData(Key.Enter)]
    [InlineData(Key.GamepadA)]
    [InlineData(Key.GamepadStart)]
    public void StartControl_StartsTheRunWithoutAJump_WhenAStartKeyIsPressed(Key key)
    {
        var engine = Course();
        Press(engine, key, framesAfter: 10);

        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(engine.Scenes.FindByName("StartPanel")!.ActiveSelf);
        // Space, Up and W are jump keys too; had the press also made the rooster jump, its
        // animator would hardly be in Running a sixth of a second later.
        var animator = engine.Scenes.FindByName("Rooster")!.GetComponent<AnimationController>()!;
        Assert.Equal("Running", animator.CurrentState);
    }

    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(1100f, 650f)]
    [InlineData(640f, 560f)]
    public void StartControl_StartsTheRun_WhenClickedAnywhere(float x, float y)
    {
        var engine = Course();
        Click(engine, new Vector2(x, y));

        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.GamepadB)]
    public void Back_LeavesForTheMainSceneInNormalTime_BeforeTheRunHasStarted(Key key)
    {
        var engine = Course();
        Press(engine, key, framesAfter: 1);

        Assert.Equal(0, engine.Scenes.ActiveIndex);
        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Fact]
    public void MenuButton_LeavesForTheMainScene_RatherThanStartingTheRun_WhenClicked()
    {
        var engine = Course();
        // The button's place is read from the live scene, so the click follows it if the layout
        // moves.
        var menu = engine.Scenes.FindByName("StartPanel")!.FindChild("Menu")!.GetComponent<UiRect>()!.WorldRect;
        Click(engine, menu.Center);
        engine.RunFrame(1f / 60f);

        Assert.Equal(0, engine.Scenes.ActiveIndex);
    }
}
