namespace Barnrunner.Platform;

/// <summary>The keyboard keys and gamepad buttons the game listens to.</summary>
public enum Key
{
    Up, W, Space, Down, S, Enter, Escape, F11, F12,
    GamepadA, GamepadDown, GamepadUp, GamepadStart,
    // Interface focus: arrows and Tab move it, Shift turns Tab back; the pad's left, right and B.
    Left, Right, Tab, Shift, GamepadLeft, GamepadRight, GamepadB,
    // The rest of the keyboard and pad, for keys the player chooses (practice checkpoints, remapped controls).
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, T, U, V, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Backspace, Control, Alt, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10,
    GamepadX, GamepadY, GamepadLeftBumper, GamepadRightBumper, GamepadSelect,
}
