using System.Diagnostics;
using System.Globalization;
using Barnrunner.Content;
using Barnrunner.Platform;

// Headless speed of a level played by the bot, in game seconds per wall second, two ways:
//  - the first run in a fresh process (level set-up included, and what the runtime compiles for
//    it): this program starts itself again for each sample, with --first-only;
//  - the steady run: in this process, after a warm-up run, several runs; their median speed, and
//    the bytes allocated per frame and the collections while the level runs.
// Run: dotnet run -c Release --project bench/Game.Bench -- [--runs N] [--fresh K] [--level L]
// This build is compiled as it runs. As ./play builds the game (ahead of time), which is what the
// first run in a fresh process shows:
//   dotnet publish bench/Game.Bench -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o /tmp/game-bench
//   /tmp/game-bench/Barnrunner.Game.Bench [--runs N] [--fresh K] [--level L]
// or the player's own command, timed whole, K launches (after one that may build the game):
//   dotnet run -c Release --project bench/Game.Bench -- --launches K [--level L]

int runs = 5, fresh = 5, level = 1, launches = 0;
bool firstOnly = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--runs" when i + 1 < args.Length: runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--fresh" when i + 1 < args.Length: fresh = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--level" when i + 1 < args.Length: level = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--launches" when i + 1 < args.Length: launches = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--first-only": firstOnly = true; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}. Options: --runs N, --fresh K, --level L, --launches K.");
            return 2;
    }
}

if (launches > 0) return PlayLaunches.Run(launches, level);

if (firstOnly)
{
    // One line for the parent: the speed and the set-up time of this process's first run, and what was compiled for each.
    var first = Run(level);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{first.Speed:R} {first.SetupMs:R} {first.SetupJit.Methods} {first.SetupJit.Ms:R} {first.RunJit.Methods} {first.RunJit.Ms:R}"));
    return 0;
}

var firstRuns = new List<double>();
var firstSetups = new List<double>();
var firstJit = new List<string>();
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
    if (figures.Length == 6
        && double.TryParse(figures[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double speed)
        && double.TryParse(figures[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double setup)
        && double.TryParse(figures[3], NumberStyles.Float, CultureInfo.InvariantCulture, out double setupJitMs)
        && double.TryParse(figures[5], NumberStyles.Float, CultureInfo.InvariantCulture, out double runJitMs))
    {
        firstRuns.Add(speed);
        firstSetups.Add(setup);
        firstJit.Add(string.Create(CultureInfo.InvariantCulture, $"set-up {figures[2]} methods in {setupJitMs:0} ms, run {figures[4]} in {runJitMs:0} ms"));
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
if (firstJit.Count > 0) Console.WriteLine($"  compiled while running, first process: {firstJit[0]}");
Console.WriteLine($"steady: set-up {Median(steady.Select(r => r.SetupMs)):0} ms, then {Median(steady.Select(r => r.Speed)):0}× real time, {Median(steady.Select(r => r.BytesPerFrame)):0.0} bytes per frame, {steady.Sum(r => r.Collections)} collections (median of {runs})");
return 0;

// Builds the engine and the level, then lets the bot play until the run is over (or 80 s of game
// time). The set-up (engine, scene list, level) is timed on its own; the speed counts every frame
// of the run, the allocation only the frames after the first second, when the level runs.
static RunFigures Run(int level)
{
    const float frame = 1f / 60f;
    var jitBefore = Jit.Now();
    var watch = Stopwatch.StartNew();
    var engine = new Engine(new EngineOptions { RandomSeed = 1 });
    GameScenes.Register(engine);
    engine.Scenes.LoadNow(level);
    double setupMs = watch.Elapsed.TotalMilliseconds;
    var jitSetUp = Jit.Now();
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
    var jitAfter = Jit.Now();
    double speed = engine.Time.Now / watch.Elapsed.TotalSeconds;
    engine.Shutdown();
    return new RunFigures(frames + 60, outcome, setupMs, speed, bytes / (double)Math.Max(1, frames), collections,
        jitSetUp - jitBefore, jitAfter - jitSetUp);
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.OrderBy(v => v).ToList();
    return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
}

internal readonly record struct RunFigures(long Frames, RunOutcome Outcome, double SetupMs, double Speed, double BytesPerFrame, int Collections, Jit SetupJit, Jit RunJit)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Frames} frames, {Outcome.Outcome} with {Outcome.Stars} stars, {Outcome.Gold} gold, set-up {SetupMs:0} ms, then {Speed:0}× real time, {BytesPerFrame:0.0} B/frame, {Collections} collections");
}

/// <summary>Methods the runtime has compiled so far in this process (on every thread), and the time it took.</summary>
internal readonly record struct Jit(long Methods, double Ms)
{
    public static Jit Now() => new(System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);

    public static Jit operator -(Jit a, Jit b) => new(a.Methods - b.Methods, a.Ms - b.Ms);
}
