using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Presses the pause button when the window loses focus (or is minimised) during a run. It reacts
/// only to a change from focused to unfocused, so a window that never had focus never pauses, and
/// it never resumes by itself.
/// </summary>
public sealed class PauseOnFocusLoss : Component
{
    public Button? pauseButton;

    private bool wasFocused;

    protected override void OnStart() => wasFocused = Engine.Display.WindowFocused;

    protected override void OnUpdate()
    {
        bool focused = Engine.Display.WindowFocused;
        bool lost = wasFocused && !focused;
        wasFocused = focused;
        // The pause button is shown and usable exactly while a run goes on.
        if (lost && Engine.Display.PauseWhenUnfocused && pauseButton is { IsActiveAndEnabled: true, Interactable: true })
            pauseButton.Click();
    }
}
