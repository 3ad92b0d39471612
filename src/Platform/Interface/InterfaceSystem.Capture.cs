namespace Barnrunner.Platform;

// Taking one key for a control the player is choosing: while armed, the frame's keys and clicks go
// to the capture and nowhere else, so the key chosen neither moves the focus nor presses a button.
public sealed partial class InterfaceSystem
{
    private Action<Key?>? keyCapture;

    /// <summary>True while the next key is waited for.</summary>
    public bool IsCapturingKey => keyCapture != null;

    /// <summary>
    /// Hands the next key or pad button pressed to <paramref name="onKey"/>, in place of the interface
    /// and the game; a click or touch hands it null instead (the player changed their mind).
    /// </summary>
    public void CaptureNextKey(Action<Key?> onKey) => keyCapture = onKey;

    /// <summary>Stops waiting for a key without calling the capture.</summary>
    public void CancelKeyCapture() => keyCapture = null;

    // True when the capture took this frame's input.
    private bool ProcessCapture(InputState input)
    {
        if (keyCapture is not { } capture) return false;
        if (input.PointerDown)
        {
            keyCapture = null;
            capture(null);
            return true;
        }
        if (!input.AnyKeyPressed) return true;
        Key? chosen = null;
        for (int k = 0; k < KeyCount; k++)
        {
            var key = (Key)k;
            if (!input.KeyPressed(key)) continue;
            chosen ??= key;
            input.ConsumeKey(key);
        }
        keyCapture = null;
        capture(chosen);
        return true;
    }
}
