/*
 * Stores a runner as the chosen character, loads level 1 and lets the bot play it at slow, middle
 * and fast frame rates. The choice goes into the prefs before the scene loads, because the level
 * decides there which runner to build. The player object's name is checked first, so a pass cannot
 * come from the wrong runner.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Bot;

/// <summary>The bot plays every runner the market sells through level 1.</summary>
public sealed class RunnerBotTests
{
    [Theory]
    [InlineData(1, 60f)]
    [InlineData(2, 60f)]
    [InlineData(3, 60f)]
    [InlineData(2, 30f)]
    [InlineData(3, 30f)]
    [InlineData(2, 144f)]
    [InlineData(3, 144f)]
    public void Bot_FinishesLevelOneWithThreeStars_WithEachRunner(int character, float framesPerSecond)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Prefs.Set(PrefKeys.Karakter, character);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(1);
        var bot = new AutoPilot(engine);
        engine.RunFrame(1f / framesPerSecond);
        Assert.Equal(character switch { 2 => "Skate", 3 => "Can", _ => "Rooster" }, engine.Scenes.FindWithTag(Tags.Player)?.Name);

        var outcome = RunOutcome.Read(engine);
        // Scales with the rate to stay at 70 s of game time: 2100 frames at 30 a second, 10,080 at
        // 144.
        for (int frame = 0; frame < framesPerSecond * 70 && !outcome.IsOver; frame++)
        {
            bot.BeforeFrame();
            engine.RunFrame(1f / framesPerSecond);
            outcome = RunOutcome.Read(engine);
        }

        Assert.True(outcome.Outcome == RunOutcome.Finished && outcome.Stars == 3, outcome.ToString());
    }
}
