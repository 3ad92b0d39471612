/*
 * Turns the pointer's position and button state into hover, clicks, drags and drop-down picks.
 * ProcessInput runs ProcessPointer once the layout is current and before the focus keys; HitAt
 * finds the widget under the pointer, and Press, Drag and Release then act on it in that order.
 * The widget a press began on stays in pressTarget until EndPress, so a drag goes on after the
 * pointer has left it, while a click also needs the current hit to match. The focus code shares
 * HitAt, Toggle and openDropdown, so keys and pointer agree on what is reachable and which list is
 * open.
 */
using System.Numerics;

namespace Barnrunner.Platform;

// Mouse and touch: hover, press, drag and release against this frame's layout.
public sealed partial class InterfaceSystem
{
    private Vector2 pointer;
    private Vector2 lastPointer;
    private Component? hit;
    private int hitRow = -1;
    private Component? pressTarget;
    private int pressRow = -1;
    /// <summary>
    /// Pointer minus handle centre along the scroll bar at the press, in canvas units; Drag
    /// subtracts it so a gripped handle does not jump.
    /// </summary>
    private float grabOffset;
    private Button? hovered;
    private Button? shownPressed;
    private Dropdown? openDropdown;

    /// <summary>The pointer in canvas units, as of the last input pass.</summary>
    public Vector2 PointerPosition => pointer;

    /// <summary>True when the pointer is over a widget that takes input (or an open drop-down's rows).</summary>
    public bool PointerOverInterface => hit != null;

    /// <summary>The drop-down whose rows are open, or null.</summary>
    public Dropdown? OpenDropdown => openDropdown;

    /// <summary>
    /// Keeps at most one list in openDropdown. The old list is closed before the field is replaced,
    /// so a call back into here for it still matches and clears its row highlight.
    /// </summary>
    internal void DropdownToggled(Dropdown d, bool open)
    {
        if (open)
        {
            if (openDropdown != null && openDropdown != d) openDropdown.IsOpen = false;
            openDropdown = d;
        }
        else if (openDropdown == d)
        {
            openDropdown = null;
            d.HoveredOption = -1;
        }
    }

    private void ProcessPointer(InputState input)
    {
        lastPointer = pointer;
        pointer = ScreenToCanvas(input.PointerPosition);
        bool down = input.PointerDown;
        bool up = input.PointerUp;
        bool held = input.PointerHeld;
        // A cancelled touch ends its press without a click.
        bool cancelled = input.TouchCount > 0 && input.Touches[0].Phase == TouchPhase.Cancelled;

        if (openDropdown != null && !openDropdown.IsActiveAndEnabled) openDropdown.IsOpen = false;
        // The mouse takes over from the keys when it moves or presses: the focus ring goes until a key moves it again.
        bool pointerUsed = down || pointer != lastPointer;
        if (pointerUsed) FocusVisible = false;
        // Rows are marked only when the pointer was used; otherwise a resting mouse would wipe the
        // row chosen with the arrow keys each frame.
        hit = HitAt(pointer, out hitRow, markRow: pointerUsed);
        UpdateHover();

        // Press, drag and release are tested separately, so a press and release within one frame
        // still click. EndPress comes after Release, which reads the press it clears.
        if (down) Press();
        if (pressTarget != null && (held || up)) Drag();
        if (up)
        {
            if (!cancelled) Release();
            EndPress();
        }
        ShowPressed(held && !up);
    }

    /// <summary>The topmost widget that takes input at <paramref name="p"/>, and the open drop-down row there (or -1).</summary>
    private Component? HitAt(Vector2 p, out int row, bool markRow = false)
    {
        row = -1;
        // Rows of an open list are tested before any canvas, so they win over whatever is drawn
        // where they lie, even a modal canvas.
        if (openDropdown != null)
        {
            if (markRow) openDropdown.HoveredOption = -1;
            var own = LayoutRect(openDropdown.Object);
            for (int i = 0; i < openDropdown.Options.Count; i++)
            {
                if (!Dropdown.OptionRect(own, i).Contains(p)) continue;
                row = i;
                if (markRow) openDropdown.HoveredOption = i;
                return openDropdown;
            }
        }
        for (int i = layout.Count - 1; i >= 0; i--)
        {
            var entry = layout[i];
            if (!entry.IsShown) continue;
            // A canvas's own entry comes after all of its widgets: past a modal one, nothing below gets input.
            if (entry.Object == entry.Canvas.Object)
            {
                if (entry.Canvas.Modal) return null;
                continue;
            }
            if (!entry.Contains(p) || entry.Object.GetComponent<Canvas>() != null) continue;
            var widget = InputWidget(entry.Object);
            if (widget != null) return widget;
        }
        return null;
    }

