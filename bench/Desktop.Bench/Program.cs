using System.Diagnostics;
using System.Globalization;
using Barnrunner.Content;
using Barnrunner.Desktop;
using Barnrunner.Desktop.Bench;
using Barnrunner.Platform;
using Raylib_cs;

// Frame cost in one window at 1280×720 with no frame cap, each case measured right after the bare
// window's floor (clear and swap only), so that the ratio to the floor holds while the machine drifts.
// Cases: the game's empty scene, level 1 and the heaviest level with the bot playing, at each quality.
// Beside the rates, CPU ms per frame for the whole process (the software rasteriser's threads too) and
// for the main thread alone: on a loaded machine these hold better than the rates.
// Run under a virtual screen:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Desktop.Bench
// Options: --frames N   measured frames per case (default 1200; 3600 for the allocation figure)
//          --quality L  quality levels, comma separated (default 0,1,3)
//          --levels L   levels, comma separated (default: level 1 and the level with the most meshes)
//          --startup K  instead: launch the game K times to the main scene and to level 1 and print the
//                       median time to the first frame, and the window process's peak memory
//          --game PATH  the game executable for --startup (default: the Release build ./play runs, which
//                       ./play builds first)
//          --allocations  also print, per case, the frames that allocated and the types behind the garbage

int frames = 1200, startupLaunches = 0;
bool allocations = false;
int[] qualities = [0, 1, 3];
int[]? levels = null;
string? game = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--quality" when i + 1 < args.Length: qualities = ParseList(args[++i]); break;
        case "--levels" when i + 1 < args.Length: levels = ParseList(args[++i]); break;
        case "--startup" when i + 1 < args.Length: startupLaunches = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--game" when i + 1 < args.Length: game = args[++i]; break;
        case "--allocations": allocations = true; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}. Options: --frames N, --quality L, --levels L, --startup K, --game PATH, --allocations.");
            return 2;
    }
}
if (startupLaunches > 0)
{
    if (game == null && !StartupBench.BuildAsPlayDoes()) return 1;
    return StartupBench.Run(startupLaunches, game ?? StartupBench.DefaultGame());
}

string saveDir = Path.Combine(Path.GetTempPath(), "barnrunner-bench-" + Environment.ProcessId);
using var app = new GameApp(new CommandLineOptions { SaveDirectory = saveDir }, engine =>
{
    GameScenes.Register(engine);
    engine.Scenes.Add(new SceneDefinition("Empty", _ => { }));
});
var engine = app.Engine;
int emptyIndex = engine.Scenes.IndexOf("Empty");
levels ??= DefaultLevels();
var frameMs = new double[frames];
using var sampler = allocations ? new AllocationSampler() : null;

Console.WriteLine($"Window {app.Window!.Width}x{app.Window.Height}, {frames} measured frames per case, {Environment.ProcessorCount} cores");
Console.WriteLine($"{"case",-22} {"fps",8} {"floor",8} {"ratio",6} {"p50 ms",7} {"p99 ms",7} {"worst",7} {"CPU ms",7} {"main ms",7} {"B/frame",8} {"GCs",4} {"RSS MB",7}");
foreach (int quality in qualities)
{
    Row("empty scene", quality, Measure(emptyIndex, quality, warmup: 60, bot: false));
    sampler?.Print();
    foreach (int level in levels)
    {
        Row($"level {level} (bot)", quality, Measure(level, quality, warmup: 120, bot: true));
        sampler?.Print();
    }
}
Console.WriteLine($"Peak RSS {ProcessMemory.PeakRssMb():0} MB");
try { Directory.Delete(saveDir, recursive: true); } catch (IOException) { }
return 0;

void Row(string name, int quality, (FrameStats Floor, FrameStats Case) m) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name + ", quality " + quality,-22} {m.Case.Fps,8:0} {m.Floor.Fps,8:0} {m.Case.Fps / m.Floor.Fps,6:0.000} {m.Case.P50Ms,7:0.00} {m.Case.P99Ms,7:0.00} {m.Case.WorstMs,7:0.00} {m.Case.CpuMs,7:0.00} {m.Case.MainCpuMs,7:0.00} {m.Case.BytesPerFrame,8:0.0} {m.Case.Collections,4} {m.Case.RssMb,7:0}"));

(FrameStats Floor, FrameStats Case) Measure(int scene, int quality, int warmup, bool bot)
{
    engine.Scenes.LoadNow(scene);
    engine.Display.TargetFrameRate = 0;
    engine.Display.QualityLevel = quality;
    app.Driver = bot ? new AutoplayDriver(engine) : null;
    for (int i = 0; i < warmup; i++) app.RunFrame();
    var floor = Block(BareFrame);
    if (sampler != null) sampler.On = true;
    var measured = Block(app.RunFrame);
    if (sampler != null) sampler.On = false;
    app.Driver = null;
    return (floor, measured);
}

FrameStats Block(Action frame)
{
    for (int i = 0; i < 30; i++) frame();
    int collections = GC.CollectionCount(0);
    long bytes = GC.GetTotalAllocatedBytes(precise: true);
    double cpu = CpuClock.ProcessSeconds(), mainCpu = CpuClock.ThreadSeconds();
    long start = Stopwatch.GetTimestamp(), last = start;
    for (int i = 0; i < frames; i++)
    {
        long threadBytes = GC.GetAllocatedBytesForCurrentThread();
        frame();
        if (sampler is { On: true }) sampler.Frame(i, GC.GetAllocatedBytesForCurrentThread() - threadBytes);
        long now = Stopwatch.GetTimestamp();
        frameMs[i] = (now - last) * 1000.0 / Stopwatch.Frequency;
        last = now;
    }
    double seconds = (last - start) / (double)Stopwatch.Frequency;
    cpu = CpuClock.ProcessSeconds() - cpu;
    mainCpu = CpuClock.ThreadSeconds() - mainCpu;
    bytes = GC.GetTotalAllocatedBytes(precise: true) - bytes;
    return FrameStats.Of(frameMs, seconds, cpu, mainCpu, bytes, GC.CollectionCount(0) - collections);
}

// The floor: what the window costs with nothing drawn in it.
static void BareFrame()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
}

// Level 1, and the level whose course has the most meshes when it is not level 1.
int[] DefaultLevels()
{
    int heaviest = 1, most = -1;
    for (int level = 1; level < engine.Scenes.Count && level <= GameScenes.MaxLevels; level++)
    {
        engine.Scenes.LoadNow(level);
        int count = 0;
        foreach (var c in engine.AllComponents) if (c is MeshRenderer) count++;
        if (count > most) (heaviest, most) = (level, count);
    }
    return heaviest == 1 ? [1] : [1, heaviest];
}

static int[] ParseList(string text) =>
    text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
