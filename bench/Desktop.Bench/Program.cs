using System.Diagnostics;
using System.Globalization;
using Barnrunner.Content;
using Barnrunner.Desktop;
using Barnrunner.Platform;

// A plain measured run in one window: frames per second of an empty scene, of the demo scene and
// of level 1 played by the bot, at 1280×720 with no frame cap, and the bytes their frames
// allocate once warmed up.
// Run under Xvfb on CI:  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Desktop.Bench
// Options: --frames N (measured frames per scene, default 600), --quality Q (0..3, default 1: full scale),
//          --screenshot FILE (the demo's last frame).

int frames = 600, quality = 1;
string? screenshot = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--quality" when i + 1 < args.Length: quality = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--screenshot" when i + 1 < args.Length: screenshot = args[++i]; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}. Options: --frames N, --quality Q, --screenshot FILE.");
            return 2;
    }
}

string saveDir = Path.Combine(Path.GetTempPath(), "barnrunner-bench-" + Environment.ProcessId);
var options = new CommandLineOptions { SaveDirectory = saveDir };
using var app = new GameApp(options, engine =>
{
    GameScenes.Register(engine);
    engine.Scenes.Add(new SceneDefinition("Empty", _ => { }));
    engine.Scenes.Add(DemoScene.Definition);
});
var engine = app.Engine;
int emptyIndex = engine.Scenes.IndexOf("Empty"), demoIndex = engine.Scenes.IndexOf(DemoScene.Definition.Name);

var empty = Measure(emptyIndex, warmup: 60);
var demo = Measure(demoIndex, warmup: 180);
app.Driver = new AutoplayDriver(engine);
var level = Measure(1, warmup: 120);
app.Driver = null;

Console.WriteLine($"Window {app.Window!.Width}x{app.Window.Height}, quality {quality}, {frames} measured frames per scene");
Console.WriteLine($"Empty window : {empty.Fps,8:0.0} fps");
Console.WriteLine($"Demo scene   : {demo.Fps,8:0.0} fps   ({app.Renderer!.MeshesDrawn} meshes, {app.Renderer.ShadowsDrawn} shadows drawn per frame)");
Console.WriteLine($"Level 1      : {level.Fps,8:0.0} fps   (the bot playing)");
Console.WriteLine($"Allocation after warm-up: demo {demo.BytesPerFrame:0.0}, level 1 {level.BytesPerFrame:0.0} bytes/frame");
if (screenshot != null) app.SaveScreenshot(screenshot);
try { Directory.Delete(saveDir, recursive: true); } catch (IOException) { }
return 0;

(double Fps, double BytesPerFrame) Measure(int scene, int warmup)
{
    engine.Scenes.LoadNow(scene);
    engine.Display.TargetFrameRate = 0;
    engine.Display.QualityLevel = quality;
    for (int i = 0; i < warmup; i++) app.RunFrame();
    long bytes = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++) app.RunFrame();
    clock.Stop();
    bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
    return (frames / clock.Elapsed.TotalSeconds, bytes / (double)frames);
}
