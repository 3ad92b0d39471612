/*
 * Checks the behaviour shared by volumes that kill the runner, through the plain Death volume and
 * a recording subclass. Cross delivers the runner's collider straight to the volume, so results
 * can be read without a physics step.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

public class LethalVolumeTests
{
    private readonly LevelFixture game = new();

    [Fact]
    public void Death_StartsTheDeathSequence_WhenTheRunnerEnters_AndIgnoresOtherObjects()
    {
        game.Prefs.Set(PrefKeys.Karakter, 1);
        var level = game.Play(1);
        var volume = game.Engine.CreateObject("Pit").AddComponent<Death>(d => d.SceneSet = level.Run.Object);
        var crate = game.Engine.CreateObject("Crate").AddComponent<BoxCollider>();

        LevelFixture.Enter(volume, crate);
        Assert.False(level.Run.slerp);

        // Crossing twice stops the runner twice but starts only one death sequence, hence a single
        // effect.
        level.Cross(volume, level.Rooster);
        level.Cross(volume, level.Rooster);
        Assert.True(level.Run.slerp);
        Assert.Equal(2, Level.ControllerOf(level.Rooster).Deaths);
        Assert.Single(level.DeathEffects);
    }

    [Fact]
    public void LethalMember_RunsItsOwnStep_BeforeTheDeathSequence()
    {
        var level = game.Play(1);
        var volume = game.Engine.CreateObject("Trap").AddComponent<MarkingTrap>(d => d.SceneSet = level.Run.Object);

        level.Cross(volume, level.Rooster);

        Assert.Same(level.Rooster, volume.Runner);
        // False means the hook ran before CoinScript began the sequence. The Runner check above is
        // needed with it, since the flag would also be false if the hook had never run.
        Assert.False(volume.SawDeathStarted);
        Assert.True(level.Run.slerp);
    }

    [Fact]
    public void Death_WithoutARunController_DoesNothing()
    {
        var level = game.Play(1);
        // SceneSet is left unassigned, and crossing has to pass without an exception.
        var volume = game.Engine.CreateObject("Pit").AddComponent<Death>();

        level.Cross(volume, level.Rooster);

        Assert.False(level.Run.slerp);
    }

    private sealed class MarkingTrap : LethalVolume
    {
        public SceneObject? Runner;
        public bool SawDeathStarted;

        protected override void BeforeDeath(Collider runner)
        {
            Runner = runner.Object;
            // Reads the flag at the moment of the call; reading it after the crossing would show
            // it already set.
            SawDeathStarted = SceneSet!.GetComponent<CoinScript>()!.slerp;
        }
    }
}
