using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// Reads mouse, touches, keyboard and the first gamepad from raylib into the engine's input
/// before each frame. Positions are in screen pixels (the render size) with the origin at the
/// bottom-left, so the letterbox bars and window scaling are taken out.
/// </summary>
public sealed class RaylibInput
{
    /// <summary>How far the left stick must lean to count as the pad's up or down.</summary>
    private const float StickThreshold = 0.6f;

    // The keys whose names differ between the game and raylib; every other keyboard key shares its name.
    private static readonly (Key Key, KeyboardKey Device)[] Renamed =
    [
        (Key.Shift, KeyboardKey.LeftShift), (Key.Control, KeyboardKey.LeftControl), (Key.Alt, KeyboardKey.LeftAlt),
        (Key.Digit0, KeyboardKey.Zero), (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two), (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five), (Key.Digit6, KeyboardKey.Six), (Key.Digit7, KeyboardKey.Seven),
        (Key.Digit8, KeyboardKey.Eight), (Key.Digit9, KeyboardKey.Nine),
    ];

    // After the table of renamed keys, which it reads.
    private static readonly (Key Key, KeyboardKey Device)[] Keyboard = KeyboardTable();

    /// <summary>Every keyboard key the game listens to, with the device key it reads.</summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Device)> KeyboardKeys => Keyboard;

    private static (Key, KeyboardKey)[] KeyboardTable()
    {
        var table = new List<(Key, KeyboardKey)>(Renamed);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key.ToString().StartsWith("Gamepad", StringComparison.Ordinal) || Array.Exists(Renamed, r => r.Key == key)) continue;
            if (Enum.TryParse(key.ToString(), out KeyboardKey device)) table.Add((key, device));
        }
        return table.ToArray();
    }

    /// <summary>Where the pointer is taken to be before the mouse has shown where it is: off every control.</summary>
    private static readonly Vector2 PointerNotSeen = new(-10000f, -10000f);

    private bool pointerSeen;

    private readonly TouchTracker touches = new();
    private readonly int[] touchIds = new int[TouchTracker.MaxTouches];
    private readonly Vector2[] touchPositions = new Vector2[TouchTracker.MaxTouches];

    public void Read(InputState input, in Letterbox letterbox)
    {
        var mouseWindow = Raylib.GetMousePosition();
        bool mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Until the mouse reports, the window library puts the pointer at the corner and then the
        // window's centre, wherever the mouse is: no hover there until the mouse moves or clicks.
        var centre = new Vector2(Raylib.GetScreenWidth() / 2f, Raylib.GetScreenHeight() / 2f);
        pointerSeen |= mouseHeld || MouseButtonEvents.HasEvents || (mouseWindow != Vector2.Zero && mouseWindow != centre);
        var mouse = pointerSeen ? letterbox.WindowToScreen(mouseWindow) : PointerNotSeen;
        // A click that went down and up between two frames is only in the recorded button changes.
        if (!MouseButtonEvents.ReplayLeftButton(input, mouse)) input.SetMouse(mouse, mouseHeld);
        input.AddMouseWheel(Raylib.GetMouseWheelMove());

        int n = Math.Min(Raylib.GetTouchPointCount(), TouchTracker.MaxTouches);
        // A single point exactly at the mouse is raylib mirroring the mouse; the mouse already covers it.
        if (n == 1 && Vector2.DistanceSquared(Raylib.GetTouchPosition(0), mouseWindow) < 1f) n = 0;
        for (int i = 0; i < n; i++)
        {
            touchIds[i] = Raylib.GetTouchPointId(i);
            touchPositions[i] = letterbox.WindowToScreen(Raylib.GetTouchPosition(i));
        }
        input.SetTouches(touches.Update(touchIds.AsSpan(0, n), touchPositions.AsSpan(0, n)));

        // A tap that went down and up between two frames is only in raylib's queue of presses.
        for (int tapped = Raylib.GetKeyPressed(); tapped != 0; tapped = Raylib.GetKeyPressed())
        {
            for (int i = 0; i < Keyboard.Length; i++)
                if ((int)Keyboard[i].Device == tapped) input.SetKey(Keyboard[i].Key, true);
        }
        // the library never sees F12 while it is kept from it: the key's state comes from the listener
        bool f12Kept = LibraryScreenshotKey.Installed;
        var (f12Pressed, f12Held) = LibraryScreenshotKey.Read();
        if (f12Pressed) input.SetKey(Key.F12, true);
        for (int i = 0; i < Keyboard.Length; i++)
            input.SetKey(Keyboard[i].Key, f12Kept && Keyboard[i].Key == Key.F12 ? f12Held : Raylib.IsKeyDown(Keyboard[i].Device));

        const int pad = 0;
        bool hasPad = Raylib.IsGamepadAvailable(pad);
        float stickY = hasPad ? Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY) : 0f;
        input.SetKey(Key.GamepadA, hasPad && Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown));
        input.SetKey(Key.GamepadDown, hasPad && (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown) || stickY > StickThreshold));
        input.SetKey(Key.GamepadUp, hasPad && (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp) || stickY < -StickThreshold));
        input.SetKey(Key.GamepadStart, hasPad && Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight));
        float stickX = hasPad ? Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX) : 0f;
        input.SetKey(Key.GamepadLeft, hasPad && (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft) || stickX < -StickThreshold));
        input.SetKey(Key.GamepadRight, hasPad && (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight) || stickX > StickThreshold));
        input.SetKey(Key.GamepadB, hasPad && Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceRight));
        input.SetKey(Key.GamepadX, hasPad && Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceLeft));
        input.SetKey(Key.GamepadY, hasPad && Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceUp));
        input.SetKey(Key.GamepadLeftBumper, hasPad && Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftTrigger1));
        input.SetKey(Key.GamepadRightBumper, hasPad && Raylib.IsGamepadButtonDown(pad, GamepadButton.RightTrigger1));
        input.SetKey(Key.GamepadSelect, hasPad && Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleLeft));
    }
}
