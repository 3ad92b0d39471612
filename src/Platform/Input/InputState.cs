using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// Input of the current frame as the back end (window, bot or test) reported it before the frame:
/// touches, mouse button 0 and position (pixels, origin bottom-left), keys and gamepad buttons.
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

    /// <summary>Whether the key went down this frame.</summary>
    public bool KeyPressed(Key key) => pressed[(int)key];

    /// <summary>Whether the key is held.</summary>
    public bool KeyHeld(Key key) => held[(int)key];

    /// <summary>Reports the mouse for this frame; down and up are derived from the change of the held flag.</summary>
    public void SetMouse(Vector2 position, bool buttonHeld)
    {
        MousePosition = position;
        MouseDown = buttonHeld && !MouseHeld;
        MouseUp = !buttonHeld && MouseHeld;
        MouseHeld = buttonHeld;
    }

    /// <summary>Reports a key for this frame; a press is a change from up to held.</summary>
    public void SetKey(Key key, bool isHeld)
    {
        pressed[(int)key] = isHeld && !held[(int)key];
        held[(int)key] = isHeld;
    }

    /// <summary>Replaces this frame's touches.</summary>
    public void SetTouches(ReadOnlySpan<Touch> current)
    {
        touches.Clear();
        foreach (var t in current) touches.Add(t);
    }

    /// <summary>Clears one-frame events once the frame has run; held state stays.</summary>
    internal void EndFrame()
    {
        MouseDown = false;
        MouseUp = false;
        Array.Clear(pressed);
        // Ended and cancelled touches last one frame.
        touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
    }
}
