using System.Globalization;
using Barnrunner.Platform;
using Barnrunner.Game;

namespace Barnrunner.Content;

/// <summary>
/// A level's course as designers write it: a text file with one piece per line.
/// <code>
/// # comment
/// start     0    1.5               runner start distance, height above the ground
/// ground    0   40    0            solid ground from 0 to 40, top at height 0 (a missing stretch is a gap)
/// ramp     40   50    0  2         ground rising from top 0 to top 2 over 40..50
/// gold-row 10   20  1.0  6         6 pieces evenly from 10 to 20, 1.0 above the ground top
/// gold-arc 30    6  0.8  2.2  7    7 pieces over a 6-long arc centred at 30, from 0.8 up to 2.2 above ground
/// obstacle Takilma  25             an obstacle volume (Takilma, Takilma2, Takilma3, Balya) at 25
/// hay      60                      a hay bale that slows the runner
/// trap     TuzakKapan 70           a lethal trap (TuzakKapan, TuzakETeli, TuzakBalık)
/// crane    80                      a crane whose load kills on touch
/// slowdown 190                     the camera eases out and the controls are taken away
/// finish   200                     the finish line
/// killzone -6                      the kill volume below the whole course, at this height
/// runner   Prens                   the course's own runner, played instead of the one the character number chooses
/// </code>
/// Every number is checked against a sane range and the whole course against its rules (ground
/// under the start, a finish ahead of it) before anything is built; a layout that breaks any of
/// them is refused with an error line per fault, naming the file and the line.
/// </summary>
public sealed class CourseLayout
{
    /// <summary>Farthest distance a piece may lie from the start: a course a few kilometres long at most.</summary>
    public const float MaxDistance = 5000f;

    /// <summary>Most gold pieces a whole course may carry.</summary>
    public const int MaxGold = 5000;

    private static readonly LayoutNumber Distance = new("distance", -200f, MaxDistance);
    private static readonly LayoutNumber Height = new("height", -10f, 60f);
    private static readonly LayoutNumber Count = new("count", 1f, 500f, Whole: true);

    private static readonly Dictionary<string, LayoutRule> Grammar = new()
    {
        ["start"] = new LayoutRule(PieceKind.Start, false, 1, Distance, new LayoutNumber("height", 0f, 10f)),
        ["ground"] = new LayoutRule(PieceKind.Ground, false, 2, Distance, Distance, Height),
        ["ramp"] = new LayoutRule(PieceKind.Ramp, false, 4, Distance, Distance, Height, Height),
        ["gold-row"] = new LayoutRule(PieceKind.GoldRow, false, 4, Distance, Distance, Height, Count),
        ["gold-arc"] = new LayoutRule(PieceKind.GoldArc, false, 5, Distance, new LayoutNumber("width", 0.1f, 100f), Height, Height, Count),
        ["obstacle"] = new LayoutRule(PieceKind.Obstacle, true, 1, Distance),
        ["hay"] = new LayoutRule(PieceKind.Hay, false, 1, Distance),
        ["trap"] = new LayoutRule(PieceKind.Trap, true, 1, Distance),
        ["crane"] = new LayoutRule(PieceKind.Crane, false, 1, Distance),
        ["slowdown"] = new LayoutRule(PieceKind.SlowDown, false, 1, Distance),
        ["finish"] = new LayoutRule(PieceKind.Finish, false, 1, Distance),
        ["killzone"] = new LayoutRule(PieceKind.KillZone, false, 1, new LayoutNumber("height", -50f, 10f)),
        ["runner"] = new LayoutRule(PieceKind.Runner, true, 0),
    };

    public CourseLayout(string name, IReadOnlyList<CoursePiece> pieces, IReadOnlyList<string>? errors = null)
    {
        Name = name;
        Pieces = pieces;
        Errors = errors ?? [];
    }

    public string Name { get; }
    public IReadOnlyList<CoursePiece> Pieces { get; }

    /// <summary>What is wrong with the layout, one line per fault; empty for a layout that may be built.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>A refused layout builds nothing: its level is not entered.</summary>
    public bool IsRefused => Errors.Count > 0;

