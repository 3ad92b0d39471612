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
/// trap     TuzakKapan 70           a lethal trap
/// crane    80                      a crane whose load kills on touch
/// slowdown 190                     the camera eases out and the controls are taken away
/// finish   200                     the finish line
/// killzone -6                      the kill volume below the whole course, at this height
/// </code>
/// </summary>
public sealed class CourseLayout
{
    private static readonly Dictionary<string, (PieceKind Kind, bool HasVariant, int MinArgs)> Grammar = new()
    {
        ["start"] = (PieceKind.Start, false, 1),
        ["ground"] = (PieceKind.Ground, false, 2),
        ["ramp"] = (PieceKind.Ramp, false, 4),
        ["gold-row"] = (PieceKind.GoldRow, false, 4),
        ["gold-arc"] = (PieceKind.GoldArc, false, 5),
        ["obstacle"] = (PieceKind.Obstacle, true, 1),
        ["hay"] = (PieceKind.Hay, false, 1),
        ["trap"] = (PieceKind.Trap, true, 1),
        ["crane"] = (PieceKind.Crane, false, 1),
        ["slowdown"] = (PieceKind.SlowDown, false, 1),
        ["finish"] = (PieceKind.Finish, false, 1),
        ["killzone"] = (PieceKind.KillZone, false, 1),
    };

    private static readonly HashSet<string> ObstacleTags = new() { Tags.Takilma, Tags.Takilma2, Tags.Takilma3, Tags.Balya };
    private static readonly HashSet<string> TrapKinds = new() { "TuzakKapan", "TuzakETeli", "TuzakBalık" };

    public CourseLayout(string name, IReadOnlyList<CoursePiece> pieces)
    {
        Name = name;
        Pieces = pieces;
    }

    public string Name { get; }
    public IReadOnlyList<CoursePiece> Pieces { get; }

    /// <summary>
    /// Reads a layout. A line that cannot be understood is skipped with an error line naming it,
    /// so that one typo does not lose the level.
    /// </summary>
    public static CourseLayout Parse(string name, string text, DebugLog log)
    {
        var pieces = new List<CoursePiece>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var piece = ParseLine(words, n + 1, out string? problem);
            if (piece == null)
            {
                log.Error($"Course {name}, line {n + 1}: {problem}; line skipped.");
                continue;
            }
            pieces.Add(piece);
        }
        return new CourseLayout(name, pieces);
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
            var allowed = rule.Kind == PieceKind.Obstacle ? ObstacleTags : TrapKinds;
            if (!allowed.Contains(variant))
            {
                problem = $"unknown {words[0]} kind \"{variant}\"";
                return null;
            }
            first = 2;
        }
        var args = new float[words.Length - first];
        for (int i = 0; i < args.Length; i++)
        {
            if (!float.TryParse(words[first + i], NumberStyles.Float, CultureInfo.InvariantCulture, out args[i]) || !float.IsFinite(args[i]))
            {
                problem = $"\"{words[first + i]}\" is not a number";
                return null;
            }
        }
        if (args.Length < rule.MinArgs)
        {
            problem = $"\"{words[0]}\" needs {rule.MinArgs} numbers";
            return null;
        }
        return new CoursePiece(rule.Kind, variant, args, line);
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
}
