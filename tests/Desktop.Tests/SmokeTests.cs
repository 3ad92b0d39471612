/*
 * Starts the game through GameProcess.Run and judges each run by its exit code, its streams and
 * the files it leaves. The screenshot and missing-level tests return early where there is no
 * display, which xUnit counts as a pass, so their note in the test output is the one sign that
 * nothing was checked. The expected codes are 0 for a finished run, 1 for a window that cannot
 * open and 2 for a start request that is refused. Each test works in a temporary folder of its
 * own, made by the constructor and deleted by Dispose.
 */
using System.Text.Json;
using SkiaSharp;
using Xunit.Abstractions;

namespace Barnrunner.Desktop.Tests;

/// <summary>Starts the built executable as a player would: a windowed run (on the current display) and headless runs.</summary>
public sealed class SmokeTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);
    private readonly ITestOutputHelper output;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "barnrunner-smoke-" + Guid.NewGuid().ToString("N"));

    public SmokeTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(dir);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Window_WritesAScreenshotWithAPicture_WhenRunForThirtyFrames()
    {
        if (!GameProcess.HasDisplay)
        {
            output.WriteLine("No display (DISPLAY / WAYLAND_DISPLAY unset): the windowed run is skipped. Run the tests under xvfb-run.");
            return;
        }
        string png = Path.Combine(dir, "shot.png");
        var run = GameProcess.Run(Timeout, "--level", "1", "--frames", "30", "--screenshot", png, "--save-dir", Path.Combine(dir, "save"));
        // The condition is asserted with a message, so a failure shows the game's own error text
        // along with the code.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.True(File.Exists(png), "no screenshot");

        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<SKColor>();
        // Every 16th pixel in both directions gives 80 × 45 = 3600 samples at 1280 × 720; a frame
        // of one flat colour would yield a single entry in the set.
        for (int y = 0; y < bitmap.Height; y += 16)
            for (int x = 0; x < bitmap.Width; x += 16)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count >= 50, $"only {colours.Count} distinct colours: the frame looks blank");
        Assert.True(File.Exists(Path.Combine(dir, "save", GameApp.LogFileName)), "no log in the save directory");
    }

    [Fact]
    public void Window_ExitsWithCodeTwoAndSaysWhy_WhenTheLevelDoesNotExist()
    {
        if (!GameProcess.HasDisplay)
        {
            output.WriteLine("No display (DISPLAY / WAYLAND_DISPLAY unset): the windowed run is skipped. Run the tests under xvfb-run.");
            return;
        }
        // The start scene is looked up while the window opens; the answer still comes before any frame.
        var run = GameProcess.Run(Timeout, "--level", "999", "--frames", "5", "--save-dir", Path.Combine(dir, "save"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no such level", run.Errors);
    }

    [Fact]
    public void Window_ExitsWithCodeOneAndSaysWhy_WhenTheDisplayDoesNotAnswer()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A display number no server listens on: the window library alone would crash setting up GL.
        var run = GameProcess.Run(Timeout, new Dictionary<string, string?> { ["DISPLAY"] = ":4711", ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--save-dir", Path.Combine(dir, "save"));
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("window could not be opened", run.Errors);
    }

    [Fact]
    public void Headless_PrintsOneReportLine_WhenAskedForOne()
    {
        var run = GameProcess.Run(Timeout, "--headless", "--frames", "120", "--report", "--save-dir", Path.Combine(dir, "save"));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        // Assert.Single fails on no match as well as on two, and returns the one line that starts
        // with a brace, so other output may stand around it.
        string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), l => l.StartsWith('{'));
        using var report = JsonDocument.Parse(line);
        var root = report.RootElement;
        // Without --level the report gives level 0, and the run ends because its 120 frames are
        // used up, hence the outcome "stopped".
        Assert.Equal(0, root.GetProperty("level").GetInt32());
        Assert.Equal("stopped", root.GetProperty("outcome").GetString());
        Assert.Equal(120, root.GetProperty("frames").GetInt32());
        Assert.Equal(0, root.GetProperty("advert_gold").GetInt32());
        Assert.True(root.GetProperty("saved").GetBoolean());
    }

    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--bogus")]
    [InlineData("--headless", "--level", "999")]
    public void Start_ExitsWithCodeTwoAndSaysWhy_WhenTheCommandLineIsBad(params string[] args)
    {
        // The save folder is added to each bad argument list, so a run that started by mistake
        // would be pointed at the temporary folder and not at a player's own saves.
        var run = GameProcess.Run(Timeout, [.. args, "--save-dir", Path.Combine(dir, "save")]);
        Assert.Equal(2, run.ExitCode);
        // The wording is left open, since the three cases fail for different reasons; the error
        // text just must not be blank.
        Assert.False(string.IsNullOrWhiteSpace(run.Errors));
    }
}
