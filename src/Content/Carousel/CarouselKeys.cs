using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// The desktop's way round the carousel while its panel is open: Left and Right (the pad's too)
/// move it one entry and put the focus on that entry's choose button, so Enter picks it; the
/// mouse wheel moves it one entry a notch, towards the player onwards. While a dialog of its own
/// lies over the strip, the keys and the wheel belong to that dialog and the strip stays put.
/// </summary>
public sealed class CarouselKeys : Component
{
    public SwipeMenu? menu;

    /// <summary>The entries' choose buttons, in entry order.</summary>
    public readonly List<Button> buttons = new();

    /// <summary>Dialogs opened over the strip (the market's prompt and buy dialog).</summary>
    public readonly List<SceneObject> over = new();

    protected override void OnUpdate()
    {
        if (menu == null || DialogOpen()) return;
        int dx = (Pressed(Key.Right, Key.GamepadRight) ? 1 : 0) - (Pressed(Key.Left, Key.GamepadLeft) ? 1 : 0);
        if (dx != 0)
        {
            int to = menu.Step(dx);
            if ((uint)to < (uint)buttons.Count) Engine.Interface.Focus(buttons[to]);
        }
        float wheel = Input.MouseWheel;
        if (wheel != 0f) menu.Step(wheel < 0f ? 1 : -1);
    }

    private bool DialogOpen()
    {
        foreach (var o in over)
            if (o.ActiveInHierarchy) return true;
        return false;
    }

    private bool Pressed(Key a, Key b) => Input.KeyPressed(a) || Input.KeyPressed(b);
}
