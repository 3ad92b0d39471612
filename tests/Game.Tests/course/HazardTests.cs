/*
 * Checks the course hazards: those that kill, those that only slow the runner, and the starters
 * that set another object's animation going. Most tests place a trigger volume on the runner with
 * VolumeAround and run a physics step, so the hazard reacts through a real overlap. The slerp flag
 * of the scene's CoinScript serves as the sign that the death sequence began. Animator supplies a
 * separate object whose parameters show what the hazard switched on.
 */
using System.Numerics;
using Barnrunner.Game.Tests.Fixtures;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

public class HazardTests
{
    private static readonly AudioClip Clip = new("hazard", 8000, () => new float[800]);

    /// <summary>
    /// Declares the parameters the hazards set, so that one graph serves the trap, the hay, the
    /// crane and the fish. The single looping state has no transitions, so a trigger that was set
    /// can still be read after the step.
    /// </summary>
    private static AnimationGraph Graph() => new AnimationGraph("hazard")
        .Bool(CourseAnimation.Carpma).Bool(CourseAnimation.HareketeGec).Trigger(CourseAnimation.SamanTrigger)
        .State("Idle", new AnimationClip("idle", 1f, loop: true));

    /// <summary>An untagged trigger volume with <typeparamref name="T"/> around the runner; the next physics step enters it.</summary>
    private static T VolumeAround<T>(RunnerScene s, Action<T>? setup = null) where T : Component, new()
    {
        var o = s.Engine.CreateObject(typeof(T).Name, s.Runner.Position);
        // The box is only 1 unit deep along X, the running direction, so a shift of 10 units takes
        // the runner clear of it. Its 4 units of height and width keep the runner inside during
        // the step.
        o.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1f, 4f, 4f); });
        // Without a setup action the component is added with its fields as they are.
        return o.AddComponent(setup ?? (_ => { }));
    }

    private static AnimationController Animator(RunnerScene s) =>
        s.Engine.CreateObject("hazard look").AddComponent<AnimationController>(a => a.Graph = Graph());

    /// <summary>
    /// The throw needs a stored character number that matches the runner in the scene. Number 4 is
    /// unknown and number 2 belongs to another runner, so in those rows the runner keeps moving
    /// towards negative X, yet the death sequence starts all the same.
    /// </summary>
    [Theory]
    [InlineData(Variant.Rooster, 1, true)]
    [InlineData(Variant.Skate, 2, true)]
    [InlineData(Variant.Can, 3, true)]
    [InlineData(Variant.Rooster, 4, false)]
    [InlineData(Variant.Rooster, 2, false)]
    public void Crane_ThrowsTheRunnerBackAt1Point7TimesItsPace_ThenKills(Variant variant, int karakter, bool knocked)
    {
        var s = new RunnerScene(variant: variant);
        s.Engine.Prefs.Set(PrefKeys.Karakter, karakter);
        s.Body.Velocity = new Vector3(-6.44f, 1.5f, 0f);
        VolumeAround<TuzakVinc>(s, t => t.SceneSet = s.Coins.Object);

        s.Steps(1);

        Assert.True(s.Coins.slerp);
        Assert.Equal(knocked, s.Triggered(RunnerAnimation.ImpactTrigger));
        // The pace is 322 * 0.02 = 6.44 units per second, and 1.7 times that is 10.948, now in the
        // positive direction, against the run.
        if (knocked) Assert.Equal(322f * 1.7f * 0.02f, s.Body.Velocity.X, 3);
        else Assert.True(s.Body.Velocity.X < 0f, $"{s.Body.Velocity}");
    }

    [Fact]
    public void Crane_KeepsTheRunnersUpAndSideSpeeds()
    {
        var s = new RunnerScene();
        s.Engine.Prefs.Set(PrefKeys.Karakter, 1);
        var crane = VolumeAround<TuzakVinc>(s, t => t.SceneSet = s.Coins.Object);
        s.Body.Velocity = new Vector3(-6.44f, 2.5f, 0.25f);

        // Entering directly runs no physics step, so gravity and the runner's own movement cannot
        // alter Y and Z, and the velocity can be compared exactly.
        LevelFixture.Enter(crane, s.Runner.GetComponent<Collider>()!);

        Assert.Equal(new Vector3(10.948f, 2.5f, 0.25f), s.Body.Velocity);
    }

    /// <summary>
    /// Inside the hay the speed is set to 225 whatever it was before, and leaving sets 322 instead
    /// of restoring the old value, so 300 comes out as 322. With the unknown numbers 0 and 5 the
    /// speed stays at 300, though the animation and sound still play.
    /// </summary>
    [Theory]
    [InlineData(1, 300f, 225f, 322f)]
    [InlineData(1, 322f, 225f, 322f)]
    [InlineData(0, 300f, 300f, 300f)]
    [InlineData(5, 300f, 300f, 300f)]
    public void Hay_SlowsTheRunnerInside_AndLeavingSetsTheCourseSpeed(int karakter, float before, float inside, float after)
    {
        var s = new RunnerScene(speed: before);
        s.Engine.Prefs.Set(PrefKeys.Karakter, karakter);
        var heap = Animator(s);
        var sound = heap.Object.AddComponent<AudioSource>(a => a.Clip = Clip);
        VolumeAround<SamanScript>(s, h => { h.gameObjectSaman = heap.Object; h.audioSource = sound; });

        s.Steps(1);
        Assert.Equal(inside, s.Character.speed);
        Assert.True(heap.IsTriggerSet(CourseAnimation.SamanTrigger));
        Assert.True(sound.IsPlaying);
        Assert.Equal(1, s.Engine.Log.Count("asdasdas"));

        // The shift puts the runner outside the volume; the steps after it let physics notice the
        // exit.
        s.Runner.Position += new Vector3(-10f, 0f, 0f);
        s.Steps(2);
        Assert.Equal(after, s.Character.speed);
        Assert.False(sound.IsPlaying);
        Assert.False(s.Coins.slerp);
    }

    [Fact]
    public void Trap_ShutsOnTheRunner_AndKills()
    {
        var s = new RunnerScene();
        var jaws = Animator(s);
        VolumeAround<TuzakKapan>(s, t => { t.animator = jaws; t.SceneSet = s.Coins.Object; });

        s.Steps(1);

        Assert.True(jaws.GetBool(CourseAnimation.Carpma));
        Assert.True(s.Coins.slerp);
    }

    [Fact]
    public void FishAndWire_Kill()
    {
        foreach (var add in new Func<RunnerScene, LethalVolume>[]
        {
            s => VolumeAround<TuzakBalık>(s, t => t.SceneSet = s.Coins.Object),
            s => VolumeAround<TuzakETeli>(s, t => t.SceneSet = s.Coins.Object),
        })
        {
            // Each kind needs a fresh scene, because slerp would still be true from the first
            // death and hide a failure of the second.
            var s = new RunnerScene();
            add(s);
            s.Steps(1);
            Assert.True(s.Coins.slerp);
        }
    }

    [Fact]
    public void Starters_SetTheirHazardGoing_AndKillNothing()
    {
        var s = new RunnerScene();
        var crane = Animator(s);
        var fish = Animator(s);
        VolumeAround<VincBaslat>(s, v => v.animator = crane);
        VolumeAround<BalıkAnimatorHareketet>(s, b => b.animator = fish);

        s.Steps(1);

        Assert.True(crane.GetBool(CourseAnimation.Carpma));
        Assert.True(fish.GetBool(CourseAnimation.HareketeGec));
        Assert.False(s.Coins.slerp);
        Assert.True(s.Character.Enabled);
    }

    [Fact]
    public void EveryHazard_IgnoresObjectsNotTaggedPlayer()
    {
        var s = new RunnerScene();
        // The runner still overlaps every volume below, so the tag is the only thing that keeps
        // them from reacting.
        s.Runner.Tag = "Untagged";
        var look = Animator(s);
        var sound = look.Object.AddComponent<AudioSource>(a => a.Clip = Clip);
        VolumeAround<TuzakVinc>(s, t => t.SceneSet = s.Coins.Object);
        VolumeAround<TuzakKapan>(s, t => { t.animator = look; t.SceneSet = s.Coins.Object; });
        VolumeAround<Death>(s, t => t.SceneSet = s.Coins.Object);
        VolumeAround<VincBaslat>(s, v => v.animator = look);
        VolumeAround<BalıkAnimatorHareketet>(s, b => b.animator = look);
        VolumeAround<SamanScript>(s, h => { h.gameObjectSaman = look.Object; h.audioSource = sound; });

        s.Steps(2);

        Assert.False(s.Coins.slerp);
        Assert.False(look.GetBool(CourseAnimation.Carpma));
        Assert.False(look.GetBool(CourseAnimation.HareketeGec));
        Assert.False(look.IsTriggerSet(CourseAnimation.SamanTrigger));
        // An unchanged 322 shows that the hay neither slowed the runner nor reset its speed.
        Assert.Equal(322f, s.Character.speed);
        Assert.Equal(0, sound.PlayCount);
    }

    [Fact]
    public void FishSound_PlaysTheSplash()
    {
        var s = new RunnerScene();
        var sound = s.Engine.CreateObject("fish").AddComponent<AudioSource>(a => a.Clip = Clip);
        var fish = sound.Object.AddComponent<BalikSes>(b => b.audioSource = sound);

        fish.SesBalık();

        Assert.Equal(1, sound.PlayCount);
    }
}
