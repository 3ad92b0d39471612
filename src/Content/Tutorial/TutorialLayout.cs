using System.Globalization;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// A level's tutorial as designers write it (Tutorials/level&lt;n&gt;.txt); a level without the file has none.
/// <code>
/// # comment
/// prompt jump    15.4 17.6     a prompt volume over distances 15.4..17.6 teaching the jump
/// prompt slide   76.9 78.6     ... the slide
/// prompt double 126.8 129.2    ... the double jump
/// </code>
/// The controls are off for <see cref="ControlsOffBefore"/> units before each prompt, so the move is
/// made at the prompt. A bad line is skipped with an error line naming file and line.
/// </summary>
public static class TutorialLayout
{
    public const float ControlsOffBefore = 3f;

    private static readonly Dictionary<string, TutorialMove> Moves = new()
    {
        ["jump"] = TutorialMove.Jump,
        ["double"] = TutorialMove.DoubleJump,
        ["slide"] = TutorialMove.Slide,
    };

    public static string ResourceName(int level) => "Tutorials/level" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The prompts of level <paramref name="level"/>, in course order; none when it has no tutorial.</summary>
    public static List<TutorialPrompt> Load(Engine engine, int level)
    {
        string name = ResourceName(level);
        return engine.Texts.Exists(name) ? Parse(name, engine.Texts.Load(name) ?? "", engine.Log) : [];
    }

    public static List<TutorialPrompt> Parse(string name, string text, DebugLog log)
    {
        var prompts = new List<TutorialPrompt>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            if (words.Length == 4 && words[0] == "prompt" && Moves.TryGetValue(words[1], out var move)
                && Number(words[2]) is float from && Number(words[3]) is float to && from < to)
                prompts.Add(new TutorialPrompt(move, from, to));
            else
                log.Error($"Tutorial {name}, line {i + 1}: expected \"prompt jump|double|slide FROM TO\" with FROM below TO; line skipped.");
        }
        prompts.Sort((a, b) => a.From.CompareTo(b.From));
        return prompts;
    }

    private static float? Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && Math.Abs(v) <= CourseLayout.MaxDistance ? v : null;
}
