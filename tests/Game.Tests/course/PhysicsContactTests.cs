/*
 * Lets the physics step raise the trigger entries instead of delivering them by hand. The
 * fixture's extra callback gives the rooster a body and a speed as each level is built; a test
 * then puts trigger boxes on its path, towards negative X, and lets game time run until it has
 * passed them.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

/// <summary>The rooster runs under its own drive into volumes of the real physics world.</summary>
public class PhysicsContactTests
{
    private readonly LevelFixture game = new(extra: level =>
    {
        var runner = Level.ControllerOf(level.Rooster);
        runner.Player = level.Rooster.AddComponent<PhysicsBody>();
        runner.speed = 322f;
    });

    /// <summary>
    /// The selection is stored before any test calls Play, so the level starts with character 1
    /// already chosen.
    /// </summary>
    public PhysicsContactTests() => game.Prefs.Set(PrefKeys.Karakter, 1);

    private static void Volume(Component volume, float x = -23f)
    {
        volume.Object.Position = new Vector3(x, 0.5f, 0f);
        volume.Object.AddComponent<BoxCollider>(b =>
        {
            // The box reaches half a unit either side of x, and from -1.5 to 2.5 in height, so a
            // runner on the course cannot pass over or under it.
            b.IsTrigger = true;
            b.Size = new Vector3(1f, 4f, 4f);
        });
    }

    [Fact]
    public void Finish_Fires_WhenTheRunnerRunsAcrossTheLine()
    {
        var level = game.Play(2);
        Volume(level.Finish);

        game.Seconds(1.5);

        Assert.False(level.Rooster.ActiveSelf);
        Assert.True(level.EndPanel.ActiveSelf);
        Assert.Equal(LevelState.Open, game.Prefs.Get(PrefKeys.Seviye(3)));
    }

    [Fact]
    public void KillVolume_StartsTheDeathSequence_AndTheHiddenRunnerStaysInTheWorld()
    {
        var level = game.Play(2);
        var pit = game.Engine.CreateObject("Pit").AddComponent<Death>(d => d.SceneSet = level.Run.Object);
        Volume(pit);

        game.Seconds(3);

        Assert.True(level.Run.slerp);
        Assert.Equal(1, Level.ControllerOf(level.Rooster).Deaths);
        Assert.True(level.Rooster.ActiveSelf);
        Assert.True(level.DeathPanel.ActiveSelf);
    }

    [Fact]
    public void Finish_SavesNothing_WhenTheDeadRunnersBodyDriftsAcrossTheLine()
    {
        game.Prefs.Set(PrefKeys.Altin, 100);
        var level = game.Play(2);
        level.Run.altin = 10;
        Volume(game.Engine.CreateObject("Pit").AddComponent<Death>(d => d.SceneSet = level.Run.Object));
        // The pit at -23 is met before the line at -30, so the runner is already dead when its
        // body gets there.
        Volume(level.Finish, x: -30f);

        game.Seconds(3);

        // The finish box ends at -30.5. Without this check the test would also pass if the body
        // had stopped short of the line.
        Assert.True(level.Rooster.Position.X < -31f);
        Assert.Equal(100, game.Prefs.Get(PrefKeys.Altin));
        Assert.False(level.EndPanel.ActiveSelf);
        Assert.False(game.Prefs.HasKey(PrefKeys.Seviye(3)));
    }
}
