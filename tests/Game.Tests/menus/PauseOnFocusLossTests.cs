/*
 * Checks PauseOnFocusLoss, which presses the wired pause button when the window goes from focused
 * to unfocused. Run builds a level whose button records its presses and steps one frame, so the
 * starting focus has been seen; tests then change WindowFocused and step again.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.menus;

public class PauseOnFocusLossTests
{
    private static (Engine engine, Button pause, List<string> presses) Run(bool focusedAtStart)
    {
        var engine = new Engine();
        engine.Display.WindowFocused = focusedAtStart;
        var presses = new List<string>();
        Button? pause = null;
        engine.Scenes.Add(new SceneDefinition("level", s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            pause = canvas.CreateChild("pause").AddComponent<Button>();
            pause.AddListener(() => presses.Add("pause"));
            canvas.AddComponent<PauseOnFocusLoss>(p => p.pauseButton = pause);
        }));
        engine.Scenes.LoadNow(0);
        engine.RunFrame(1f / 60f);
        return (engine, pause!, presses);
    }

    [Fact]
    public void LosingFocus_PressesPause_Once_AndRegainingItResumesNothing()
    {
        var (engine, _, presses) = Run(focusedAtStart: true);
        engine.Display.WindowFocused = false;
        engine.RunFrame(1f / 60f);
        // A second unfocused frame shows that the press comes from the change of focus, not from
        // being unfocused.
        engine.RunFrame(1f / 60f);
        engine.Display.WindowFocused = true;
        engine.RunFrame(1f / 60f);
        Assert.Equal(["pause"], presses);
    }

    [Theory]
    [InlineData("never focused")]
    [InlineData("bot")]
    [InlineData("not running")]
    public void LosingFocus_PausesNothing_WhenNoRunCouldBePaused(string why)
    {
        // Each word sets up one obstacle: no focus to lose, pausing switched off on the display,
        // or a pause button whose object is inactive.
        var (engine, pause, presses) = Run(focusedAtStart: why != "never focused");
        if (why == "bot") engine.Display.PauseWhenUnfocused = false;
        if (why == "not running") pause.Object.SetActive(false);
        engine.Display.WindowFocused = false;
        engine.RunFrame(1f / 60f);
        Assert.Empty(presses);
    }
}
