namespace Barnrunner.Platform;

/// <summary>The keyboard keys and gamepad buttons the game listens to.</summary>
public enum Key
{
    Up, W, Space, Down, S, Enter, Escape, F11, F12,
    GamepadA, GamepadDown, GamepadUp, GamepadStart,
    // Interface focus: arrows and Tab move it, Shift turns Tab back; the pad's left, right and B.
    Left, Right, Tab, Shift, GamepadLeft, GamepadRight, GamepadB,
}
