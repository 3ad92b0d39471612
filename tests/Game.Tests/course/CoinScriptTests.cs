/*
 * Checks CoinScript, the controller of a run: which runner it activates, how it counts gold, and
 * what happens on death and at the finish. Preferences have to be set before Play, because the
 * runner and the quality level are picked while the level starts. The death tests call Dead
 * directly and then advance game time, reading the outcome from the Level's objects and from the
 * lists that collect spawned effects. CountingRunner supplies the number of stop calls each runner
 * received.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

public class CoinScriptTests
{
    private readonly LevelFixture game = new();

    /// <summary>
    /// A null karakter leaves the preference unset. Both that and the unknown number 5 fall back to
    /// the rooster, runner 1.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(null, 1)]
    public void StartUp_ActivatesOnlyTheChosenRunner_AndTheCameraFollowsIt(int? karakter, int plays)
    {
        if (karakter is int n) game.Prefs.Set(PrefKeys.Karakter, n);
        var level = game.Play(1);

        var chosen = level.Runner(plays);
        foreach (var runner in new[] { level.Rooster, level.Skate, level.Can })
            Assert.Equal(runner == chosen, runner.ActiveSelf);
        Assert.Same(chosen, level.Follower.karakter);
        Assert.True(level.Follower.state);
        Assert.Same(chosen, level.Run.Karakter());
    }

    /// <summary>
    /// The four levels are 0 to 3, so a stored 9 is applied as 3 and -4 as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 3)]
    [InlineData(-4, 0)]
    public void StartUp_AppliesStoredQuality_ClampedToTheFourLevels_AndAsksFor600Fps(int stored, int applied)
    {
        game.Prefs.Set(PrefKeys.Quality, stored);
        game.Play(1);

        Assert.Equal(applied, game.Engine.Display.QualityLevel);
        Assert.Equal(600, game.Engine.Display.TargetFrameRate);
    }

    [Fact]
    public void Gold_CountsSparklesAndSounds_ButSavesNothing_WhenTheRunEndsInDeath()
    {
        game.Prefs.Set(PrefKeys.Altin, 100);
        var level = game.Play(1);
        for (int i = 0; i < 10; i++)
        {
            var piece = game.Engine.CreateObject(Tags.Altin, new Vector3(-i, 1f, 0f));
            level.Run.altinArttir(piece);
        }
        level.Run.Dead();
        // Three seconds outlast the two-second wait for the death panel, so a save made at the end
        // of the death sequence would show up in the stored 100.
        game.Seconds(3);

        Assert.Equal("10", level.CoinLabel.Text);
        Assert.Equal(10, level.Sparkles.Count);
        Assert.Equal(new Vector3(-9f, 1f, 0f), level.Sparkles[9].Position);
        Assert.Equal(10, level.Run.GoldPick!.PlayCount);
        Assert.Equal(100, game.Prefs.Get(PrefKeys.Altin));
    }

    [Fact]
    public void Dead_RunsOneSequence_ButStopsTheRunnerEachTime_WhenCalledTwice()
    {
        game.Prefs.Set(PrefKeys.Karakter, 2);
        var level = game.Play(1);
        var diedAt = level.Skate.Position;
        var camera = level.Camera.Position;

        level.Run.Dead();
        // These steps let the camera glide before the second call. The slerpPos check below then
        // proves that the target was taken from the camera's place at the first death and was not
        // computed again.
        game.Steps(10);
        level.Run.Dead();

        Assert.Equal(2, Level.ControllerOf(level.Skate).Deaths);
        Assert.Single(level.DeathEffects);
        Assert.Equal(diedAt, level.DeathEffects[0].Position);
        Assert.Single(level.Ghosts);
        Assert.Equal(diedAt + new Vector3(0f, -2f, 0f), level.Ghosts[0].Position);
        Assert.Equal(1, game.Engine.Log.Count("Burası?"));
        Assert.Equal(camera + new Vector3(2f, 0f, 0f), level.Run.slerpPos);
        Assert.False(level.Follower.state);
        // The dead runner is hidden by a zero scale and stays active.
        Assert.Equal(Vector3.Zero, level.Skate.LocalScale);
        Assert.True(level.Skate.ActiveSelf);
        Assert.False(level.Hand.ActiveSelf);
        Assert.False(level.InRun.ActiveSelf);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    public void Dead_StopsTheRooster_WhenTheCharacterNumberPlaysAsTheRooster(int? karakter)
    {
        if (karakter is int k) game.Prefs.Set(PrefKeys.Karakter, k);
        var level = game.Play(1);

        level.Run.Dead();
        level.Run.Dead();

        Assert.Equal(2, Level.ControllerOf(level.Rooster).Deaths);
    }

    [Fact]
    public void Dead_ShowsTheDeathPanelOnce_TwoGameSecondsAfterTheFirstDeath()
    {
        var level = game.Play(1);
        level.Run.Dead();
        // The second death comes at 1 second. The panel is still closed at 1.9 and open at 2.1, so
        // the wait counts from the first death. It is then closed by hand and watched until 4.1,
        // because a second sequence would have reopened it at 3.
        game.Seconds(1);
        level.Run.Dead();
        game.Seconds(0.9);
        Assert.False(level.DeathPanel.ActiveSelf);

        game.Seconds(0.2);
        Assert.True(level.DeathPanel.ActiveSelf);
        level.DeathPanel.SetActive(false);
        game.Seconds(2);
        Assert.False(level.DeathPanel.ActiveSelf);
    }

    [Fact]
    public void Dead_StopsThePlayingRunner_AndShowsTheRooster_WhenTheCharacterNumberChangedToAnUnknownOne()
    {
        game.Prefs.Set(PrefKeys.Karakter, 2);
        var level = game.Play(1);
        // The level started with the skate runner, so changing the number now makes the preference
        // disagree with the runner in play. The stop call still reaches the skate runner, while
        // the unknown number activates the rooster, shrunk to nothing and without a stop call of
        // its own.
        game.Prefs.Set(PrefKeys.Karakter, 7);

        level.Run.Dead();

        Assert.True(level.Rooster.ActiveSelf);
        Assert.Equal(0, Level.ControllerOf(level.Rooster).Deaths);
        Assert.Equal(1, Level.ControllerOf(level.Skate).Deaths);
        Assert.Equal(Vector3.Zero, level.Rooster.LocalScale);
        Assert.Single(level.DeathEffects);
    }

    [Fact]
    public void DeathGlide_ClosesFivePercentOfAngleAndLength_AndEndsTwoUnitsBackAlongX()
    {
        var level = game.Play(1);
        // The target lies 2 units along X, at (-28, 6, -10). The distance from the world origin
        // therefore goes from about 32.187 towards 30.332, and the first step closes 5% of that
        // gap, giving about 32.094. The angle between the two directions shrinks to 95% in the
        // same step.
        level.Camera.Position = new Vector3(-30f, 6f, -10f);
        level.Run.Dead();
        var target = level.Run.slerpPos;
        var start = level.Camera.Position;

        game.Steps(1);
        var after = level.Camera.Position;
        Assert.Equal(start.Length() + 0.05f * (target.Length() - start.Length()), after.Length(), 4);
        Assert.Equal(0.95 * Angle(start, target), Angle(after, target), 5);

        // Switching the hand back on shows that the glide itself hides it, not only the call to
        // Dead.
        level.Hand.SetActive(true);
        game.Steps(600);
        Assert.False(level.Hand.ActiveSelf);
        Assert.True(Vector3.Distance(new Vector3(-28f, 6f, -10f), level.Camera.Position) < 1e-3f);
    }

    /// <summary>
    /// Rows in order: parallel vectors only change length, 1 to 3 giving 2 at half way;
    /// perpendicular unit vectors meet at 45 degrees; with lengths 1 and 3 the result has length 2
    /// at 45 degrees; a t of 2 is clamped to 1 and gives the end point; a zero start has no
    /// direction, so the result is a plain blend, 0.25 * 2 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 3f, 0f, 0f, 0.5f, 2f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 0.5f, 0.70710677f, 0.70710677f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 3f, 0f, 0.5f, 1.4142135f, 1.4142135f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 3f, 0f, 2f, 0f, 3f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 2f, 0f, 0.25f, 0f, 0.5f, 0f)]
    public void SlerpPositions_TurnsDirectionAndLerpsLength(float ax, float ay, float az, float bx, float by, float bz, float t, float ex, float ey, float ez)
    {
        var result = CoinScript.SlerpPositions(new Vector3(ax, ay, az), new Vector3(bx, by, bz), t);
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), result) < 1e-5f, $"got {result}");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void CarpmaFonk_EndsTheStunOfTheActiveRunnerOnly(int karakter)
    {
        game.Prefs.Set(PrefKeys.Karakter, karakter);
        var level = game.Play(1);

        level.Run.CarpmaFonk();

        // All three runners carry an animator, so the loop also catches a trigger set on one that
        // is not playing.
        foreach (var n in new[] { 1, 2, 3 })
        {
            var animator = level.Runner(n).GetComponent<AnimationController>()!;
            Assert.Equal(n == karakter, animator.IsTriggerSet(RunnerAnimation.IdleTrig));
        }
    }

    [Fact]
    public void OyunSonuSon_DeactivatesTheActiveRunner_AndOyunSonuTakesItsControls()
    {
        game.Prefs.Set(PrefKeys.Karakter, 3);
        var level = game.Play(1);

        level.Run.OyunSonu();
        Assert.False(Level.ControllerOf(level.Can).state);
        level.Run.OyunSonuSon();
        Assert.False(level.Can.ActiveSelf);
    }

    /// <summary>
    /// Atan2 of the cross and dot products needs no unit vectors, since both scale with the two
    /// lengths, and it stays accurate for the small angles of the glide, where Acos loses digits.
    /// </summary>
    private static double Angle(Vector3 a, Vector3 b) =>
        Math.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b));
}
