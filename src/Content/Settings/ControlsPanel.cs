using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// The controls panel, opened from the settings panel: a row per action with three keyboard slots
/// and two pad slots, a line that says what happened, and a reset to the defaults.
/// </summary>
public static class ControlsPanel
{
    private static readonly Vector2 SlotSize = new(128, 62);
    private static readonly float[] KeyboardX = [-170f, -30f, 110f];
    private static readonly float[] PadX = [270f, 410f];
    private static readonly float[] RowY = [110f, 30f, -50f, -130f];

    /// <summary>Builds the panel hidden on a canvas of its own and its opening button on <paramref name="settings"/>.</summary>
    public static void AddOpener(UiFactory ui, Scene scene, SceneObject settings, Vector2 position)
    {
        // Its own canvas, over the settings panel and the main scene's top row.
        var dialog = Build(ui, ui.Canvas(scene, "Controls", order: 10));
        ui.Button(settings, "ControlsButton", Bottom, position, new Vector2(300, 70), dialog.Show,
            ButtonOptions.Wide(TextKeys.Controls.Open));
    }

    public static Dialog Build(UiFactory ui, SceneObject canvas)
    {
        var dialog = ui.Dialog(canvas, "ControlsPanel", new Vector2(1100, 620), TextKeys.Controls.Title, closable: false);
        var panel = dialog.Panel;
        // Closed from inside its corner: out of the corner it would lie over the main scene's quit button.
        ui.Button(panel, "Close", TopRight, new Vector2(-18, -18), new Vector2(72, 72), dialog.Hide,
            ButtonOptions.Round(SpriteCatalog.IconClose, Key.Escape));
        var menu = panel.AddComponent<ControlsMenu>();
        // A right-to-left reader finds each action at the right and its keys to the left of it, as in the settings.
        float side = Languages.Stored(canvas.Engine.Prefs).RightToLeft ? -1f : 1f;

        Header(ui, panel, TextKeys.Controls.Keyboard, side * KeyboardX[1], 3);
        Header(ui, panel, TextKeys.Controls.Gamepad, side * (PadX[0] + PadX[1]) / 2, 2);
        foreach (var action in ControlBindings.Actions)
        {
            float y = RowY[(int)action];
            ui.Translated<Label>(panel, action + "Caption", TextKeys.Controls.Actions[(int)action], Center, new Vector2(side * -400, y),
                new Vector2(220, SlotSize.Y), 30, Ink, TextAlign.Left);
            for (int s = 0; s < KeyboardX.Length; s++) Slot(ui, panel, menu, action, ControlDevice.Keyboard, s, side * KeyboardX[s], y);
            for (int s = 0; s < PadX.Length; s++) Slot(ui, panel, menu, action, ControlDevice.Gamepad, s, side * PadX[s], y);
        }

        menu.status = ui.Text<Label>(panel, "Status", "", Center, new Vector2(0, -192), new Vector2(1040, 44), 26, Ink);
        ui.Button(panel, "Reset", Bottom, new Vector2(0, 24), new Vector2(380, 70), menu.ResetToDefaults,
            ButtonOptions.Wide(TextKeys.Controls.Reset, SpriteCatalog.IconRetry));
        return dialog;
    }

    private static void Header(UiFactory ui, SceneObject panel, string key, float x, int slots) =>
        ui.Translated<Label>(panel, key, key, Center, new Vector2(x, 185), new Vector2(140 * slots, 50), 30, Ink);

    private static void Slot(UiFactory ui, SceneObject panel, ControlsMenu menu, ControlAction action, ControlDevice device, int slot, float x, float y)
    {
        var button = ui.Button(panel, $"{action}{device}{slot}", Center, new Vector2(x, y), SlotSize,
            () => menu.Choose(action, device, slot));
        var label = ui.Text<Label>(button.Object, "Key", "", Center, Vector2.Zero, SlotSize, SlotFontSize);
        // Clear of the slot's rounded ends.
        button.Object.AddComponent<TextFit>(f => { f.Label = label; f.FullSize = SlotFontSize; f.Width = SlotSize.X - 20; });
        menu.slotLabels[(int)action, (int)device, slot] = label;
    }

    private const float SlotFontSize = 30;
}
