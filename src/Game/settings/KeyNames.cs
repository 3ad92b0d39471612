using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>What a key or pad button is called on screen: a word of the player's language for the few keys with names, the key's own mark for the rest.</summary>
public static class KeyNames
{
    /// <summary>The name of <paramref name="key"/> in the language now loaded.</summary>
    public static string Of(Engine engine, Key key) => key switch
    {
        Key.Space => Verbora.Text(engine, TextKeys.Controls.KeySpace),
        Key.Enter => Verbora.Text(engine, TextKeys.Controls.KeyEnter),
        _ => Mark(key),
    };

    /// <summary>The key's mark, the same in every language.</summary>
    public static string Mark(Key key) => key switch
    {
        Key.Up or Key.GamepadUp => "↑",
        Key.Down or Key.GamepadDown => "↓",
        Key.Left or Key.GamepadLeft => "←",
        Key.Right or Key.GamepadRight => "→",
        Key.Escape => "Esc",
        Key.Control => "Ctrl",
        Key.Backspace => "⌫",
        Key.GamepadA => "A",
        Key.GamepadB => "B",
        Key.GamepadX => "X",
        Key.GamepadY => "Y",
        Key.GamepadStart => "Start",
        Key.GamepadSelect => "Select",
        Key.GamepadLeftBumper => "LB",
        Key.GamepadRightBumper => "RB",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>
    /// A value for a text's {0} place that names the first keyboard keys of <paramref name="action"/>
    /// (at most <paramref name="count"/>, joined by " / "), written when the text is, so in the language then loaded.
    /// </summary>
    public static object ForText(Engine engine, ControlAction action, int count) => new KeysOfAction(engine, action, count);

    private sealed record KeysOfAction(Engine Engine, ControlAction Action, int Count)
    {
        public override string ToString()
        {
            var bindings = ControlBindings.Of(Engine);
            var names = new List<string>();
            for (int s = 0; s < ControlBindings.Slots && names.Count < Count; s++)
                if (bindings.Slot(Action, ControlDevice.Keyboard, s) is Key key) names.Add(Of(Engine, key));
            return string.Join(" / ", names);
        }
    }
}
