using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

public class LevelRetryTests
{
    // Plays the active level with the bot until the run is over; the outcome and where the runner was after each frame.
    private static (RunOutcome Outcome, List<Vector3> Path) Play(Engine engine)
    {
        var bot = new AutoPilot(engine);
        var coin = engine.Scenes.Active!.Objects.Select(o => o.GetComponent<CoinScript>()).First(c => c != null)!;
        var runner = coin.Karakter()!;
        var path = new List<Vector3>();
        var outcome = RunOutcome.Read(engine);
        for (int frame = 0; frame < 60 * 70 && !outcome.IsOver; frame++)
        {
            bot.BeforeFrame();
            engine.RunFrame(1f / 60f);
            path.Add(runner.Position);
            outcome = RunOutcome.Read(engine);
        }
        return (outcome, path);
    }

    [Fact]
    public void Retry_RepeatsTheRunOfAFreshEngine_WhenTheSameInputsArePlayed()
    {
        var fresh = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(fresh);
        fresh.Scenes.LoadNow(1);
        var first = Play(fresh);

        // a few seconds of play end between two physics steps; then the level is loaded again, as its retry button does
        var retried = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(retried);
        retried.Scenes.LoadNow(1);
        var bot = new AutoPilot(retried);
        for (int i = 0; i < 197; i++)
        {
            bot.BeforeFrame();
            retried.RunFrame(1f / 60f);
        }
        retried.Scenes.Load(1);
        retried.RunFrame(1f / 60f);
        var again = Play(retried);

        Assert.Equal(RunOutcome.Finished, first.Outcome.Outcome);
        Assert.Equal(first.Path, again.Path);
        // the level timer subtracts two readings of the game clock, which runs on from the first try: equal to float precision
        Assert.Equal(first.Outcome with { Time = 0 }, again.Outcome with { Time = 0 });
        Assert.Equal(first.Outcome.Time, again.Outcome.Time, 1e-4f);
    }
}
