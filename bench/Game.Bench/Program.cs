using System.Diagnostics;
using System.Globalization;
using Barnrunner.Content;
using Barnrunner.Platform;

// Headless speed of a level played by the bot, in game seconds per wall second, two ways:
//  - the first run in a fresh process (JIT and level set-up included): this program starts itself
//    again for each sample, with --first-only;
//  - the steady run: in this process, after a warm-up run, several runs; their median speed, and
//    the bytes allocated per frame and the collections while the level runs.
// Run: dotnet run -c Release --project bench/Game.Bench -- [--runs N] [--fresh K] [--level L]
// As ./play builds the game (ahead of time), which is what the first run in a fresh process shows:
//   dotnet publish bench/Game.Bench -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o /tmp/game-bench
//   /tmp/game-bench/Barnrunner.Game.Bench [--runs N] [--fresh K] [--level L]

int runs = 5, fresh = 5, level = 1;
bool firstOnly = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--runs" when i + 1 < args.Length: runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--fresh" when i + 1 < args.Length: fresh = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--level" when i + 1 < args.Length: level = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--first-only": firstOnly = true; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}. Options: --runs N, --fresh K, --level L.");
            return 2;
    }
}

if (firstOnly)
{
    // One line for the parent: the speed and the set-up time of this process's first run.
    var first = Run(level);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{first.Speed:R} {first.SetupMs:R}"));
    return 0;
}

var firstRuns = new List<double>();
var firstSetups = new List<double>();
for (int i = 0; i < fresh; i++)
{
    using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, $"--first-only --level {level}")
    {
        RedirectStandardOutput = true,
        UseShellExecute = false,
    })!;
    string output = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    string[] figures = output.Trim().Split(' ');
    if (figures.Length == 2
        && double.TryParse(figures[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double speed)
        && double.TryParse(figures[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double setup))
    {
        firstRuns.Add(speed);
        firstSetups.Add(setup);
    }
}

var warmup = Run(level);
Console.WriteLine($"level {level}, warm-up run: {warmup}");
var steady = new List<RunFigures>();
for (int i = 0; i < runs; i++)
{
    var run = Run(level);
    Console.WriteLine($"run {i + 1}: {run}");
    steady.Add(run);
}
Console.WriteLine($"first run in a fresh process: set-up {Median(firstSetups):0} ms, then {Median(firstRuns):0}× real time (median of {firstRuns.Count}: {string.Join(", ", firstRuns.Select(s => s.ToString("0", CultureInfo.InvariantCulture)))})");
Console.WriteLine($"steady: set-up {Median(steady.Select(r => r.SetupMs)):0} ms, then {Median(steady.Select(r => r.Speed)):0}× real time, {Median(steady.Select(r => r.BytesPerFrame)):0.0} bytes per frame, {steady.Sum(r => r.Collections)} collections (median of {runs})");
return 0;

// Builds the engine and the level, then lets the bot play until the run is over (or 80 s of game
// time). The set-up (engine, scene list, level) is timed on its own; the speed counts every frame
// of the run, the allocation only the frames after the first second, when the level runs.
static RunFigures Run(int level)
{
    const float frame = 1f / 60f;
    var watch = Stopwatch.StartNew();
    var engine = new Engine(new EngineOptions { RandomSeed = 1 });
    GameScenes.Register(engine);
    engine.Scenes.LoadNow(level);
    double setupMs = watch.Elapsed.TotalMilliseconds;
    watch.Restart();
    var bot = new AutoPilot(engine);
    var outcomes = new RunOutcomeReader();
    for (int i = 0; i < 60; i++) { bot.BeforeFrame(); engine.RunFrame(frame); }

    long frames = 0;
    int collections = GC.CollectionCount(0);
    long bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
    var outcome = outcomes.Read(engine);
    while (!outcome.IsOver && frames < 60 * 80)
    {
        bot.BeforeFrame();
        engine.RunFrame(frame);
        frames++;
        outcome = outcomes.Read(engine);
    }
    long bytes = GC.GetTotalAllocatedBytes(precise: true) - bytesBefore;
    collections = GC.CollectionCount(0) - collections;
    watch.Stop();
    double speed = engine.Time.Now / watch.Elapsed.TotalSeconds;
    engine.Shutdown();
    return new RunFigures(frames + 60, outcome, setupMs, speed, bytes / (double)Math.Max(1, frames), collections);
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.OrderBy(v => v).ToList();
    return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
}

internal readonly record struct RunFigures(long Frames, RunOutcome Outcome, double SetupMs, double Speed, double BytesPerFrame, int Collections)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Frames} frames, {Outcome.Outcome} with {Outcome.Stars} stars, {Outcome.Gold} gold, set-up {SetupMs:0} ms, then {Speed:0}× real time, {BytesPerFrame:0.0} B/frame, {Collections} collections");
}
