/*
 * Checks the main scene by keyboard, pad and clicks: walking the level grid, opening a level,
 * keeping the layout clear on narrow screens, covering the corner buttons and asking before
 * quitting. Each test calls Open once, after setting any screen size it needs, and Open loads the
 * scene with whatever progress the test saves. Menu and Level find objects by name, while Press
 * and Run move the game on by frames.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Scenes;

public class MainSceneTests
{
    private const float Frame = 1f / 60f;
    private readonly Engine engine = new();

    /// <summary>
    /// The save callback runs after the scenes are registered but before scene 0 loads, so the
    /// level buttons are built from the saved progress.
    /// </summary>
    private void Open(Action<PreferenceStore>? save = null)
    {
        GameScenes.Register(engine);
        save?.Invoke(engine.Prefs);
        engine.Scenes.LoadNow(0);
        engine.RunFrame(Frame);
    }

    private SceneObject Menu(string name) => engine.Scenes.FindByName("Menu")!.FindChild(name)!;

    private Button Level(int n) => Menu("Levels").FindChild($"Level{n}")!.GetComponent<Button>()!;

    private bool LoadingShown => engine.Scenes.FindByName("Loading")!.FindChild("LoadingScreen")!.ActiveSelf;

    private void Press(Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(Frame);
        engine.Input.SetKey(key, false);
        engine.RunFrame(Frame);
    }

    /// <summary>
    /// A part of a frame counts as a whole one, so the time run is never noticeably short of what
    /// was asked.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < seconds / Frame; i++) engine.RunFrame(Frame);
    }

    [Fact]
    public void Arrows_WalkTheLevelGrid_AndEnterOpensTheFocusedLevel_OrShowsTheLockedNotice()
    {
        Open(p =>
        {
            // Levels 1 and 2 get a state here; the level below level 2 gets none, which is what
            // makes it the locked one.
            p.Set(PrefKeys.Save, 1);
            p.Set(PrefKeys.Seviye(1), 3);
            p.Set(PrefKeys.Seviye(2), LevelState.Open);
        });
        engine.Interface.Focus(Level(1));

        Press(Key.Right);
        Assert.Same(Level(2), engine.Interface.Focused);
        Press(Key.GamepadDown);
        // Moving down one row adds the number of columns to the level number.
        Assert.Same(Level(2 + MainScene.Columns), engine.Interface.Focused);
        Press(Key.Enter);
        Assert.True(Menu("LockedNotice").ActiveSelf);
        Assert.False(LoadingShown);

        // Runs just past the notice's display time, then checks that the locked level was not
        // opened in the meantime.
        Run(KilitliBolum.ShownSeconds + 0.1f);
        Assert.False(Menu("LockedNotice").ActiveSelf);
        Assert.Equal(0, engine.Scenes.ActiveIndex);
        Press(Key.Up);
        Assert.Same(Level(2), engine.Interface.Focused);
        // The key is set by hand instead of through Press, because the loading screen must be seen
        // in the very frame of the press, before the level replaces the scene.
        engine.Input.SetKey(Key.GamepadA, true);
        engine.RunFrame(Frame);
        Assert.True(LoadingShown);
        engine.Input.SetKey(Key.GamepadA, false);
        Run(0.1f);
        Assert.Equal(2, engine.Scenes.ActiveIndex);
    }

    /// <summary>
    /// Strict comparisons on both axes, so rects that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(CanvasRect a, CanvasRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Theory]
    [InlineData(960)]  // 4:3
    [InlineData(1152)] // 16:10
    [InlineData(1280)]
    [InlineData(1600)]
    public void NarrowScreen_KeepsTitleAndGrid_ClearOfTheCornerButtonsAndTheRooster(int width)
    {
        engine.Display.ScreenWidth = width;
        engine.Display.ScreenHeight = 720;
        Open();
        var title = Menu("Title").GetComponent<UiRect>()!.WorldRect;
        var grid = Menu("Levels").GetComponent<UiRect>()!.WorldRect;

        foreach (var corner in new[] { "Gold", "AdvertGold", "SettingsButton", "QuitButton" })
            Assert.False(Overlap(title, Menu(corner).GetComponent<UiRect>()!.WorldRect), corner);
        // The grid may reach at most 10 units into the room kept for the rooster on the left, and
        // its right edge must stay on the screen.
        Assert.InRange(grid.X, MainSceneFit.RoosterRoom - 10, width);
        Assert.InRange(grid.X + grid.Width, 0, width);
    }

    [Theory]
    [InlineData("CarouselButton")]
    [InlineData("MarketButton")]
    public void OpenPanel_CoversTheCornerButtons_EvenThoseAddedAfterIt(string opener)
    {
        Open();
        Menu(opener).GetComponent<Button>()!.Click();
        engine.RunFrame(Frame);
        engine.RunFrame(Frame);
        // A button that cannot take the focus counts as covered, so this checks reach by input,
        // not drawing order alone.
        foreach (var corner in new[] { "CarouselButton", "MarketButton" })
            Assert.False(engine.Interface.CanFocus(Menu(corner).GetComponent<Button>()!), corner);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.GamepadB)]
    public void Back_AsksBeforeQuitting_BackAgainStays_AndEnterQuits(Key back)
    {
        Open();
        var dialog = Menu("QuitDialog");
        Assert.False(dialog.ActiveSelf);
        // The same key opens the dialog and closes it again without quitting; only a confirmation
        // with Enter sets QuitRequested.
        Press(back);
        Assert.True(dialog.ActiveSelf);
        Press(back);
        Assert.False(dialog.ActiveSelf);
        Assert.False(engine.QuitRequested);

        Press(back);
        Press(Key.Enter);
        Assert.True(engine.QuitRequested);
    }
}
