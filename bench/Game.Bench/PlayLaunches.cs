using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

/// <summary>
/// Times the player's own headless command, <c>./play --headless --level L --autoplay --report</c>,
/// launch after launch: the whole process (the script's build check, the runtime, the set-up and
/// the run) as the ahead-of-time build that ./play makes runs it, which this benchmark's own build
/// (compiled as it runs) does not show.
/// </summary>
internal static class PlayLaunches
{
    public static int Run(int launches, int level)
    {
        string play = Path.Combine(Root(), "play");
        string arguments = $"--headless --level {level} --autoplay --report";
        // The first launch builds the game ahead of time when the sources are newer; it is not counted.
        Launch(play, arguments, out _);
        var wholeMs = new List<double>();
        long frames = 0;
        for (int i = 0; i < launches; i++)
        {
            var watch = Stopwatch.StartNew();
            string report = Launch(play, arguments, out int exitCode);
            watch.Stop();
            if (exitCode != 0 || !TryFrames(report, out frames))
            {
                Console.Error.WriteLine($"./play {arguments} failed (exit {exitCode}): {report}");
                return 1;
            }
            wholeMs.Add(watch.Elapsed.TotalMilliseconds);
        }
        wholeMs.Sort();
        double median = wholeMs[wholeMs.Count / 2];
        double gameSeconds = frames / 60.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"./play {arguments}: whole command {median:0} ms (median of {launches}, {wholeMs[0]:0}..{wholeMs[^1]:0}), {frames} frames = {gameSeconds:0.0} s of game, so {gameSeconds * 1000 / median:0}× real time for the whole command"));
        return 0;
    }

    private static string Launch(string play, string arguments, out int exitCode)
    {
        string saveDir = Path.Combine(Path.GetTempPath(), $"barnrunner-launch-{Environment.ProcessId}");
        try
        {
            using var process = Process.Start(new ProcessStartInfo(play, $"{arguments} --save-dir {saveDir}")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            var errors = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            exitCode = process.ExitCode;
            return exitCode == 0 ? output : output + errors.Result;
        }
        finally
        {
            if (Directory.Exists(saveDir)) Directory.Delete(saveDir, true);
        }
    }

    // The report's last line: {"level":1,"outcome":"finished",...,"frames":1969,...}
    private static bool TryFrames(string report, out long frames)
    {
        frames = 0;
        var line = report.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault(l => l.StartsWith('{'));
        if (line == null) return false;
        using var json = JsonDocument.Parse(line);
        if (!json.RootElement.TryGetProperty("frames", out var f)) return false;
        frames = f.GetInt64();
        return true;
    }

    private static string Root()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "play"))) dir = Path.GetDirectoryName(dir);
        return dir ?? ".";
    }
}
