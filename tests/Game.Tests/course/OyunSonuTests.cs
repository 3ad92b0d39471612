/*
 * Checks what crossing the finish does to the rating, the end panel, the saved gold, the next
 * level's lock and a character trial, and how the level timer counts. The helper Finish plays a
 * scene, sets the run's gold, lets time pass and sends the rooster across; tests that need another
 * order play the level themselves. Saved values are written to the store before the level is
 * played, and the results are read back from the same store.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

public class OyunSonuTests
{
    /// <summary>
    /// The rating cases go up to scene 17, past the fixture's default of 12 levels.
    /// </summary>
    private readonly LevelFixture game = new(levels: 17);

    /// <summary>Plays scene <paramref name="scene"/> for <paramref name="seconds"/> with <paramref name="gold"/> picked up, then crosses the finish.</summary>
    private Level Finish(int scene, int gold, double seconds)
    {
        var level = game.Play(scene);
        // Gold is set after Play, because loading the scene builds a new Level with its own run
        // counter.
        level.Run.altin = gold;
        game.Seconds(seconds);
        level.Cross(level.Finish, level.Rooster);
        return level;
    }

    /// <summary>
    /// Scene 3 turns at 100 gold and at 96.0 s: 95.9 s still earns the time star, 99 gold loses the
    /// gold star. Missing both, as in scene 1 with 34 gold and 41 s, leaves one star for finishing.
    /// In scene 17 a run without gold still gets the gold star, and the time star is lost at 1.0 s.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 95.9, 3)]
    [InlineData(3, 100, 96.0, 2)]
    [InlineData(3, 99, 95.0, 2)]
    [InlineData(1, 34, 41.0, 1)]
    [InlineData(17, 0, 0.5, 3)]
    [InlineData(17, 0, 1.0, 2)]
    public void Finish_RatesGoldAndTime_AndShowsOnlyThatManyStars(int scene, int gold, double seconds, int stars)
    {
        var level = Finish(scene, gold, seconds);

        Assert.Equal(stars, level.Finish.yildizSayisi);
        // Each sprite stands for a whole rating, not for one star: a rating of 2 shows Sprites[1]
        // and hides the other two.
        for (int i = 0; i < 3; i++) Assert.Equal(i + 1 == stars, level.Sprites[i].ActiveSelf);
        Assert.Equal(stars, game.Prefs.Get(PrefKeys.Seviye(scene)));
    }

    [Fact]
    public void Finish_ShowsTheEndPanel_WithTheRunsGoldAndWholeSeconds()
    {
        var level = Finish(2, 42, 61.7);

        Assert.False(level.InRun.ActiveSelf);
        Assert.True(level.EndPanel.ActiveSelf);
        // The seconds are cut, not rounded: 61.7 shows as 61.
        Assert.Equal("61", level.TimeFigure.Text);
        Assert.Equal("42", level.GoldFigure.Text);
        Assert.Equal(42, level.Finish.altin);
        Assert.True(level.EndAnimator.IsTriggerSet(CourseAnimation.Basla));
        Assert.Equal(1, level.FinishSound.PlayCount);
        Assert.False(level.Rooster.ActiveSelf);
        Assert.Equal((80, 95), (level.Finish.hedefAltin, level.Finish.hedefSure));
    }

    /// <summary>
    /// The total stops at the largest int instead of wrapping: MaxValue - 4 plus 10 would overflow,
    /// so MaxValue is expected. A missing total counts as 0.
    /// </summary>
    [Theory]
    [InlineData(100, 110)]
    [InlineData(null, 10)]
    [InlineData(int.MaxValue - 4, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Finish_AddsTheRunsGoldToTheSavedTotal(int? stored, int expected)
    {
        if (stored is int s) game.Prefs.Set(PrefKeys.Altin, s);
        var level = game.Play(1);
        var piece = game.Engine.CreateObject(Tags.Altin);
        // Each call adds one, even for the same piece, so ten calls make the 10 gold expected
        // below.
        for (int i = 0; i < 10; i++) level.Run.altinArttir(piece);

        level.Cross(level.Finish, level.Rooster);

        Assert.Equal(expected, game.Prefs.Get(PrefKeys.Altin));
        Assert.Equal(10, level.Run.altin);
    }

    /// <summary>
    /// 4 is the stored value of an open, unrated level. It is the largest number but the lowest
    /// rank here, so a plain maximum would wrongly keep 4 over a first rating of 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(4, 1, 1)]
    [InlineData(2, 3, 3)]
    [InlineData(null, 1, 1)]
    public void Finish_KeepsTheBestRating_WithOpenRankedBelowOneStar(int? stored, int stars, int expected)
    {
        if (stored is int s) game.Prefs.Set(PrefKeys.Seviye(1), s);
        // Level 1 asks 35 gold in 40 s: time star always, gold star only for a three-star run.
        Finish(1, stars == 3 ? 35 : 0, stars == 1 ? 41.0 : 10.0);

        Assert.Equal(expected, game.Prefs.Get(PrefKeys.Seviye(1)));
    }

    /// <summary>
    /// A next level that is locked (0) or has no key becomes 4, open; one already rated 2 keeps its
    /// rating.
    /// </summary>
    [Theory]
    [InlineData(11, 0, 4)]
    [InlineData(11, 2, 2)]
    [InlineData(11, null, 4)]
    [InlineData(5, 0, 4)]
    public void Finish_UnlocksALockedNextLevel_UpToLevelTwelve(int scene, int? next, int expected)
    {
        if (next is int n) game.Prefs.Set(PrefKeys.Seviye(scene + 1), n);
        Finish(scene, 0, 1.0);

        Assert.Equal(expected, game.Prefs.Get(PrefKeys.Seviye(scene + 1)));
    }

    [Fact]
    public void Finish_UnlocksNothing_AfterLevelTwelve()
    {
        // The fixture does have a scene 13, so the missing key comes from the limit on unlocking
        // and not from a missing level.
        Finish(12, 0, 1.0);

        Assert.False(game.Prefs.HasKey(PrefKeys.Seviye(13)));
    }

    [Fact]
    public void Finish_EndsTheTrial_WhenTheCharacterIsNotOwned()
    {
        game.Prefs.Set(PrefKeys.Karakter, 3);
        game.Prefs.Set(PrefKeys.KarakterDeneme(3), "true");
        var level = game.Play(1);
        game.Seconds(5);
        // Dying and loading the level again leaves the trial at "true". Crossing the finish is
        // what ends it and puts the selection back to character 1.
        level.Run.Dead();
        game.Engine.Scenes.LoadNow(1);
        level = game.Play(1);
        Assert.Equal("true", game.Prefs.Get(PrefKeys.KarakterDeneme(3)));

        level.Cross(level.Finish, level.Can);

        Assert.False(level.Can.ActiveSelf);
        Assert.Equal("false", game.Prefs.Get(PrefKeys.KarakterDeneme(3)));
        Assert.Equal(1, game.Prefs.Get(PrefKeys.Karakter));
    }

    [Fact]
    public void Finish_LeavesTheSelection_WhenTheCharacterIsOwned()
    {
        game.Prefs.Set(PrefKeys.Karakter, 2);
        game.Prefs.Set(PrefKeys.KarakterSAD(2), 1);
        var level = game.Play(1);

        level.Cross(level.Finish, level.Skate);

        Assert.Equal(2, game.Prefs.Get(PrefKeys.Karakter));
        // An owned character has no trial to end, so the finish must not create a trial key
        // either.
        Assert.False(game.Prefs.HasKey(PrefKeys.KarakterDeneme(2)));
    }

    [Fact]
    public void Finish_IgnoresObjectsThatAreNotThePlayer()
    {
        var level = game.Play(1);
        var crate = game.Engine.CreateObject("Crate");
        var collider = crate.AddComponent<BoxCollider>();

        // The entry is delivered directly, without a physics step, so the untagged crate surely
        // reaches the finish's handler.
        LevelFixture.Enter(level.Finish, collider);

        Assert.False(level.EndPanel.ActiveSelf);
        Assert.False(game.Prefs.HasKey(PrefKeys.Seviye(1)));
    }

    [Fact]
    public void Finish_SavesAndRatesNothing_WhenTheRunnerDiedBeforeTheLine()
    {
        game.Prefs.Set(PrefKeys.Karakter, 1);
        game.Prefs.Set(PrefKeys.Altin, 100);
        var level = game.Play(1);
        level.Run.altin = 10;
        // Death comes before the crossing, so the stored 100 must not become 110, and neither this
        // level nor the next gets a key.
        level.Run.Dead();

        level.Cross(level.Finish, level.Rooster);

        Assert.Equal(100, game.Prefs.Get(PrefKeys.Altin));
        Assert.False(game.Prefs.HasKey(PrefKeys.Seviye(1)));
        Assert.False(game.Prefs.HasKey(PrefKeys.Seviye(2)));
        Assert.False(level.EndPanel.ActiveSelf);
    }

    [Fact]
    public void Timer_ShowsWholeSeconds_AndKeepsCountingAfterTheFinish()
    {
        var level = game.Play(1);
        game.Seconds(2.75);
        Assert.Equal("2", level.TimerLabel.Text);

        level.Cross(level.Finish, level.Rooster);
        game.Seconds(70);
        // 2.75 + 70 = 72.75 s, cut to 72. The label goes on past 60 without turning to minutes.
        Assert.Equal("72", level.TimerLabel.Text);
        Assert.Equal(72.75f, level.Finish.second, 3);
    }

    [Fact]
    public void Timer_StandsStill_WhileTheLevelIsPaused()
    {
        var level = game.Play(1);
        game.Engine.Time.TimeScale = 0f;
        // These frames cover two seconds of real time. The time scale is set after Play, whose
        // single frame has length 0, so the timer must read exactly 0.
        for (int i = 0; i < 120; i++) game.Engine.RunFrame(LevelFixture.Frame);

        Assert.Equal("0", level.TimerLabel.Text);
        Assert.Equal(0f, level.Finish.second);
    }
}
