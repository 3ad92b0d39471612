/*
 * Checks the GameMenu controls inside a level: pausing, moving between scenes, quitting, hiding
 * the hand, and the LevelNo row of level markers. The fixture adds a GameMenu to the run
 * controller of each level it builds. A scene change requested by a control is only checked after
 * one more frame has run.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

public class InLevelMenuTests
{
    private readonly LevelFixture game = new(extra: level => level.Run.Object.AddComponent<GameMenu>());

    /// <summary>
    /// Looked up on each use, because loading a scene replaces the level and its menu; a stored
    /// reference would go on pointing at the old one.
    /// </summary>
    private GameMenu Menu => game.Level.Run.GetComponent<GameMenu>()!;

    [Fact]
    public void Level_StandsPaused_UntilTheStartControl()
    {
        game.Play(4);
        Assert.Equal(0f, game.Engine.Time.TimeScale);

        Menu.SetGameStateStart();
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Menu.SetGameStatePause();
        Assert.Equal(0f, game.Engine.Time.TimeScale);
    }

    /// <summary>
    /// The control is named by string and called through reflection, so it has to be a public
    /// method without parameters. Level 4 leads on to 5, while 12 leads home to scene 0.
    /// </summary>
    [Theory]
    [InlineData(4, nameof(GameMenu.TryGame), 4)]
    [InlineData(4, nameof(GameMenu.NextLevel), 5)]
    [InlineData(4, nameof(GameMenu.GetMainMenu), 0)]
    [InlineData(12, nameof(GameMenu.NextLevel), 0)]
    public void MenuControls_LoadTheirScene_WithFreshRunState(int from, string control, int loaded)
    {
        var before = game.Play(from);
        // Gold and a death are left behind on purpose, so that the zero count and the cleared
        // slerp below can only come from a newly built level.
        before.Run.altin = 7;
        before.Run.Dead();

        typeof(GameMenu).GetMethod(control)!.Invoke(Menu, null);
        game.Engine.RunFrame(LevelFixture.Frame);

        Assert.Equal(loaded, game.Engine.Scenes.ActiveIndex);
        // Scene 0 is the main menu, so the level checks below do not apply to it.
        if (loaded == 0) return;
        Assert.NotSame(before, game.Level);
        Assert.Equal(0, game.Level.Run.altin);
        Assert.False(game.Level.Run.slerp);
    }

    [Fact]
    public void NextLevel_LeadsHome_AfterTheBonusCourse_NotIntoTheSceneAfterIt()
    {
        // One scene more than the bonus course is built, so going home from there is a decision of
        // NextLevel and not the result of running out of scenes.
        var course = new LevelFixture(levels: MainMenu.BonusCourse + 1, extra: level => level.Run.Object.AddComponent<GameMenu>());
        course.Play(MainMenu.LastLevel);
        course.Level.Run.GetComponent<GameMenu>()!.NextLevel();
        course.Engine.RunFrame(LevelFixture.Frame);
        Assert.Equal(MainMenu.BonusCourse, course.Engine.Scenes.ActiveIndex);

        course.Level.Run.GetComponent<GameMenu>()!.NextLevel();
        course.Engine.RunFrame(LevelFixture.Frame);
        Assert.Equal(0, course.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void NextLevel_LoadsTheFollowingIndex_EvenWhenItIsLocked()
    {
        game.Prefs.Set(PrefKeys.Seviye(5), LevelState.Locked);
        game.Play(4);

        Menu.NextLevel();
        game.Engine.RunFrame(LevelFixture.Frame);

        Assert.Equal(5, game.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void QuitGame_LogsQuit_AndAsksTheApplicationToEnd()
    {
        game.Play(1);
        Menu.QuitGame();

        Assert.Equal("Quit", game.Engine.Log.Lines[^1].Text);
        Assert.True(game.Engine.QuitRequested);
    }

    [Fact]
    public void HandKapa_HidesTheActiveHand_AndDoesNothingWithoutOne()
    {
        var level = game.Play(1);
        Menu.HandKapa();
        Assert.False(level.Hand.ActiveSelf);
        Assert.Same(level.Hand, Menu.hand);

        // The hand is inactive by now, so the search finds nothing and the field is set to null
        // instead of keeping the earlier hand.
        Menu.HandKapa();
        Assert.Null(Menu.hand);
    }

    [Fact]
    public void LevelNoFonk_ShowsTheMarkersOfUnlockedLevelsOnly()
    {
        game.Play(1);
        game.Prefs.Set(PrefKeys.Seviye(1), 4);
        game.Prefs.Set(PrefKeys.Seviye(2), 2);
        game.Prefs.Set(PrefKeys.Seviye(3), 0);
        // The fifth slot stays null, which checks that an unassigned marker does not stop the
        // others from being handled. Stored states 4 and 2 show their markers; level 3 with state
        // 0 and level 4, which is not set here, stay hidden.
        var markers = new SceneObject?[5];
        for (int i = 0; i < 4; i++) markers[i] = game.Engine.CreateObject("Level" + (i + 1));
        var row = game.Engine.CreateObject("Levels").AddComponent<LevelNo>(l => l.Levels = markers);

        row.LevelNoFonk();

        Assert.Equal(new[] { true, true, false, false }, markers[..4].Select(m => m!.ActiveSelf));
    }
}
