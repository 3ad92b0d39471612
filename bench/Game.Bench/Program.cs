using System.Diagnostics;
using Barnrunner.Content;
using Barnrunner.Platform;

// A plain measured run: level 1 played headless by the bot, several times. Prints game seconds
// per wall second and the bytes allocated per frame once the level runs (after a warm-up run).
int runs = args.Length > 0 && int.TryParse(args[0], out int r) ? r : 5;

Measure("warm-up", out _, out _, out _);
var speeds = new List<double>();
var perFrame = new List<double>();
for (int i = 0; i < runs; i++)
{
    Measure($"run {i + 1}", out double gameSecondsPerWallSecond, out double bytesPerFrame, out var outcome);
    speeds.Add(gameSecondsPerWallSecond);
    perFrame.Add(bytesPerFrame);
}
speeds.Sort();
perFrame.Sort();
Console.WriteLine($"median: {speeds[speeds.Count / 2]:0} game s per wall s, {perFrame[perFrame.Count / 2]:0.0} bytes allocated per frame while the level runs");

static void Measure(string label, out double speed, out double bytesPerFrame, out RunOutcome outcome)
{
    var engine = new Engine(new EngineOptions { RandomSeed = 1 });
    GameScenes.Register(engine);
    engine.Scenes.LoadNow(1);
    var bot = new AutoPilot(engine);
    const float frame = 1f / 60f;

    // The first second settles the level (start control, first sounds and effects).
    for (int i = 0; i < 60; i++) { bot.BeforeFrame(); engine.RunFrame(frame); }

    long frames = 0;
    double gameStart = engine.Time.Now;
    long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    outcome = RunOutcome.Read(engine);
    while (!outcome.IsOver && frames < 60 * 80)
    {
        bot.BeforeFrame();
        engine.RunFrame(frame);
        frames++;
        outcome = RunOutcome.Read(engine);
    }
    watch.Stop();
    long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
    speed = (engine.Time.Now - gameStart) / watch.Elapsed.TotalSeconds;
    bytesPerFrame = bytes / (double)Math.Max(1, frames);
    Console.WriteLine($"{label}: {frames} frames, {outcome.Outcome} with {outcome.Stars} stars, {outcome.Gold} gold, {speed:0} game s per wall s, {bytesPerFrame:0.0} B/frame");
}