    /// <summary>
    /// Reads a layout; <paramref name="name"/> names the file in error lines. Each fault gives one
    /// error line, and a layout with any fault is refused as a whole (its pieces are dropped).
    /// </summary>
    public static CourseLayout Parse(string name, string text, DebugLog log)
    {
        var pieces = new List<CoursePiece>();
        var errors = new List<string>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var piece = ParseLine(words, n + 1, out string? problem);
            if (piece == null) errors.Add($"{name}, line {n + 1}: {problem}");
            else pieces.Add(piece);
        }
        if (errors.Count == 0) CheckCourse(name, pieces, errors);
        foreach (var e in errors) log.Error(e);
        if (errors.Count == 0) return new CourseLayout(name, pieces);
        log.Error($"{name}: course refused, the level is not entered.");
        return new CourseLayout(name, [], errors);
    }

    private static CoursePiece? ParseLine(string[] words, int line, out string? problem)
    {
        problem = null;
        if (!Grammar.TryGetValue(words[0], out var rule))
        {
            problem = $"unknown piece \"{words[0]}\"";
            return null;
        }
        int first = 1;
        string variant = "";
        if (rule.HasVariant)
        {
            if (words.Length < 2)
            {
                problem = $"\"{words[0]}\" needs a kind";
                return null;
            }
            variant = words[1];
            var names = rule.Kind == PieceKind.Runner ? RunnerKinds.CourseRunnerNames : HazardTable.NamesOf(rule.Kind);
            if (!names.Contains(variant))
            {
                problem = $"unknown {words[0]} kind \"{variant}\" (known: {string.Join(", ", names)})";
                return null;
            }
            first = 2;
        }
        int given = words.Length - first;
        if (given < rule.Required)
        {
            problem = $"\"{words[0]}\" needs {rule.Required} numbers";
            return null;
        }
        if (given > rule.Numbers.Length)
        {
            problem = $"\"{words[0]}\" takes at most {rule.Numbers.Length} numbers";
            return null;
        }
        var args = new float[given];
        for (int i = 0; i < given; i++)
        {
            string word = words[first + i];
            var range = rule.Numbers[i];
            if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out args[i]) || !float.IsFinite(args[i]))
            {
                problem = $"\"{word}\" is not a number";
                return null;
            }
            if (args[i] < range.Min || args[i] > range.Max || (range.Whole && args[i] != MathF.Floor(args[i])))
            {
                string whole = range.Whole ? "a whole number " : "";
                problem = string.Create(CultureInfo.InvariantCulture, $"{range.Name} {word} is out of range (\"{words[0]}\" takes {whole}{range.Min} to {range.Max})");
                return null;
            }
        }
        if (rule.Kind is PieceKind.Ground or PieceKind.Ramp && args[1] <= args[0])
        {
            problem = $"\"{words[0]}\" must end after it begins";
            return null;
        }
        return new CoursePiece(rule.Kind, variant, args, line);
    }

    /// <summary>The rules of a whole course: gold within bounds, ground under the start, a finish ahead of it.</summary>
    private static void CheckCourse(string name, List<CoursePiece> pieces, List<string> errors)
    {
        var layout = new CourseLayout(name, pieces);
        int gold = 0;
        foreach (var p in pieces)
            if (p.Kind is PieceKind.GoldRow or PieceKind.GoldArc) gold += p.GoldCount;
        if (gold > MaxGold) errors.Add($"{name}: {gold} gold pieces, more than the {MaxGold} a course may carry");

        var start = layout.First(PieceKind.Start);
        float startDistance = start?.Arg(0) ?? 0f;
        string startLine = start != null ? $", line {start.Line}" : "";
        if (layout.GroundTopAt(startDistance) == null)
            errors.Add(string.Create(CultureInfo.InvariantCulture, $"{name}{startLine}: no ground under the start at {startDistance}"));

        var finish = layout.First(PieceKind.Finish);
        if (finish == null) errors.Add($"{name}: no finish line");
        else if (finish.Arg(0) <= startDistance + 1f)
            errors.Add($"{name}, line {finish.Line}: the finish lies at or behind the start");
    }

    /// <summary>The top of the ground at a distance, or null over a gap.</summary>
    public float? GroundTopAt(float distance)
    {
        float? top = null;
        // Indexed, not foreach: the bot asks this every frame and must not allocate an enumerator.
        for (int i = 0; i < Pieces.Count; i++)
        {
            var p = Pieces[i];
            if (p.Kind == PieceKind.Ground && distance >= p.Arg(0) && distance <= p.Arg(1))
                top = Math.Max(top ?? float.MinValue, p.Arg(2));
            else if (p.Kind == PieceKind.Ramp && distance >= p.Arg(0) && distance <= p.Arg(1))
            {
                float t = (distance - p.Arg(0)) / Math.Max(0.001f, p.Arg(1) - p.Arg(0));
                top = Math.Max(top ?? float.MinValue, p.Arg(2) + (p.Arg(3) - p.Arg(2)) * t);
            }
        }
        return top;
    }

    /// <summary>The first piece of a kind, or null.</summary>
    public CoursePiece? First(PieceKind kind)
    {
        for (int i = 0; i < Pieces.Count; i++)
            if (Pieces[i].Kind == kind) return Pieces[i];
        return null;
    }

    /// <summary>Gold pieces on the whole course.</summary>
    public int GoldCount()
    {
        int gold = 0;
        for (int i = 0; i < Pieces.Count; i++) gold += Pieces[i].GoldCount;
        return gold;
    }
}
