using System.Globalization;
using System.Text;

namespace Barnrunner.Platform;

/// <summary>
/// A recorded run: what the game started from and the input of every frame, enough to play the run
/// again exactly. Saved as UTF-8 text:
/// <code>
/// barnrunner-replay 1            the format and its version
/// level 3                        the scene index the run started in
/// seed 1234                      the random source's seed
/// screen 1280 720                the screen size positions are measured in
/// prefs {"format":1,...}         the saved progress at the start, in the save file's format
/// frames 4012                    how many frames follow, as a check
/// 120 0.016666668                120 frames of that length with no input
/// 1 0.016666668 held=Space pressed=Space
/// ...                            count, seconds, then the input fields of <see cref="InputFrame"/>
/// end
/// </code>
/// Lines starting with # are comments. A file of another version, another level or with any line
/// not understood is refused with the reason.
/// </summary>
public sealed class Replay
{
    public const string Magic = "barnrunner-replay";
    public const int FormatVersion = 1;

    /// <summary>A frame no longer than this is accepted; the window loop never runs longer ones.</summary>
    public const float MaxFrameSeconds = 1f;

    private readonly List<(int Count, InputFrame Frame)> runs = new();

    public int Level { get; set; }
    public int Seed { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The saved progress at the start, as <see cref="PreferenceStore.Snapshot"/> wrote it.</summary>
    public string Prefs { get; set; } = "{}";

    /// <summary>Runs of identical frames, in order.</summary>
    public IReadOnlyList<(int Count, InputFrame Frame)> Runs => runs;

    public long FrameCount { get; private set; }

    /// <summary>Adds a frame: a repeat of the last one lengthens its run, anything else starts a new run.</summary>
    public void Add(InputFrame frame)
    {
        FrameCount++;
        if (runs.Count > 0 && runs[^1].Frame.SameAs(frame))
        {
            runs[^1] = (runs[^1].Count + 1, runs[^1].Frame);
            return;
        }
        var copy = new InputFrame();
        copy.CopyFrom(frame);
        runs.Add((1, copy));
    }

    public string Write()
    {
        var text = new StringBuilder();
        text.Append(Magic).Append(' ').Append(FormatVersion).Append('\n');
        text.Append("level ").Append(Level.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("seed ").Append(Seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("screen ").Append(ScreenWidth.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(ScreenHeight.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("prefs ").Append(Prefs).Append('\n');
        text.Append("frames ").Append(FrameCount.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (count, frame) in runs)
        {
            text.Append(count.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(InputFrame.Number(frame.Seconds));
            frame.WriteFields(text, ScreenWidth, ScreenHeight);
            text.Append('\n');
        }
        text.Append("end\n");
        return text.ToString();
    }

    /// <summary>Writes the replay to <paramref name="path"/> whole or not at all; null, or the reason it failed.</summary>
    public string? Save(string path) => SafeTextFile.Write(path, Write());

    /// <summary>Reads a replay file; null with a reason a player can read when it is missing, damaged or of another format.</summary>
    public static Replay? Load(string path, out string problem)
    {
        string? text = SafeTextFile.Read(path, MaxFileBytes, out problem);
        if (text == null)
        {
            problem = $"the replay {path} cannot be read: {problem}";
            return null;
        }
        var replay = Parse(text, out problem);
        if (replay == null) problem = $"the replay {path} cannot be used: {problem}";
        return replay;
    }

    /// <summary>Largest replay file read: far more than an hour of frames that each change something.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>Reads replay text; null with the reason (naming the line) when it is not a whole replay of this format.</summary>
    public static Replay? Parse(string text, out string problem)
    {
        var replay = new Replay();
        var lines = text.Split('\n');
        int n = 0;
        string? Next()
        {
            while (n < lines.Length)
            {
                string line = lines[n++].TrimEnd('\r');
                if (line.Length == 0 || line.StartsWith('#')) continue;
                return line;
            }
            return null;
        }

        string? first = Next();
        if (first == null || !first.StartsWith(Magic + " ", StringComparison.Ordinal)) { problem = "it is not a replay"; return null; }
        if (!int.TryParse(first[(Magic.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version != FormatVersion)
        {
            problem = $"it is of format version {first[(Magic.Length + 1)..]}; this game reads version {FormatVersion}";
            return null;
        }
        if (!TryHeader(Next(), "level", out string level) || !int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out int lv)
            || !TryHeader(Next(), "seed", out string seed) || !int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int sd)
            || !TryHeader(Next(), "screen", out string screen) || !TryScreen(screen, out int sw, out int sh)
            || !TryHeader(Next(), "prefs", out string prefs)
            || !TryHeader(Next(), "frames", out string frames) || !long.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out long total))
        {
            problem = $"line {n}: the header (level, seed, screen, prefs, frames) is damaged";
            return null;
        }
        replay.Level = lv;
        replay.Seed = sd;
        replay.ScreenWidth = sw;
        replay.ScreenHeight = sh;
        replay.Prefs = prefs;

        var frame = new InputFrame();
        while (true)
        {
            string? line = Next();
            if (line == null) { problem = "it ends before its last frame (no end line)"; return null; }
            if (line == "end") break;
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 2 || !int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1
                || !InputFrame.TryNumber(fields[1], out float seconds) || seconds < 0 || seconds > MaxFrameSeconds)
            {
                problem = $"line {n}: \"{Shorten(line)}\" is not a count and a frame length";
                return null;
            }
            if (!frame.TryReadFields(fields.AsSpan(2), sw, sh, out string why)) { problem = $"line {n}: {why}"; return null; }
            frame.Seconds = seconds;
            if (replay.FrameCount + count > total) { problem = $"line {n}: more frames than the header's {total}"; return null; }
            var copy = new InputFrame();
            copy.CopyFrom(frame);
            replay.runs.Add((count, copy));
            replay.FrameCount += count;
        }
        if (replay.FrameCount != total) { problem = $"it holds {replay.FrameCount} frames, not the header's {total}"; return null; }
        problem = "";
        return replay;
    }

    private static bool TryHeader(string? line, string name, out string value)
    {
        value = "";
        if (line == null || !line.StartsWith(name + " ", StringComparison.Ordinal)) return false;
        value = line[(name.Length + 1)..];
        return true;
    }

    private static bool TryScreen(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split(' ');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) && width > 0
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) && height > 0;
    }

    private static string Shorten(string line) => line.Length <= 60 ? line : line[..60] + "...";
}
