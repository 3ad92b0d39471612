using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Bot;

/// <summary>
/// Once a level runs, its frames make no garbage: the collector never has to stop the game. The
/// count is of bytes, not of time, so it is exact on any machine.
/// </summary>
[Collection(AloneCollection.Name)]
public class LevelAllocationTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Retries before a run must be clean: the physics world sizes its tables to the course once.</summary>
    private const int MaxRuns = 8;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void LevelFrames_AllocateNothing_WhenTheBotPlaysARetry(int level)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(engine);
        // Garbage made in every run is a fault; garbage of the first runs only is the world
        // (and the process) filling in what it keeps, which is why the runs are retries.
        var runs = new List<(int Frames, long Bytes, (int Frame, long Bytes) Worst)>();
        for (int run = 0; run < MaxRuns && (runs.Count == 0 || runs[^1].Bytes > 0); run++)
        {
            engine.Scenes.LoadNow(level);
            runs.Add(Play(engine, new AutoPilot(engine)));
        }

        var last = runs[^1];
        Assert.True(last.Frames > 600, $"only {last.Frames} frames were measured");
        Assert.True(last.Bytes == 0, $"every one of {runs.Count} runs allocated; the last made {last.Bytes} bytes in {last.Frames} frames, "
            + $"the worst was frame {last.Worst.Frame} with {last.Worst.Bytes} bytes; the runs: {string.Join(", ", runs.Select(r => r.Bytes))}");
    }

    /// <summary>
    /// Plays until the run is over, counting this thread's bytes in every frame after the first
    /// second (the start) and before the run is over (the finish saves and opens its panel).
    /// </summary>
    private static (int Frames, long Bytes, (int Frame, long Bytes) Worst) Play(Engine engine, AutoPilot bot)
    {
        int frames = 0;
        long bytes = 0;
        (int Frame, long Bytes) worst = (0, 0);
        var outcome = RunOutcome.Read(engine);
        for (int frame = 0; frame < 60 * 80 && !outcome.IsOver; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bot.BeforeFrame();
            engine.RunFrame(Frame);
            outcome = RunOutcome.Read(engine);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame < 60 || outcome.IsOver) continue;
            frames++;
            bytes += made;
            if (made > worst.Bytes) worst = (frame, made);
        }
        return (frames, bytes, worst);
    }
}
