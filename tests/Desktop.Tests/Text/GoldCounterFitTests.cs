/*
 * Runs the engine without a window, reads the rectangles from engine.Interface.Layout and measures
 * the label texts with a TextRenderer to see where they end. Start sets the preferences, loads a
 * scene and runs two frames, so a layout is there when it returns. Rect and the other lookups read
 * the layout of the latest frame, so a frame has to run after a change before they are asked
 * again.
 */
using Barnrunner.Content;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

/// <summary>
/// The gold counters with large numbers, laid out as the window lays them out: the main scene's and
/// the market's balance stay on their plates, the run's count stays clear of its "/target".
/// </summary>
public class GoldCounterFitTests : IDisposable
{
    /// <summary>
    /// Leeway, in the units of the layout rectangles, for the height check and the goal check; the
    /// plate check has a margin of 8 instead.
    /// </summary>
    private const float Slack = 3f;

    private readonly TextRenderer renderer = new(FontLibrary.Shared);

    public void Dispose() => renderer.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(5000)]
    [InlineData(123456)]
    [InlineData(999999)]
    [InlineData(1234567)]
    public void Balance_StaysOnThePlate_OfTheMainSceneAndTheMarket(int balance)
    {
        var engine = Start(0, prefs => prefs.Set(PrefKeys.Altin, balance));
        // Opening the market brings its balance into the layout beside the main scene's, which is
        // why two counters are expected below.
        engine.Scenes.FindByName("Menu")!.FindChild("MarketButton")!.GetComponent<Button>()!.Click();
        engine.RunFrame(1 / 60f);
        engine.RunFrame(1 / 60f);
        var counters = engine.Interface.Layout.Where(e => e.Object.Name == "Count" && e.Object.Parent!.Name == "Gold").ToList();
        Assert.Equal(2, counters.Count);
        foreach (var entry in counters)
        {
            var label = entry.Object.GetComponent<RichLabel>()!;
            Assert.Equal(NumberText.Of(balance), label.Text);
            var plate = Rect(engine, entry.Object.Parent!);
            var (width, height) = Measure(label, entry);
            float end = entry.Rect.X + width;
            // The text must stop 8 short of the plate's right edge: on a plate from 100 to 300 it
            // may end at 292 at most.
            Assert.True(end <= plate.X + plate.Width - 8f, $"{balance} ends at {end:0} on a plate ending at {plate.X + plate.Width:0} (size {label.FontSize})");
            // A number that wraps needs a second line, which makes the measured height exceed the
            // rectangle's.
            Assert.True(height <= entry.Rect.Height + Slack, $"{balance} wraps (size {label.FontSize})");
        }
    }

    [Theory]
    [InlineData("7")]
    [InlineData("999")]
    [InlineData("1234")]
    public void RunCount_EndsBeforeTheGoal(string count)
    {
        var engine = Start(1, _ => { });
        var counter = engine.Interface.Layout.First(e => e.Object.Name == "Count" && e.Object.Parent!.Name == "Gold").Object;
        var label = counter.GetComponent<RichLabel>()!;
        label.Text = count;
        engine.RunFrame(1 / 60f);
        // The entry is fetched again because the earlier layout was made for the old text.
        var entry = engine.Interface.Layout.First(e => e.Object == counter);
        var goal = Rect(engine, counter.Parent!.FindChild("GoldGoal")!);
        float end = entry.Rect.X + Measure(label, entry).Width;
        Assert.True(end <= goal.X + Slack, $"{count} ends at {end:0}, the goal starts at {goal.X:0} (size {label.FontSize})");
    }

    private static Engine Start(int scene, Action<PreferenceStore> set)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        // Preferences go in before the scene loads, so it finds them when it starts; the caller's
        // own settings follow this one and can override it.
        engine.Prefs.Set(PrefKeys.Save, 1);
        set(engine.Prefs);
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(scene);
        engine.RunFrame(1 / 60f);
        engine.RunFrame(1 / 60f);
        return engine;
    }

    private static CanvasRect Rect(Engine engine, SceneObject o) => engine.Interface.Layout.First(e => e.Object == o).Rect;

    private (float Width, float Height) Measure(TextWidget label, LayoutEntry entry)
    {
        // The style comes from the label itself, or the measured width would not be that of the
        // label. The rectangle's width becomes the wrapping width, rounded and at least 1: 179.6
        // gives 180, and 0.3 gives 1 instead of 0.
        var block = renderer.Layout(new TextKey(label.Text, label.IsRich, label.FontSize, label.Color, label.Bold, label.Align, label.Outline,
            Math.Max(1, (int)MathF.Round(entry.Rect.Width)), entry.Scale.Y));
        return (block.MeasuredWidth, block.MeasuredHeight);
    }
}