    /// <summary>
    /// A control wins over a blocking image on the same object, whatever their component order.
    /// Interactable is not tested, so an unusable control still stops the pointer from reaching
    /// what lies beneath.
    /// </summary>
    private static Component? InputWidget(SceneObject o)
    {
        var comps = o.Components;
        Component? image = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Button or Slider or Dropdown or ScrollBar) return c;
            if (c is UiImage { BlocksInput: true }) image = c;
        }
        return image;
    }

    private void UpdateHover()
    {
        if (hovered != null) hovered.IsHovered = false;
        hovered = hit as Button;
        if (hovered != null) hovered.IsHovered = true;
    }

    private void Press()
    {
        EndPress();
        // A press outside an open list closes it and goes no further.
        if (openDropdown != null && hit != openDropdown)
        {
            openDropdown.IsOpen = false;
            // pressTarget is still null here, so the coming release clicks nothing.
            return;
        }
        pressTarget = hit;
        pressRow = hitRow;
        switch (pressTarget)
        {
            case Slider s when s.Interactable:
                s.IsDragged = true;
                break;
            case ScrollBar b when b.Interactable:
                b.IsDragged = true;
                var track = LayoutRect(b.Object);
                var handle = b.HandleRect(track);
                float along = b.Horizontal ? pointer.X - handle.Center.X : pointer.Y - handle.Center.Y;
                float half = b.Horizontal ? handle.Width / 2 : handle.Height / 2;
                // With a handle 40 wide centred at 100, a press at 110 keeps an offset of 10; one
                // at 160 is off the handle, so the offset is 0 and the handle centres on the
                // pointer.
                grabOffset = MathF.Abs(along) <= half ? along : 0f;
                break;
        }
    }

    private void Drag()
    {
        // A widget switched off while held loses the press, so turning it on again does not resume
        // the drag.
        if (!pressTarget!.IsActiveAndEnabled)
        {
            EndPress();
            return;
        }
        switch (pressTarget)
        {
            case Slider { Interactable: true } s:
            {
                var r = LayoutRect(s.Object);
                // A track from 100, 200 wide, with the pointer at 150 gives 0.25; for a range of 0
                // to 10 the value is 2.5. Zero width gives Min.
                float t = r.Width > 0 ? Math.Clamp((pointer.X - r.X) / r.Width, 0f, 1f) : 0f;
                s.Value = s.Min + (s.Max - s.Min) * t;
                break;
            }
            case ScrollBar { Interactable: true } b:
            {
                var r = LayoutRect(b.Object);
                float size = Math.Clamp(b.HandleSize, 0f, 1f);
                float length = b.Horizontal ? r.Width : r.Height;
                // The handle's centre can travel only the length less the handle. A track from 0,
                // 200 long, with size 0.25 leaves 150, starting at 25, so a centre at 100 gives
                // 0.5. A handle that fills the track leaves the value alone and avoids dividing by
                // zero.
                float travel = length * (1 - size);
                if (travel <= 0) break;
                float start = (b.Horizontal ? r.X : r.Y) + length * size / 2;
                float centre = (b.Horizontal ? pointer.X : pointer.Y) - grabOffset;
                b.Value = (centre - start) / travel;
                break;
            }
        }
    }

    private void Release()
    {
        // The row must match too: pressing one option and releasing on another picks neither.
        if (pressTarget == null || pressTarget != hit || pressRow != hitRow) return;
        switch (pressTarget)
        {
            case Button b:
                b.Click();
                break;
            case Dropdown d:
                Toggle(d, pressRow);
                break;
        }
    }

    /// <summary>Picks <paramref name="row"/> and closes the list, or opens or closes it when no row is given.</summary>
    private static void Toggle(Dropdown d, int row)
    {
        // Checked here because the focus keys call this as well as Release.
        if (!d.IsActiveAndEnabled || !d.Interactable) return;
        if (row >= 0)
        {
            d.IsOpen = false;
            d.Value = row;
        }
        else
        {
            // A list without options stays closed.
            d.IsOpen = !d.IsOpen && d.Options.Count > 0;
        }
    }

    private void EndPress()
    {
        if (pressTarget is Slider s) s.IsDragged = false;
        if (pressTarget is ScrollBar b) b.IsDragged = false;
        pressTarget = null;
        pressRow = -1;
    }

    private void ShowPressed(bool held)
    {
        if (shownPressed != null) shownPressed.IsPressed = false;
        // The pressed look goes when the pointer slides off and returns when it comes back, since
        // pressTarget outlasts the excursion.
        shownPressed = held && pressTarget is Button { Interactable: true } b && hit == b ? b : null;
        if (shownPressed != null) shownPressed.IsPressed = true;
    }
}
