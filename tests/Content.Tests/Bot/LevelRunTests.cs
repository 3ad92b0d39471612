using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Bot;

public class LevelRunTests
{
    /// <summary>Runs a level headless with the bot until the run is over or a minute of game time has passed.</summary>
    internal static (RunOutcome Outcome, Engine Engine) PlayLevel(int level, string? saveDir = null)
    {
        var engine = new Engine(new EngineOptions { SaveDirectory = saveDir, RandomSeed = 1 });
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(level);
        var bot = new AutoPilot(engine);
        var outcome = RunOutcome.Read(engine);
        for (int frame = 0; frame < 60 * 70 && !outcome.IsOver; frame++)
        {
            bot.BeforeFrame();
            engine.RunFrame(1f / 60f);
            outcome = RunOutcome.Read(engine);
        }
        return (outcome, engine);
    }

    [Fact]
    public void Bot_FinishesLevelOneWithThreeStars()
    {
        var (outcome, engine) = PlayLevel(1);
        var errors = string.Join("\n", engine.Log.Lines.Where(l => l.IsError).Select(l => l.Text));
        Assert.True(outcome.Outcome == RunOutcome.Finished, $"outcome {outcome}; errors:\n{errors}");
        Assert.True(outcome.Stars == 3, $"outcome {outcome}");
        Assert.True(outcome.Gold >= 35, $"gold {outcome.Gold}");
    }
}
