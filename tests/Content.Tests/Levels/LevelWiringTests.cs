using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>How the built level's pieces are wired: start control, stun button, pause.</summary>
public class LevelWiringTests
{
    private static Engine Course(string layout, Action<PreferenceStore>? save = null)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        save?.Invoke(engine.Prefs);
        var assets = new GameAssets();
        engine.Scenes.Add(new SceneDefinition("AnaSahne", _ => { }));
        engine.Scenes.Add(new SceneDefinition("Test", s => LevelBuilder.Build(s, CourseLayout.Parse("test", layout, engine.Log), assets)));
        engine.Scenes.LoadNow(1);
        return engine;
    }

    private static void Press(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(1f / 60f);
        engine.Input.SetKey(key, false);
        engine.RunFrame(1f / 60f);
    }

    private static void Run(Engine engine, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) engine.RunFrame(1f / 60f);
    }

    [Fact]
    public void Level_StandsPausedUntilTheStartControl_ThenEscapePausesAndResumes()
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nfinish 55\n");
        Run(engine, 0.5f);
        Assert.Equal(0f, engine.Time.TimeScale);

        Press(engine, Key.Enter);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(engine.Scenes.FindByName("StartPanel")!.ActiveSelf);

        Press(engine, Key.Escape);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.True(engine.Scenes.FindByName("PausePanel")!.ActiveSelf);
        Press(engine, Key.Escape);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(engine.Scenes.FindByName("PausePanel")!.ActiveSelf);
    }

    [Fact]
    public void Crate_StunsTheRunner_AndTheRecoveryButtonShowsAfterItsDelay_AndSetsItGoing()
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nobstacle Takilma 6\nfinish 55\n");
        Press(engine, Key.Enter);
        var runner = engine.Scenes.FindByName("Rooster")!.GetComponent<Character>()!;
        var button = engine.Scenes.FindByName("StunButton")!;

        for (int i = 0; i < 120 && runner.state; i++) engine.RunFrame(1f / 60f);
        Assert.False(runner.state);
        Run(engine, 1.0f);
        Assert.False(button.ActiveSelf);
        Run(engine, 0.2f);
        Assert.True(button.ActiveSelf);
        Assert.True(engine.Scenes.FindWithTag(Tags.Hand)!.ActiveSelf);

        Press(engine, Key.Enter);
        Assert.False(button.ActiveSelf);
        Run(engine, 1.0f);
        Assert.True(runner.state);
        Assert.True(runner.hareket);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-3)]
    public void AnyCharacterNumberButTwoAndThree_PlaysTheRooster(int? karakter)
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nfinish 55\n", prefs =>
        {
            if (karakter is int n) prefs.Set(PrefKeys.Karakter, n);
        });
        Press(engine, Key.Enter);
        Run(engine, 0.5f);

        var rooster = engine.Scenes.FindByName("Rooster")!;
        Assert.True(rooster.ActiveSelf);
        Assert.Same(rooster, engine.Scenes.FindWithTag(Tags.Player));
        Assert.True(rooster.Position.X < -2.5f, "the rooster runs towards −x");
    }

    [Fact]
    public void SkaterNumber_WithNoSkaterInTheLevel_StandsStillWithoutFailing()
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nfinish 55\n", prefs => prefs.Set(PrefKeys.Karakter, 2));
        Press(engine, Key.Enter);
        Run(engine, 1f);

        Assert.False(engine.Scenes.FindByName("Rooster")!.ActiveSelf);
        Assert.DoesNotContain(engine.Log.Lines, l => l.IsError);
    }

    /// <summary>Counts the runner's entries into and exits from the volume it sits on.</summary>
    private sealed class VolumeWatch : Component
    {
        public int Entered, Left;
        protected override void OnTriggerEntered(Collider other) { if (other.Tag == Tags.Player) Entered++; }
        protected override void OnTriggerLeft(Collider other) { if (other.Tag == Tags.Player) Left++; }
    }

    [Fact]
    public void SlidingIntoACrate_EntersItOnce_WhenTheImpactStandsTheRunnerUpInside()
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nobstacle Takilma 7\nfinish 55\n");
        var watch = engine.Scenes.FindByName(Tags.Takilma)!.AddComponent<VolumeWatch>();
        Press(engine, Key.Enter);
        Run(engine, 0.3f);
        Press(engine, Key.Down);
        var runner = engine.Scenes.FindByName("Rooster")!.GetComponent<Character>()!;
        for (int i = 0; i < 120 && runner.state; i++) engine.RunFrame(1f / 60f);
        Assert.False(runner.state);
        Run(engine, 1.5f);

        Assert.Equal(1, watch.Entered);
        Assert.True(watch.Left <= 1);
    }
}
