using System.Globalization;
using Barnrunner.Content;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

/// <summary>
/// Every translated label of the main scene, level 1 and the sandbox, shown or not, in every
/// language: its text laid out as the window lays it out stays inside its box.
/// </summary>
public class TranslatedLabelFitTests : IDisposable
{
    // Half a pixel of rounding either way, and the outline's own spread.
    private const float Slack = 3f;

    private static readonly int[] Scenes = [0, 1, SandboxScene.Index];

    private readonly TextRenderer renderer = new(FontLibrary.Shared);

    public void Dispose() => renderer.Dispose();

    public static TheoryData<string> Codes() => new(Languages.Codes);

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryTranslatedLabel_FitsItsBox(string code)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Prefs.Set(PrefKeys.Save, 1); // no first-run set-up, which would clear the language
        engine.Prefs.Set(PrefKeys.Language, code);
        GameScenes.Register(engine);
        var overflows = new List<string>();
        foreach (int scene in Scenes)
        {
            engine.Scenes.LoadNow(scene);
            engine.RunFrame(1 / 60f);
            foreach (var entry in engine.Interface.Layout)
            {
                var label = entry.Object.GetComponent<TextWidget>();
                if (label == null || TranslatedText(engine, entry.Object) is not string text || text.Length == 0) continue;
                var block = renderer.Layout(new TextKey(text, label.IsRich, label.FontSize, label.Color, label.Bold, label.Align, label.Outline,
                    Math.Max(1, (int)MathF.Round(entry.Rect.Width)), entry.Scale.Y));
                if (block.MeasuredHeight > entry.Rect.Height + Slack || block.MeasuredWidth > entry.Rect.Width + Slack)
                    overflows.Add($"scene {scene} {Path(entry.Object)} \"{text}\": {block.MeasuredWidth:0}x{block.MeasuredHeight:0} in {entry.Rect.Width:0}x{entry.Rect.Height:0} (size {label.FontSize}, scale {entry.Scale.Y}, lines {block.Lines.Count})");
            }
        }
        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    // The text the label's translator gives it when it starts, whether or not it has started yet.
    private static string? TranslatedText(Engine engine, SceneObject o)
    {
        var (key, arguments) = o.GetComponent<TextTranslator>() is TextTranslator t ? (t.key, t.arguments)
            : o.GetComponent<GlyphTranslator>() is GlyphTranslator g ? (g.key, g.arguments) : (null, null);
        if (key == null) return null;
        string text = Verbora.Text(engine, key);
        return arguments == null ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
    }

    private static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
