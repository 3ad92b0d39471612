using System.Globalization;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The controls panel's logic: a slot pressed waits for the next key, which the bindings take or
/// refuse with a line saying why; Backspace empties the slot, a click gives up. The slot captions
/// follow the bindings.
/// </summary>
public sealed class ControlsMenu : Component
{
    /// <summary>The caption of every slot, [action, device, slot] as the bindings number them.</summary>
    public Label?[,,] slotLabels = new Label?[ControlBindings.Actions.Length, 2, ControlBindings.Slots];

    /// <summary>The line under the grid that says what to do and what happened.</summary>
    public Label? status;

    private ControlBindings? bindings;
    private int shownVersion = -1;
    private (ControlAction Action, ControlDevice Device, int Slot)? waiting;

    /// <summary>The slot waiting for a key, if any.</summary>
    public (ControlAction Action, ControlDevice Device, int Slot)? Waiting => waiting;

    private ControlBindings Bindings => bindings ??= ControlBindings.Of(Engine);

    protected override void OnStart() => Say(TextKeys.Controls.Hint);

    protected override void OnUpdate()
    {
        if (shownVersion != Bindings.Version) ShowKeys();
    }

    protected override void OnDisabled()
    {
        // A panel closed while it waited must not take the next key pressed in the game.
        if (waiting != null) Engine.Interface.CancelKeyCapture();
        waiting = null;
    }

    /// <summary>Starts waiting for the key of one slot.</summary>
    public void Choose(ControlAction action, ControlDevice device, int slot)
    {
        waiting = (action, device, slot);
        if (slotLabels[(int)action, (int)device, slot] is { } label) label.Text = "…";
        Say(TextKeys.Controls.Press, ActionName(action));
        Engine.Interface.CaptureNextKey(Take);
    }

    /// <summary>Back to the keys of a fresh game.</summary>
    public void ResetToDefaults()
    {
        Bindings.ResetToDefaults();
        Say(TextKeys.Controls.WasReset);
    }

    // The key the player pressed for the waiting slot, or null for a click.
    private void Take(Key? key)
    {
        if (waiting is not var (action, device, slot)) return;
        waiting = null;
        shownVersion = -1;
        if (key == null)
        {
            Say(TextKeys.Controls.Hint);
            return;
        }
        var result = key == Key.Backspace ? Bindings.TryClear(action, device, slot) : Bindings.TryBind(action, device, slot, key.Value);
        string name = KeyNames.Of(Engine, result.Key);
        switch (result.Outcome)
        {
            case BindOutcome.Bound: Say(TextKeys.Controls.Bound, name, ActionName(action)); break;
            case BindOutcome.Cleared: Say(TextKeys.Controls.Cleared, name, ActionName(action)); break;
            case BindOutcome.Taken: Say(TextKeys.Controls.Taken, name, ActionName(result.Holder)); break;
            case BindOutcome.Reserved: Say(TextKeys.Controls.Reserved, name); break;
            case BindOutcome.WrongDevice: Say(TextKeys.Controls.WrongDevice); break;
            case BindOutcome.LastKey: Say(TextKeys.Controls.LastKey, ActionName(action)); break;
        }
    }

    private void ShowKeys()
    {
        shownVersion = Bindings.Version;
        foreach (var action in ControlBindings.Actions)
            for (int d = 0; d < 2; d++)
                for (int s = 0; s < ControlBindings.Slots; s++)
                {
                    if (slotLabels[(int)action, d, s] is not { } label) continue;
                    label.Text = Bindings.Slot(action, (ControlDevice)d, s) is Key key ? KeyNames.Of(Engine, key) : "—";
                }
    }

    private string ActionName(ControlAction action) => Verbora.Text(Engine, TextKeys.Controls.Actions[(int)action]);

    private void Say(string key, params object[] values)
    {
        if (status == null) return;
        string text = Verbora.Text(Engine, key);
        status.Text = values.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, values);
    }
}
