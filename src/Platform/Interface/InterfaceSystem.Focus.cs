namespace Barnrunner.Platform;

// Keyboard and gamepad: a focus that moves between the controls the pointer could reach.
public sealed partial class InterfaceSystem
{
    /// <summary>How far one key press moves a focused slider or scroll bar, as a share of its range.</summary>
    public const float FocusStep = 0.1f;

    private Component? focused;
    private bool backTaken;

    /// <summary>
    /// The control that Enter or A presses: a button, slider, drop-down or scroll bar that is shown,
    /// usable and not covered by anything that takes input. Arrows (the pad's directions) move it to
    /// the nearest such control that way, Tab to the next in drawing order (Shift+Tab back); Left and
    /// Right change a focused slider or horizontal scroll bar, Up and Down a vertical one. An open
    /// drop-down takes Up, Down, Enter and Escape for its rows. Escape or B go back: they press the
    /// buttons that have Escape as a shortcut.
    /// </summary>
    public Component? Focused => focused;

    /// <summary>The focus is shown: a key moved it since the pointer was last used.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Puts the focus on <paramref name="control"/> without showing it; the first key press shows it there.</summary>
    public void SetDefaultFocus(Component? control) => focused = control;

    /// <summary>Puts the focus on <paramref name="control"/> and shows it.</summary>
    public void Focus(Component? control)
    {
        focused = control;
        FocusVisible = control != null;
    }

    /// <summary>True for a control the focus can rest on now: shown, usable, focusable and not covered.</summary>
    public bool CanFocus(Component control)
    {
        if (!control.IsActiveAndEnabled || !IsFocusable(control)) return false;
        if (!TryGetLayout(control.Object, out var entry) || !entry.IsShown) return false;
        var centre = entry.Rect.Center;
        if (entry.Clipped && !entry.Clip.Contains(centre)) return false;
        return HitAt(centre, out _) == control;
    }

    private static bool IsFocusable(Component c) => c switch
    {
        Button b => b.Interactable && b.Focusable,
        Slider s => s.Interactable,
        Dropdown d => d.Interactable,
        ScrollBar b => b.Interactable,
        _ => false,
    };

    /// <summary>Handles the focus keys of this frame; true when Enter or A pressed the focused control.</summary>
    private bool ProcessFocusKeys(InputState input)
    {
        backTaken = false;
        if (focused != null && !CanFocus(focused) && focused != openDropdown) focused = null;
        if (!input.AnyKeyPressed) return false;

        int dx = (Pressed(input, Key.Right, Key.GamepadRight) ? 1 : 0) - (Pressed(input, Key.Left, Key.GamepadLeft) ? 1 : 0);
        int dy = (Pressed(input, Key.Up, Key.GamepadUp) ? 1 : 0) - (Pressed(input, Key.Down, Key.GamepadDown) ? 1 : 0);
        bool tab = input.KeyPressed(Key.Tab);
        bool enter = Pressed(input, Key.Enter, Key.GamepadA);
        bool back = Pressed(input, Key.Escape, Key.GamepadB);

        if (openDropdown is { Interactable: true } list) return ListKeys(list, dy, enter, back);
        if (dx == 0 && dy == 0 && !tab) return enter && PressFocused();

        if (focused == null || !FocusVisible)
        {
            focused ??= FirstFocusable();
            FocusVisible = focused != null;
            return false;
        }
        if (!Adjust(focused, dx, dy))
        {
            var next = tab ? NextInOrder(focused, input.KeyHeld(Key.Shift) ? -1 : 1) : Nearest(focused, dx, dy);
            if (next != null) focused = next;
        }
        return false;
    }

    private static bool Pressed(InputState input, Key a, Key b) => input.KeyPressed(a) || input.KeyPressed(b);

    private bool PressFocused()
    {
        if (focused == null || !FocusVisible) return false;
        switch (focused)
        {
            case Button b: b.Click(); break;
            case Dropdown d:
                Toggle(d, -1);
                d.HoveredOption = d.Value;
                break;
            default: return false;
        }
        return true;
    }

    // An open list: Up and Down walk its rows, Enter picks, Escape closes it and goes no further.
    private bool ListKeys(Dropdown list, int dy, bool enter, bool back)
    {
        focused = list;
        if (back)
        {
            list.IsOpen = false;
            backTaken = true;
            return false;
        }
        int count = list.Options.Count;
        if (dy != 0 && count > 0)
        {
            int from = list.HoveredOption >= 0 ? list.HoveredOption : list.Value;
            // Row 0 is at the top, so Down goes to the next row.
            list.HoveredOption = Math.Clamp(from - dy, 0, count - 1);
            FocusVisible = true;
        }
        if (!enter) return false;
        Toggle(list, list.HoveredOption >= 0 ? list.HoveredOption : list.Value);
        FocusVisible = true;
        return true;
    }

