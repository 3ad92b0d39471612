using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// Input of the current frame as the back end (window, bot or test) reported it before the frame:
/// touches, mouse button 0 and position (pixels, origin bottom-left), keys and gamepad buttons.
/// One-frame events (a press, a release, a touch that began or ended) last until the frame has run;
/// reporting the same thing twice in a frame keeps the event.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly List<Touch> touches = new();
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    /// <summary>Mouse position in pixels, origin at the bottom-left corner.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse button 0 went down this frame.</summary>
    public bool MouseDown { get; private set; }

    /// <summary>Mouse button 0 went up this frame.</summary>
    public bool MouseUp { get; private set; }

    /// <summary>Mouse button 0 is held.</summary>
    public bool MouseHeld { get; private set; }

    /// <summary>Mouse wheel notches turned this frame: positive away from the player, negative towards.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>The primary pointer: the first touch when there is one, else the mouse (pixels, origin bottom-left).</summary>
    public Vector2 PointerPosition => touches.Count > 0 ? touches[0].Position : MousePosition;

    /// <summary>The primary pointer went down this frame (first touch began, or mouse button 0 went down).</summary>
    public bool PointerDown => touches.Count > 0 ? touches[0].Phase == TouchPhase.Began : MouseDown;

    /// <summary>The primary pointer was let go this frame (first touch ended or was cancelled, or mouse button 0 went up).</summary>
    public bool PointerUp => touches.Count > 0 ? touches[0].Phase is TouchPhase.Ended or TouchPhase.Cancelled : MouseUp;

    /// <summary>The primary pointer is held (a touch that has not ended, or mouse button 0).</summary>
    public bool PointerHeld => touches.Count > 0 ? touches[0].Phase is not (TouchPhase.Ended or TouchPhase.Cancelled) : MouseHeld;

    /// <summary>Whether the key went down this frame.</summary>
    public bool KeyPressed(Key key) => pressed[(int)key];

    /// <summary>Whether the key is held down.</summary>
    public bool KeyHeld(Key key) => held[(int)key];

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyPressed
    {
        get
        {
            for (int i = 0; i < pressed.Length; i++) if (pressed[i]) return true;
            return false;
        }
    }

    /// <summary>Reports the mouse for this frame; down and up are derived from the change of the held flag.</summary>
    public void SetMouse(Vector2 position, bool buttonHeld)
    {
        MousePosition = position;
        if (buttonHeld && !MouseHeld) MouseDown = true;
        if (!buttonHeld && MouseHeld) MouseUp = true;
        MouseHeld = buttonHeld;
    }

    /// <summary>Reports wheel notches turned since the last report; they add up until the frame has run.</summary>
    public void AddMouseWheel(float notches) => MouseWheel += notches;

    /// <summary>Reports a key for this frame; a press is a change from up to held.</summary>
    public void SetKey(Key key, bool isHeld)
    {
        if (isHeld && !held[(int)key]) pressed[(int)key] = true;
        held[(int)key] = isHeld;
    }

    /// <summary>Hides this frame's press of <paramref name="key"/> from later readers: the interface used it.</summary>
    public void ConsumeKey(Key key) => pressed[(int)key] = false;

    /// <summary>Replaces this frame's touches (the first one is the primary pointer).</summary>
    public void SetTouches(ReadOnlySpan<Touch> current)
    {
        touches.Clear();
        foreach (var t in current) touches.Add(t);
    }

    /// <summary>
    /// Clears one-frame events once the frame has run; held state stays. Ended and cancelled touches
    /// are dropped and the others stand still, so a touch reported once began in one frame only.
    /// </summary>
    internal void EndFrame()
    {
        MouseDown = false;
        MouseUp = false;
        MouseWheel = 0f;
        Array.Clear(pressed);
        touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Phase != TouchPhase.Stationary) touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
    }

    /// <summary>Copies this frame's input, as it stands before the frame runs, into <paramref name="frame"/>.</summary>
    internal void CopyTo(InputFrame frame)
    {
        held.CopyTo(frame.Held, 0);
        pressed.CopyTo(frame.Pressed, 0);
        frame.Mouse = MousePosition;
        frame.MouseHeld = MouseHeld;
        frame.MouseDown = MouseDown;
        frame.MouseUp = MouseUp;
        frame.Wheel = MouseWheel;
        frame.Touches.Clear();
        frame.Touches.AddRange(touches);
    }

    /// <summary>Replaces this frame's input with a recorded one, exactly as it was, presses and releases included.</summary>
    internal void CopyFrom(InputFrame frame)
    {
        frame.Held.CopyTo(held, 0);
        frame.Pressed.CopyTo(pressed, 0);
        MousePosition = frame.Mouse;
        MouseHeld = frame.MouseHeld;
        MouseDown = frame.MouseDown;
        MouseUp = frame.MouseUp;
        MouseWheel = frame.Wheel;
        touches.Clear();
        touches.AddRange(frame.Touches);
    }
}
