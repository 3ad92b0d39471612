using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Tutorial;

public class TutorialLevelTests
{
    [Fact]
    public void LevelOne_WithTheRooster_SlowsAtEveryPrompt_AndTheBotStillEarnsThreeStars_ThenTheTutorialIsRemembered()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Prefs.Set(PrefKeys.Karakter, 1);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(1);
        var bot = new AutoPilot(engine);
        int prompts = engine.Scenes.Active!.Objects.Count(o => o.Name.StartsWith("Kaydir"));
        Assert.Equal(3, prompts);

        float slowest = 1f;
        var outcome = RunOutcome.Read(engine);
        for (int frame = 0; frame < 60 * 90 && !outcome.IsOver; frame++)
        {
            bot.BeforeFrame();
            engine.RunFrame(1f / 60f);
            if (engine.Time.TimeScale > 0) slowest = Math.Min(slowest, engine.Time.TimeScale);
            outcome = RunOutcome.Read(engine);
        }

        Assert.True(engine.Log.Contains("Tutorial Devrede"));
        Assert.InRange(slowest, 0.3f, 0.31f);
        Assert.True(outcome.Outcome == RunOutcome.Finished && outcome.Stars == 3, outcome.ToString());
        Assert.True(engine.Prefs.Has(PrefKeys.TutorialDeneme));
        Assert.DoesNotContain(engine.Scenes.Active!.Objects, o => o.Name == "Tutorial" && o.Children.Any(c => c.Name.StartsWith("Prompt")));
    }

    [Theory]
    [InlineData("prompt jump 1 2\nprompt hop 3 4\nprompt slide 9 8\nprompt slide 5 6 # the beam", 2)]
    [InlineData("# nothing\n\n", 0)]
    public void Layout_KeepsGoodPrompts_AndSkipsBadLinesWithAnErrorEach(string text, int good)
    {
        var log = new DebugLog();
        var prompts = TutorialLayout.Parse("t", text, log);
        Assert.Equal(good, prompts.Count);
        Assert.Equal(text.Split('\n').Count(l => l.StartsWith("prompt")) - good, log.Lines.Count(l => l.IsError));
    }

    [Fact]
    public void Prompts_NameTheKeysThePlayerChose()
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(engine);
        var keys = ControlBindings.Of(engine);
        keys.TryBind(ControlAction.Jump, ControlDevice.Keyboard, 0, Key.J);
        keys.TryBind(ControlAction.Slide, ControlDevice.Keyboard, 0, Key.K);
        engine.Scenes.LoadNow(1);
        engine.RunFrame(1f / 60f);

        var prompts = engine.Scenes.Active!.Objects.Where(o => o.Name.StartsWith("Kaydir"))
            .Select(o => o.FindChild("Text")!.GetComponent<TextTranslator>()!)
            .Select(t => string.Format(Verbora.Text(engine, t.key), t.arguments!)).ToList();

        Assert.Equal(3, prompts.Count);
        Assert.Contains(prompts, p => p.Contains("press J to jump"));
        Assert.Contains(prompts, p => p.Contains("press K to slide"));
    }
}
