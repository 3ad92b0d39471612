using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>
/// Any key, pad button or click in any state of a run leaves the game in a state the player can
/// leave: either running with its pause button, or standing still under a panel with a button to
/// press; and a panel that says the game is paused never has it running behind.
/// </summary>
public class BadInputTests
{
    private const float Frame = 1f / 60f;
    private static readonly string[] Panels = ["StartPanel", "PausePanel", "DeathPanel", LevelBuilder.EndPanelName];

    public static TheoryData<string> States() => ["start prompt", "stun", "death", "death panel", "pause", "end panel"];

    [Theory]
    [MemberData(nameof(States))]
    public void EveryKeyAndClick_LeavesAStateThePlayerCanLeave(string state)
    {
        var engine = Reach(state);
        var keys = Enum.GetValues<Key>().Where(k => k is not (Key.F11 or Key.F12)).ToList();
        var clicks = new[] { new Vector2(640, 360), new Vector2(60, 680), new Vector2(1240, 680), new Vector2(1100, 100), new Vector2(640, 40) };
        // In order, backwards, then in a fixed shuffle: each run through tries every key from where the last one left the game.
        var order = keys.Concat(Enumerable.Reverse(keys)).Concat(keys.OrderBy(k => ((int)k * 7919) % 61)).ToList();
        for (int i = 0; i < order.Count && !Left(engine); i++)
        {
            Press(engine, order[i]);
            AssertLeavable(engine, $"{state}, after {order[i]}");
            if (i % 9 == 0)
            {
                Click(engine, clicks[i / 9 % clicks.Length]);
                AssertLeavable(engine, $"{state}, after a click at {clicks[i / 9 % clicks.Length]}");
            }
        }
        // Whatever came of it plays on to its end without locking up.
        for (int i = 0; i < 60 * 8 && !Left(engine); i++)
        {
            engine.RunFrame(Frame);
            AssertLeavable(engine, $"{state}, playing on");
        }
    }

    private static Engine Reach(string state)
    {
        string course = state switch
        {
            "stun" => "start 2 0.3\nground -20 60 0\nobstacle Takilma 6\nfinish 55\n",
            "death" or "death panel" => "start 2 0.3\nkillzone -3.6\nground -20 10 0\nground 14 60 0\nfinish 55\n",
            "end panel" => "start 2 0.3\nground -20 40 0\nfinish 8\n",
            _ => "start 2 0.3\nkillzone -3.6\nground -20 20 0\nobstacle Takilma 8\nground 24 60 0\nfinish 55\n",
        };
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Add(engine, "AnaSahne", _ => { });
        GameScenes.Add(engine, "Test", s => LevelBuilder.Build(s, CourseLayout.Parse("test", course, engine.Log), new GameAssets()));
        engine.Scenes.LoadNow(1);
        for (int i = 0; i < 5; i++) engine.RunFrame(Frame);
        if (state == "start prompt") return engine;
        Press(engine, Key.Enter);
        var run = engine.Scenes.FindByName("SceneSet")!.GetComponent<CoinScript>()!;
        Func<bool> reached = state switch
        {
            "stun" => () => engine.Scenes.FindByName("StunButton")!.ActiveSelf,
            "death" => () => run.slerp,
            "death panel" => () => engine.Scenes.FindByName("DeathPanel")!.ActiveSelf,
            "end panel" => () => engine.Scenes.FindByName(LevelBuilder.EndPanelName)!.ActiveSelf,
            _ => () => true,
        };
        for (int i = 0; i < 600 && !reached(); i++) engine.RunFrame(Frame);
        Assert.True(reached(), $"could not reach the {state}");
        if (state == "pause") Press(engine, Key.Escape);
        return engine;
    }

    private static bool Left(Engine engine) => engine.Scenes.ActiveIndex != 1;

    private static void Press(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(Frame);
        engine.Input.SetKey(key, false);
        engine.RunFrame(Frame);
    }

    private static void Click(Engine engine, Vector2 at)
    {
        engine.Input.SetMouse(at, true);
        engine.Input.SetMouse(at, false);
        engine.RunFrame(Frame);
        engine.RunFrame(Frame);
    }

    private static void AssertLeavable(Engine engine, string when)
    {
        if (Left(engine)) return;
        var shown = Panels.Select(n => engine.Scenes.FindByName(n)!).Where(p => p.ActiveInHierarchy).ToList();
        if (engine.Scenes.FindByName("PausePanel")!.ActiveInHierarchy)
            Assert.True(engine.Time.TimeScale == 0f, $"{when}: the pause panel is up while the game runs at {engine.Time.TimeScale}");
        var run = engine.Scenes.FindByName("SceneSet")!.GetComponent<CoinScript>()!;
        var pause = engine.Scenes.FindByName("Pause")!;
        if (shown.Count == 0)
        {
            // Running, or in the death's two seconds before its panel: game time must go on, with the pause button or the panel to come.
            Assert.True(engine.Time.TimeScale > 0f, $"{when}: the game stands still with no panel up");
            Assert.True(pause.ActiveInHierarchy || run.slerp, $"{when}: running with no pause button");
            return;
        }
        Assert.True(shown.Any(p => HasUsableButton(p)), $"{when}: {string.Join(", ", shown.Select(p => p.Name))} up with no button to press");
    }

    private static bool HasUsableButton(SceneObject o) =>
        o.ActiveInHierarchy && (o.GetComponent<Button>() is { Interactable: true } || o.Children.Any(HasUsableButton));
}
