/*
 * Loads a small course, optionally starts it and lets it run to a chosen moment, then presses
 * Escape and looks at what is left. Either the main menu scene is active, or exactly one of the
 * known panels shows and holds a button that can take the focus. The two courses steer the run:
 * one has a trap soon after the start, the other a near finish.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>Escape at any moment of a run leaves one panel (or the run) with a control a player can press.</summary>
public class LevelMenuStateTests
{
    private const float Frame = 1f / 60f;
    private const string Trap = "start 2 0.3\nkillzone -6\nground -20 60 0\ntrap TuzakKapan 6\nfinish 55\n";
    private const string Short = "start 2 0.3\nground -20 40 0\nslowdown 6\nfinish 10\n";
    private static readonly string[] Panels = ["StartPanel", "PausePanel", "DeathPanel", LevelBuilder.EndPanelName];

    /// <summary>
    /// Holds the key for one frame and releases it for another, so a second call counts as a new
    /// press.
    /// </summary>
    private static void Press(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(Frame);
        engine.Input.SetKey(key, false);
        engine.RunFrame(Frame);
    }

    private static void Run(Engine engine, float seconds)
    {
        for (int i = 0; i < seconds / Frame; i++) engine.RunFrame(Frame);
    }

    /// <summary>
    /// A panel missing from the active scene counts as not shown.
    /// </summary>
    private static List<string> Shown(Engine engine) =>
        Panels.Where(p => engine.Scenes.FindByName(p)?.ActiveInHierarchy == true).ToList();

    /// <summary>
    /// Walks the panel's whole subtree, because buttons may sit at any depth, and then asks the
    /// interface whether at least one can take the focus now.
    /// </summary>
    private static bool HasUsableButton(Engine engine, string panel)
    {
        var buttons = new List<Button>();
        void Walk(SceneObject o)
        {
            if (o.GetComponent<Button>() is Button b && b.Focusable) buttons.Add(b);
            foreach (var c in o.Children) Walk(c);
        }
        Walk(engine.Scenes.FindByName(panel)!);
        return buttons.Any(engine.Interface.CanFocus);
    }

    [Theory]
    [InlineData("before the start", Short, -1f, null)]
    [InlineData("running", Short, 0.2f, "PausePanel")]
    [InlineData("just dead", Trap, 1.2f, "DeathPanel")]
    [InlineData("death panel", Trap, 4f, null)]
    [InlineData("end panel", Short, 5f, null)]
    public void Escape_LeavesOnePanelWithAWayOn(string moment, string layout, float secondsAfterStart, string? panel)
    {
        var engine = TestCourse.Load(layout, p => { p.Set(PrefKeys.Save, 1); p.Set(PrefKeys.Seviye(1), LevelState.Open); });
        engine.RunFrame(Frame);
        // A negative time means the start control is never pressed, so Escape meets the start
        // panel.
        if (secondsAfterStart >= 0)
        {
            Press(engine, Key.Enter);
            Run(engine, secondsAfterStart);
        }

        Press(engine, Key.Escape);
        // Leaves time for a delayed panel or a scene change; 1.2 seconds into the trap course the
        // death panel is expected only after this wait.
        Run(engine, 3f);

        if (panel == null)
        {
            // The start, death and end panels' Escape is their main-menu button.
            Assert.True(engine.Scenes.ActiveIndex == 0, moment);
            return;
        }
        Assert.Equal([panel], Shown(engine));
        Assert.True(HasUsableButton(engine, panel), moment);
    }
}