    /// <summary>Left and Right move a slider or a horizontal bar, Up and Down a vertical bar; true when the key was used so.</summary>
    private static bool Adjust(Component c, int dx, int dy)
    {
        switch (c)
        {
            case Slider s when dx != 0:
                s.Value += dx * (s.Max - s.Min) * FocusStep;
                return true;
            case ScrollBar { Horizontal: true } b when dx != 0:
                b.Value += dx * FocusStep;
                return true;
            case ScrollBar { Horizontal: false } b when dy != 0:
                b.Value += dy * FocusStep;
                return true;
        }
        return false;
    }

    /// <summary>The control a fresh focus starts on: the topmost button that Enter already presses, else the first control drawn.</summary>
    private Component? FirstFocusable()
    {
        for (int i = layout.Count - 1; i >= 0; i--)
        {
            var comps = layout[i].Object.Components;
            for (int j = 0; j < comps.Count; j++)
                if (comps[j] is Button b && HasEnterShortcut(b) && CanFocus(b)) return b;
        }
        for (int i = 0; i < layout.Count; i++)
        {
            var c = FocusableOn(layout[i].Object);
            if (c != null) return c;
        }
        return null;
    }

    private static bool HasEnterShortcut(Button b)
    {
        var keys = b.Shortcuts;
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] is Key.Enter or Key.GamepadA) return true;
        return false;
    }

    private Component? FocusableOn(SceneObject o)
    {
        var comps = o.Components;
        for (int j = 0; j < comps.Count; j++)
            if (CanFocus(comps[j])) return comps[j];
        return null;
    }

    /// <summary>The next control in drawing order after <paramref name="from"/> (<paramref name="step"/> −1: before it), wrapping round.</summary>
    private Component? NextInOrder(Component from, int step)
    {
        int count = layout.Count;
        if (count == 0 || !layoutIndex.TryGetValue(from.Object, out int start)) return null;
        for (int k = 1; k <= count; k++)
        {
            int i = ((start + step * k) % count + count) % count;
            var c = FocusableOn(layout[i].Object);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// The control the arrow points at from <paramref name="from"/>: of the controls whose centre lies
    /// past its edge that way, those level with it (overlapping it across the arrow) come first, then
    /// those off to the side by no more than three times as far as they lie ahead; nearest by the gap
    /// between edges, the gap across counting double; a tie goes to the centre most in line. On
    /// screen, so a mirrored layout is walked as it is drawn.
    /// </summary>
    private Component? Nearest(Component from, int dx, int dy)
    {
        if (!TryGetLayout(from.Object, out var own)) return null;
        bool horizontal = dx != 0;
        int sign = horizontal ? dx : dy;
        var (lo, hi) = Span(own.Rect, horizontal);
        var (crossLo, crossHi) = Span(own.Rect, !horizontal);
        float crossCentre = (crossLo + crossHi) / 2;
        Component? best = null;
        bool bestLevel = false;
        float bestGap = float.MaxValue, bestOffset = float.MaxValue;
        for (int i = 0; i < layout.Count; i++)
        {
            var entry = layout[i];
            if (entry.Object == from.Object || !entry.IsShown) continue;
            var (bLo, bHi) = Span(entry.Rect, horizontal);
            float centre = (bLo + bHi) / 2;
            if (sign > 0 ? centre < hi : centre > lo) continue;
            var (cLo, cHi) = Span(entry.Rect, !horizontal);
            float across = MathF.Max(cLo, crossLo) - MathF.Min(cHi, crossHi);
            float along = MathF.Max(0, sign > 0 ? bLo - hi : lo - bHi);
            bool level = across < 0;
            // Not level with it: only within a wide cone, so that an arrow never jumps across the screen.
            if (!level && across > 3f * along) continue;
            float gap = along + 2f * MathF.Max(0, across);
            float offset = MathF.Abs((cLo + cHi) / 2 - crossCentre);
            if (bestLevel && !level) continue;
            if (bestLevel == level && (gap > bestGap || (gap == bestGap && offset >= bestOffset))) continue;
            var c = FocusableOn(entry.Object);
            if (c == null) continue;
            best = c;
            bestLevel = level;
            bestGap = gap;
            bestOffset = offset;
        }
        return best;
    }

    private static (float Lo, float Hi) Span(CanvasRect r, bool horizontal) =>
        horizontal ? (r.X, r.X + r.Width) : (r.Y, r.Y + r.Height);
}
