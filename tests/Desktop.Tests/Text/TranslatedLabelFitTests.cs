/*
 * Runs the game's scenes in each language and measures their texts against the boxes the interface
 * gives them. Each test stores the language in the preferences, registers the scenes, loads one
 * and runs a frame, and only then reads Interface.Layout. The text is either worked out by
 * TranslatedText or read from the label after the scene has run, then laid out by the shared
 * renderer at the label's own size, style and scale. Tests that check many labels collect the
 * misfits in a list, so one failure names them all.
 */
using System.Globalization;
using Barnrunner.Content;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

/// <summary>
/// Every translated label of the main scene, level 1 and the sandbox, shown or not, in every
/// language: its text laid out as the window lays it out stays inside its box; the market's
/// badges, words and all, stay inside their card's frame; the controls panel's key names stay inside their slots.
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
        // The fixed seed makes the engine's random choices repeat, so a label that fails does so
        // on each run.
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Prefs.Set(PrefKeys.Save, 1); // no first-run set-up, which would clear the language
        engine.Prefs.Set(PrefKeys.Language, code);
        GameScenes.Register(engine);
        var overflows = new List<string>();
        foreach (int scene in Scenes)
        {
            engine.Scenes.LoadNow(scene);
            // The layout is read only after a frame has run in the newly loaded scene, since the
            // same engine goes through all the scenes in turn.
            engine.RunFrame(1 / 60f);
            foreach (var entry in engine.Interface.Layout)
            {
                var label = entry.Object.GetComponent<TextWidget>();
                // TranslatedText gives null for a label without a translator, so plain labels are
                // skipped here, as are empty translations.
                if (label == null || TranslatedText(engine, entry.Object) is not string text || text.Length == 0) continue;
                // The wrapping width is the box's width rounded to whole pixels and never below 1,
                // so a box with no width still gives a usable key.
                var block = renderer.Layout(new TextKey(text, label.IsRich, label.FontSize, label.Color, label.Bold, label.Align, label.Outline,
                    Math.Max(1, (int)MathF.Round(entry.Rect.Width)), entry.Scale.Y));
                // With a slack of 3, a box 200 wide accepts a text 203 wide and reports one of
                // 203.5.
                if (block.MeasuredHeight > entry.Rect.Height + Slack || block.MeasuredWidth > entry.Rect.Width + Slack)
                    overflows.Add($"scene {scene} {Path(entry.Object)} \"{text}\": {block.MeasuredWidth:0}x{block.MeasuredHeight:0} in {entry.Rect.Width:0}x{entry.Rect.Height:0} (size {label.FontSize}, scale {entry.Scale.Y}, lines {block.Lines.Count})");
            }
        }
        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void MarketBadges_AndTheirWords_StayInsideTheCardsFrame(string code)
    {
        var engine = MainSceneIn(code);
        engine.RunFrame(1 / 60f);
        // Keyed by object, so that a badge's parent card and its "Text" child can be looked up. An
        // object laid out twice would throw here.
        var rects = engine.Interface.Layout.ToDictionary(e => e.Object, e => e);
        string[] badges = ["kullanımda", "kullanılmayan", "kilitli"];
        var outside = new List<string>();
        int seen = 0;
        foreach (var entry in engine.Interface.Layout)
        {
            // Badges are found by object name. If those objects were renamed, the loop would check
            // nothing and the count after it would fail the test.
            if (!badges.Contains(entry.Object.Name)) continue;
            seen++;
            var card = rects[entry.Object.Parent!].Rect;
            // The frame takes its thickness from both sides, so the inner width and height lose it
            // twice.
            var inner = new CanvasRect(card.X + MarketCard.Frame, card.Y + MarketCard.Frame, card.Width - 2 * MarketCard.Frame, card.Height - 2 * MarketCard.Frame);
            var text = entry.Object.FindChild("Text")!;
            var label = text.GetComponent<TextWidget>()!;
            var box = rects[text].Rect;
            var block = renderer.Layout(new TextKey(TranslatedText(engine, text)!, label.IsRich, label.FontSize, label.Color, label.Bold, label.Align, label.Outline,
                Math.Max(1, (int)MathF.Round(box.Width)), rects[text].Scale.Y));
            // The right end of the words, taking them as centred in their box: a box at 100 that
            // is 80 wide, with words 60 wide, gives 100 + 40 + 30 = 170.
            float words = box.X + box.Width / 2 + block.MeasuredWidth / 2;
            // The badge itself gets no slack at either side; only the measured words do.
            if (entry.Rect.X < inner.X || entry.Rect.X + entry.Rect.Width > inner.X + inner.Width || words > inner.X + inner.Width + Slack)
                outside.Add($"{Path(entry.Object)}: badge {entry.Rect.X:0}..{entry.Rect.X + entry.Rect.Width:0}, words end {words:0}, frame inside {inner.X:0}..{inner.X + inner.Width:0}");
        }
        // Counts badges, not distinct names. Without it, a market with no badges would pass with
        // nothing checked.
        Assert.True(seen >= badges.Length, "no market badges laid out");
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void ControlsPanelKeyNames_StayClearOfTheirSlotsRoundedEnds(string code)
    {
        var engine = MainSceneIn(code);
        var menu = engine.AllComponents.OfType<ControlsMenu>().Single();
        // The panel is switched on before the frame runs, so its labels have been through an
        // active frame when their texts and rectangles are read.
        menu.Object.Parent!.SetActive(true);
        engine.RunFrame(1 / 60f);
        var rects = engine.Interface.Layout.ToDictionary(e => e.Object, e => e);
        // Where the slot's rounded cap begins at each end.
        const float ends = 6f;
        var overflows = new List<string>();
        foreach (var label in menu.slotLabels)
        {
            // Entries of slotLabels may be null and are passed over.
            if (label == null) continue;
            var entry = rects[label.Object];
            var block = renderer.Layout(new TextKey(label.Text, label.IsRich, label.FontSize, label.Color, label.Bold, label.Align, label.Outline,
                Math.Max(1, (int)MathF.Round(entry.Rect.Width)), entry.Scale.Y));
            // Both rounded ends are taken off and no slack is added: a slot 60 wide leaves 48 for
            // the name.
            if (block.MeasuredWidth > entry.Rect.Width - 2 * ends)
                overflows.Add($"\"{label.Text}\": {block.MeasuredWidth:0} in {entry.Rect.Width:0} (size {label.FontSize})");
        }
        Assert.True(overflows.Count == 0, string.Join("\n", overflows));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void StartButtonCaption_KeepsToOneLine_InEveryLanguage(string code)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Prefs.Set(PrefKeys.Save, 1);
        engine.Prefs.Set(PrefKeys.Language, code);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(1);
        engine.RunFrame(1 / 60f);
        engine.RunFrame(1 / 60f);
        // Single throws unless exactly one "Caption" lies under an object named "Start", so a
        // second such button or a renamed one fails the test here.
        var entry = engine.Interface.Layout.Single(e => e.Object.Name == "Caption" && e.Object.Parent!.Name == "Start");
        var label = entry.Object.GetComponent<Label>()!;
        var block = renderer.Layout(new TextKey(label.Text, label.IsRich, label.FontSize, label.Color, label.Bold, label.Align, label.Outline,
            Math.Max(1, (int)MathF.Round(entry.Rect.Width)), entry.Scale.Y));
        // The layout wraps at the caption's box width, so a second line means the translation is
        // too wide at this font size.
        Assert.True(block.Lines.Count == 1, $"\"{label.Text}\" takes {block.Lines.Count} lines at size {label.FontSize} in {entry.Rect.Width:0}");
    }

    /// <summary>
    /// Loads the main scene but runs no frame, so a caller can still change objects first and must
    /// run one before reading the layout.
    /// </summary>
    private static Engine MainSceneIn(string code)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Prefs.Set(PrefKeys.Save, 1);
        engine.Prefs.Set(PrefKeys.Language, code);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(0);
        return engine;
    }

    // The text the label's translator gives it when it starts, whether or not it has started yet.
    private static string? TranslatedText(Engine engine, SceneObject o)
    {
        // A TextTranslator is preferred to a GlyphTranslator on the same object; with neither, the
        // key is null and so is the result.
        var (key, arguments) = o.GetComponent<TextTranslator>() is TextTranslator t ? (t.key, t.arguments)
            : o.GetComponent<GlyphTranslator>() is GlyphTranslator g ? (g.key, g.arguments) : (null, null);
        if (key == null) return null;
        string text = Verbora.Text(engine, key);
        // Formatting is skipped without arguments, so braces in such a text stay as they are. The
        // invariant culture keeps numbers the same on any machine: "{0}" with 1.5 gives "1.5".
        return arguments == null ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
    }

    /// <summary>
    /// Builds the path from the root down by recursion, so a "Caption" under a root named "Start"
    /// gives "Start/Caption".
    /// </summary>
    private static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
