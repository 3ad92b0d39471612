using System.Diagnostics;
using System.Globalization;

namespace Barnrunner.Desktop.Bench;

/// <summary>
/// Launches the game again and again and reads from its log how long each launch took to show
/// its first frame (the first that takes input), to the main scene and to level 1; then runs level
/// 1 with the bot for a while and samples the window process's peak resident memory.
/// </summary>
public static class StartupBench
{
    private const int MemoryFrames = 1200;

    /// <summary>The Release build that ./play starts.</summary>
    public static string DefaultGame() => Path.Combine(RepositoryRoot(), "src", "Desktop", "bin", "Release", "net10.0", "Barnrunner");

    /// <summary>
    /// Has ./play build the game as players get it (ahead of time): building this benchmark has
    /// just put the plain build in its place. False with a message when that fails.
    /// </summary>
    public static bool BuildAsPlayDoes()
    {
        using var play = Process.Start(new ProcessStartInfo(Path.Combine(RepositoryRoot(), "play"), "--help")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        play.StandardOutput.ReadToEnd();
        play.WaitForExit();
        if (play.ExitCode == 0) return true;
        Console.Error.WriteLine("./play could not build the game.");
        return false;
    }

    private static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Barnrunner.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? ".";
    }

    public static int Run(int launches, string game)
    {
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"{game} does not exist: build the game first (./play --help builds it).");
            return 1;
        }
        Console.WriteLine($"{game}, {launches} launches each, median (min..max)");
        foreach (var (name, arguments) in new[] { ("main scene", ""), ("level 1", "--level 1 ") })
        {
            var firstFrame = new List<double>();
            var whole = new List<double>();
            for (int i = 0; i < launches; i++)
            {
                var (ms, wallMs, _) = Launch(game, arguments + "--frames 2", sampleMemory: false);
                if (ms is double m) firstFrame.Add(m);
                whole.Add(wallMs);
            }
            Console.WriteLine($"{name,-11} first frame {Median(firstFrame)} ms, whole process (2 frames) {Median(whole)} ms");
        }
        var (_, _, peak) = Launch(game, $"--level 1 --autoplay --frames {MemoryFrames}", sampleMemory: true);
        Console.WriteLine($"level 1 with the bot, {MemoryFrames} frames: peak RSS {peak:0} MB");
        return 0;
    }

    private static (double? FirstFrameMs, double WallMs, double PeakRssMb) Launch(string game, string arguments, bool sampleMemory)
    {
        string saveDir = Path.Combine(Path.GetTempPath(), $"barnrunner-startup-{Environment.ProcessId}");
        Directory.CreateDirectory(saveDir);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo(game, $"{arguments} --save-dir {saveDir}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        double peak = 0;
        while (!process.WaitForExit(sampleMemory ? 20 : 1000))
            if (sampleMemory) peak = Math.Max(peak, PeakOf(process.Id));
        double wall = clock.Elapsed.TotalMilliseconds;
        double? first = null;
        string log = Path.Combine(saveDir, GameApp.LogFileName);
        if (File.Exists(log))
            foreach (string line in File.ReadLines(log))
                if (line.StartsWith(GameApp.FirstFrameLogPrefix, StringComparison.Ordinal)
                    && double.TryParse(line.AsSpan(GameApp.FirstFrameLogPrefix.Length).Trim(),
                        NumberStyles.Float, CultureInfo.InvariantCulture, out double ms))
                    first = ms;
        try { Directory.Delete(saveDir, recursive: true); } catch (IOException) { }
        return (first, wall, peak);
    }

    private static double PeakOf(int pid)
    {
        try
        {
            foreach (string line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return 0;
    }

    private static string Median(List<double> values)
    {
        if (values.Count == 0) return "n/a";
        values.Sort();
        return string.Create(CultureInfo.InvariantCulture, $"{values[values.Count / 2]:0} ({values[0]:0}..{values[^1]:0})");
    }
}
