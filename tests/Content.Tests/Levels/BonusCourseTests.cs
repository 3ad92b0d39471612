using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>The prince's bonus course: his own runner, his stun button, his death.</summary>
public class BonusCourseTests
{
    private const float Frame = 1f / 60f;

    private static Engine Bonus(int karakter = 1)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Prefs.Set(PrefKeys.Karakter, karakter);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(GameScenes.BonusCourse);
        return engine;
    }

    private static void Run(Engine engine, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) engine.RunFrame(Frame);
    }

    private static void Press(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(Frame);
        engine.Input.SetKey(key, false);
        engine.RunFrame(Frame);
    }

    [Theory]
    [InlineData(30f, 1)]
    [InlineData(60f, 2)]
    [InlineData(144f, 3)]
    public void Bot_FinishesTheBonusCourseWithThreeStars_AsThePrince_WhateverTheCharacterNumber(float framesPerSecond, int karakter)
    {
        var engine = Bonus(karakter);
        var bot = new AutoPilot(engine);
        Assert.True(LevelTargets.TryGet(GameScenes.BonusCourse, out var target));
        var outcome = RunOutcome.Read(engine);
        for (int frame = 0; frame < framesPerSecond * (target.Seconds + 20) && !outcome.IsOver; frame++)
        {
            bot.BeforeFrame();
            engine.RunFrame(1f / framesPerSecond);
            outcome = RunOutcome.Read(engine);
        }

        Assert.True(outcome.Outcome == RunOutcome.Finished && outcome.Stars == 3, $"{outcome} (targets {target.Gold} gold, {target.Seconds} s)");
        var prince = engine.Scenes.FindByName(RunnerKinds.Prince.Name)!;
        Assert.NotNull(prince.GetComponent<CharacterPrens>());
        // Off the course at the finish: run on, he fell past its end and "gold lost" showed over the end panel.
        Run(engine, 8f);
        Assert.False(prince.ActiveSelf);
        Assert.False(engine.AllComponents.OfType<CoinScript>().Single().slerp);
        Assert.Null(engine.Scenes.FindByName("Rooster"));
        Assert.DoesNotContain(engine.Log.Lines, l => l.IsError);
    }

    [Fact]
    public void StunButton_EndsThePrincesStun_ThroughHisOwnRecovery()
    {
        // No jump at the first crate: the prince is stunned until the button.
        var engine = Bonus();
        Press(engine, Key.Enter);
        var prince = engine.Scenes.FindByName(RunnerKinds.Prince.Name)!.GetComponent<CharacterPrens>()!;
        var button = engine.Scenes.FindByName("StunButton")!;
        for (int i = 0; i < 60 * 5 && !button.ActiveSelf; i++) engine.RunFrame(Frame);
        Assert.True(button.ActiveSelf);
        Assert.False(prince.hareket);

        Press(engine, Key.Enter);
        Assert.False(button.ActiveSelf);
        // His recovery: control after 0.6 s, the drive 0.4 s later.
        Run(engine, 0.7f);
        Assert.True(prince.state);
        Assert.False(prince.hareket);
        float x = prince.Object.Position.X;
        for (int i = 0; i < 30 && !prince.hareket; i++) engine.RunFrame(Frame);
        Assert.True(prince.hareket);
        // Just long enough to see him run, not to reach the crate again.
        Run(engine, 0.1f);
        Assert.True(prince.Object.Position.X < x - 0.4f, "he runs on towards −x");
    }

    [Theory]
    [InlineData("ground -20 8 0\nground 30 60 0")] // off the edge into the kill zone
    [InlineData("ground -20 60 0\ncrane 10")] // the load's hit volume, though his own controller lets "Vinc" pass
    public void Death_StopsAndHidesThePrince_AndTheDeathPanelFollows(string pieces)
    {
        var engine = TestCourse.Load($"runner Prens\nstart 2 0.3\nkillzone -6\n{pieces}\nslowdown 50\nfinish 55\n");
        engine.Time.TimeScale = 1f; // past the start control
        var prince = engine.Scenes.FindByName(RunnerKinds.Prince.Name)!;
        var coin = engine.Scenes.FindWithTag(Tags.SceneSet)!.GetComponent<CoinScript>()!;
        for (int i = 0; i < 60 * 8 && !coin.slerp; i++) engine.RunFrame(Frame);
        Assert.True(coin.slerp);

        Run(engine, 0.1f);
        float x = prince.Position.X;
        Run(engine, 2.1f);
        Assert.Equal(0f, prince.GetComponent<CharacterPrens>()!.speed);
        Assert.Equal(System.Numerics.Vector3.Zero, prince.LocalScale);
        Assert.InRange(prince.Position.X, x - 0.2f, x + 0.2f);
        Assert.True(engine.Scenes.FindByName("DeathPanel")!.ActiveSelf);
        Assert.Equal(RunOutcome.Dead, RunOutcome.Read(engine).Outcome);
    }
}
