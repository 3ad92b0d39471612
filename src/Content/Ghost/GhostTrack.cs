using System.Globalization;
using System.Text;
using Barnrunner.Game;

namespace Barnrunner.Content;

/// <summary>
/// A finished run kept to be raced: its level, runner, rating and a pose every
/// <see cref="SampleInterval"/> seconds of the level's clock. The file is text:
/// <code>
/// barnrunner-ghost 1
/// level 3
/// runner Rooster 1                 the runner object's name and the character number it ran as
/// result 3 61.25                   stars, seconds
/// 0.000 -2.000 0.300 0 0.000 0.000 time x y state state-time vertical-speed, one line per sample
/// </code>
/// </summary>
public sealed class GhostTrack
{
    public const string Magic = "barnrunner-ghost";
    public const int FormatVersion = 1;

    /// <summary>Poses a second; the ghost moves smoothly between them.</summary>
    public const float SampleInterval = 1f / 30f;

    /// <summary>The longest run kept: ten minutes of samples, made once when the level is built.</summary>
    public const int MaxSamples = 30 * 600;

    private readonly GhostSample[] samples;

    public GhostTrack(int level, string runner, int character, int capacity = MaxSamples)
    {
        Level = level;
        Runner = runner;
        Character = character;
        samples = new GhostSample[capacity];
    }

    public int Level { get; }
    /// <summary>The runner object's name ("Rooster", "Skate", ...), known once the run has one.</summary>
    public string Runner { get; set; }
    public int Character { get; }
    public int Stars { get; private set; }
    public float Seconds { get; private set; }
    public int Count { get; private set; }
    public bool IsFull => Count == samples.Length;

    /// <summary>The time of the last sample; the ghost has finished after it.</summary>
    public float EndTime => Count > 0 ? samples[Count - 1].Time : 0f;

    public GhostSample this[int i] => samples[i];

    /// <summary>Adds a sample later than the last one; false when the track is full.</summary>
    public bool Add(in GhostSample sample)
    {
        if (IsFull) return false;
        samples[Count++] = sample;
        return true;
    }

    /// <summary>Rates the run the samples hold.</summary>
    public void Finish(int stars, float seconds)
    {
        Stars = stars;
        Seconds = seconds;
    }

    /// <summary>True when this run is better than <paramref name="other"/>: more stars, then less time.</summary>
    public bool Beats(GhostTrack? other) =>
        other == null || Stars > other.Stars || (Stars == other.Stars && Seconds < other.Seconds);

    /// <summary>
    /// The pose at <paramref name="time"/>: the position between the two samples around it, the
    /// state of the one before it with its time carried on; false before the first sample or after the last.
    /// </summary>
    public bool PoseAt(float time, out GhostSample pose)
    {
        pose = default;
        if (Count == 0 || time < samples[0].Time || time > EndTime) return false;
        int i = Search(time);
        var a = samples[i];
        if (i + 1 >= Count)
        {
            pose = a;
            return true;
        }
        var b = samples[i + 1];
        float k = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 0f;
        pose = new GhostSample(time, a.X + (b.X - a.X) * k, a.Y + (b.Y - a.Y) * k, a.State,
            a.StateTime + (time - a.Time), a.VerticalSpeed + (b.VerticalSpeed - a.VerticalSpeed) * k);
        return true;
    }

    // The last sample at or before time (samples are in time order).
    private int Search(float time)
    {
        int lo = 0, hi = Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (samples[mid].Time <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    public string Format()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.Append(c, $"{Magic} {FormatVersion}\nlevel {Level}\nrunner {Runner} {Character}\nresult {Stars} {Seconds:0.000}\n");
        for (int i = 0; i < Count; i++)
        {
            var s = samples[i];
            text.Append(c, $"{s.Time:0.000} {s.X:0.000} {s.Y:0.000} {s.State} {s.StateTime:0.000} {s.VerticalSpeed:0.000}\n");
        }
        return text.ToString();
    }

    /// <summary>Reads a track; null with the reason when the text is not a whole track of this format.</summary>
    public static GhostTrack? Parse(string text, out string problem)
    {
        var lines = text.Split('\n');
        problem = "";
        string[] Words(int n) => n < lines.Length ? lines[n].Trim().Split(' ') : [];
        var head = Words(0);
        if (head.Length != 2 || head[0] != Magic) return Fail("it is not a ghost file", out problem);
        if (head[1] != FormatVersion.ToString(CultureInfo.InvariantCulture)) return Fail($"it is of format {head[1]}, not {FormatVersion}", out problem);
        var level = Words(1);
        var runner = Words(2);
        var result = Words(3);
        if (level.Length != 2 || level[0] != "level" || !Int(level[1], 0, 99, out int levelNumber)
            || runner.Length != 3 || runner[0] != "runner" || !Int(runner[2], 0, 99, out int character)
            || result.Length != 3 || result[0] != "result" || !Int(result[1], 1, 3, out int stars) || !Float(result[2], out float seconds))
            return Fail("its heading is damaged", out problem);

        int sampleLines = lines.Length - 4;
        while (sampleLines > 0 && lines[4 + sampleLines - 1].Trim().Length == 0) sampleLines--;
        if (sampleLines < 2 || sampleLines > MaxSamples) return Fail($"it holds {sampleLines} poses", out problem);
        var track = new GhostTrack(levelNumber, runner[1], character, sampleLines);
        float last = float.NegativeInfinity;
        for (int i = 0; i < sampleLines; i++)
        {
            var w = lines[4 + i].Trim().Split(' ');
            if (w.Length != 6 || !Float(w[0], out float t) || !Float(w[1], out float x) || !Float(w[2], out float y)
                || !Int(w[3], 0, RunnerAnimation.States.Length - 1, out int state) || !Float(w[4], out float st) || !Float(w[5], out float vy)
                || t <= last)
                return Fail($"pose {i + 1} is damaged", out problem);
            last = t;
            track.Add(new GhostSample(t, x, y, state, st, vy));
        }
        track.Finish(stars, seconds);
        return track;
    }

    private static GhostTrack? Fail(string why, out string problem)
    {
        problem = why;
        return null;
    }

    private static bool Int(string s, int min, int max, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    // Finite numbers of a sane size only: a damaged file must not throw the ghost off into space.
    private static bool Float(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && MathF.Abs(value) < 100_000f;
}
