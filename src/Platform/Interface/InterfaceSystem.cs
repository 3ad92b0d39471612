using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// The interface canvas (720 units high, as wide as the screen's aspect asks) and its input, which
/// reaches widgets first in every frame. The canvas is laid out once a frame (<see cref="Layout"/>);
/// hit-testing and drawing both read that one result. The pointer is the first touch when there is
/// one, else the mouse. Canvases are hit-tested from the highest <see cref="Canvas.Order"/> down,
/// and within a canvas from the last-drawn widget back (later siblings lie on top). The topmost
/// widget under the pointer that takes input (a button, slider, drop-down, scroll bar, or an image
/// that blocks input) receives it: a button is clicked by a press and a release over it while it
/// is active and usable; a slider or scroll bar follows a pointer held since a press on it; a
/// drop-down opens on a click and picks the option row clicked. A button's shortcut keys click it
/// while it is active and usable (the topmost such button, one per key press). Keyboard and
/// gamepad move a focus between the controls the pointer could reach (see <see cref="Focused"/>).
/// While a modal canvas is active, the canvases below it get no input at all.
/// </summary>
public sealed partial class InterfaceSystem
{
    public const float CanvasHeight = 720f;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();

    internal InterfaceSystem(Engine engine) => this.engine = engine;

    public float CanvasWidth => CanvasHeight * engine.Display.ScreenWidth / Math.Max(1, engine.Display.ScreenHeight);

    public CanvasRect CanvasRect => new(0, 0, CanvasWidth, CanvasHeight);

    /// <summary>The live canvases in drawing order (lowest <see cref="Canvas.Order"/> first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>Converts a screen pixel position (origin bottom-left) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixels) => pixels * (CanvasHeight / Math.Max(1, engine.Display.ScreenHeight));

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
        layoutStale = true;
    }

    internal void Unregister(Canvas c)
    {
        canvases.Remove(c);
        layoutStale = true;
    }

    /// <summary>The frame's interface input: a key being chosen takes it all; else pointer first, then focus keys, then shortcut keys.</summary>
    internal void ProcessInput()
    {
        if (NeedsLayout) UpdateLayout();
        var input = engine.Input;
        if (ProcessCapture(input)) return;
        ProcessPointer(input);
        bool enterTaken = ProcessFocusKeys(input);
        if (input.AnyKeyPressed) ClickShortcuts(input, enterTaken);
    }

    private void ClickShortcuts(InputState input, bool enterTaken)
    {
        for (int k = 0; k < KeyCount; k++)
        {
            var key = (Key)k;
            if (!input.KeyPressed(key)) continue;
            // The focused control took Enter or A; B goes back as Escape does.
            if (enterTaken && key is Key.Enter or Key.GamepadA) continue;
            if (backTaken && key is Key.Escape or Key.GamepadB) continue;
            var button = ShortcutFor(key) ?? (key == Key.GamepadB && !input.KeyPressed(Key.Escape) ? ShortcutFor(Key.Escape) : null);
            if (button == null) continue;
            button.Click();
            // The key was for the button: a start key must not also jump.
            input.ConsumeKey(key);
        }
    }

    /// <summary>
    /// The topmost shown, usable button that <paramref name="key"/> is a shortcut of. Like a click,
    /// a key never reaches through a backdrop that blocks input over the whole canvas: a button
    /// under an open panel's dimming is out of reach until the panel closes.
    /// </summary>
    private Button? ShortcutFor(Key key)
    {
        for (int i = layout.Count - 1; i >= 0; i--)
        {
            var entry = layout[i];
            if (!entry.IsShown) continue;
            if (entry.Object == entry.Canvas.Object && entry.Canvas.Modal) return null;
            var comps = entry.Object.Components;
            bool blocks = false;
            for (int j = 0; j < comps.Count; j++)
            {
                if (comps[j] is UiImage { BlocksInput: true } image && image.IsActiveAndEnabled) blocks = true;
                if (comps[j] is not Button { Interactable: true } b || !b.IsActiveAndEnabled) continue;
                var keys = b.Shortcuts;
                for (int n = 0; n < keys.Length; n++)
                    if (keys[n] == key) return b;
            }
            if (blocks && CoversCanvas(entry.Rect)) return null;
        }
        return null;
    }

    private bool CoversCanvas(CanvasRect r) =>
        r.X <= 0.5f && r.Y <= 0.5f && r.X + r.Width >= CanvasWidth - 0.5f && r.Y + r.Height >= CanvasHeight - 0.5f;
}
