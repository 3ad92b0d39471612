using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

/// <summary>Every text of every language file is drawn with real glyphs: none falls to the empty box of a missing one.</summary>
public class LanguageGlyphTests : IDisposable
{
    private readonly TextRenderer renderer = new(FontLibrary.Shared);

    public void Dispose() => renderer.Dispose();

    public static TheoryData<string> Codes() => new(Languages.Codes);

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryText_HasAGlyphForEachCharacter(string code)
    {
        var texts = new Dictionary<string, string>();
        LanguageFile.Read(new Engine().Texts.Load("Languages/" + code)!, texts);
        var missing = new List<string>();
        foreach (var (key, text) in texts)
        {
            // line by line: a line break is no character of the font
            foreach (var line in text.Split('\n'))
            foreach (bool bold in new[] { false, true })
            {
                var block = renderer.Layout(new TextKey(line, false, 32f, Rgba.White, bold, TextAlign.Center, Rgba.Clear, 0, 1f));
                foreach (var run in block.FontRuns)
                    if (run.Glyphs.ToArray().Contains((ushort)0)) missing.Add($"{key} ({(bold ? "bold" : "regular")}): \"{text}\" in {run.Typeface.FamilyName}");
            }
        }
        Assert.True(texts.Count > 50, $"only {texts.Count} texts read");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
