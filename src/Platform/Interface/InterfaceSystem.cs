using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// The interface canvas (720 units high, as wide as the screen's aspect asks) and its input, which
/// reaches widgets first in every frame. The pointer is the first touch when there is one, else
/// the mouse. Canvases are hit-tested from the highest <see cref="Canvas.Order"/> down, and within
/// a canvas from the last-drawn widget back (later siblings lie on top). The topmost widget under
/// the pointer that takes input (a button, slider, drop-down, scroll bar, or an image that blocks
/// input) receives it: a button is clicked by a press and a release over it while it is active and
/// usable; a slider or scroll bar follows a pointer held since a press on it; a drop-down opens on
/// a click and picks the option row clicked. A button's shortcut keys click it while it is active
/// and usable (the topmost such button, one per key press).
/// </summary>
public sealed class InterfaceSystem
{
    public const float CanvasHeight = 720f;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();

    private Vector2 pointer;
    private Component? hit;
    private int hitRow = -1;
    private Component? pressTarget;
    private int pressRow = -1;
    private float grabOffset;
    private Button? hovered;
    private Button? shownPressed;
    private Dropdown? openDropdown;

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

    /// <summary>The pointer in canvas units, as of the last input pass.</summary>
    public Vector2 PointerPosition => pointer;

    /// <summary>True when the pointer is over a widget that takes input (or an open drop-down's rows).</summary>
    public bool PointerOverInterface => hit != null;

    /// <summary>The drop-down whose rows are open, or null.</summary>
    public Dropdown? OpenDropdown => openDropdown;

    /// <summary>Converts a screen pixel position (origin bottom-left) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixels) => pixels * (CanvasHeight / Math.Max(1, engine.Display.ScreenHeight));

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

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

    // ---- layout ----

    internal CanvasRect LayoutRect(SceneObject o)
    {
        Layout(o, out var rect, out _);
        return rect;
    }

    /// <summary>The rectangle and accumulated scale of an object, resolved up to its canvas.</summary>
    internal void Layout(SceneObject o, out CanvasRect rect, out Vector2 scale)
    {
        if (o.GetComponent<Canvas>() != null)
        {
            rect = CanvasRect;
            scale = Vector2.One;
            return;
        }
        // A root without a canvas of its own lays out against the whole canvas area.
        var parentRect = CanvasRect;
        var parentScale = Vector2.One;
        if (o.Parent != null) Layout(o.Parent, out parentRect, out parentScale);
        ChildLayout(o, parentRect, parentScale, out rect, out scale);
    }

    private static void ChildLayout(SceneObject o, CanvasRect parentRect, Vector2 parentScale, out CanvasRect rect, out Vector2 scale)
    {
        if (o.GetComponent<UiRect>() is UiRect r)
        {
            rect = r.Resolve(parentRect, parentScale);
            scale = parentScale * r.OwnScale;
        }
        else
        {
            rect = parentRect;
            scale = parentScale;
        }
    }

    // ---- input ----

    internal void ProcessInput()
    {
        var input = engine.Input;
        pointer = ScreenToCanvas(input.PointerPosition);
        bool down = input.PointerDown;
        bool up = input.PointerUp;
        bool held = input.PointerHeld;
        bool cancelled = input.TouchCount > 0 && input.Touches[0].Phase == TouchPhase.Cancelled;

        if (openDropdown != null && !openDropdown.IsActiveAndEnabled) openDropdown.IsOpen = false;
        FindHit();
        UpdateHover();

        if (down) Press();
        if (pressTarget != null && (held || up)) Drag();
        if (up)
        {
            if (!cancelled) Release();
            EndPress();
        }
        ShowPressed(held && !up);

        if (input.AnyKeyPressed) ClickShortcuts(input);
    }

    private void FindHit()
    {
        hit = null;
        hitRow = -1;
        if (openDropdown != null)
        {
            openDropdown.HoveredOption = -1;
            var own = LayoutRect(openDropdown.Object);
            for (int i = 0; i < openDropdown.Options.Count; i++)
            {
                if (!Dropdown.OptionRect(own, i).Contains(pointer)) continue;
                hit = openDropdown;
                hitRow = i;
                openDropdown.HoveredOption = i;
                return;
            }
        }
        SortCanvases();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            if (HitInTree(canvas.Object, CanvasRect, Vector2.One) || canvas.Modal) return;
        }
    }

    // Children first, last child first: the reverse of drawing order.
    private bool HitInTree(SceneObject o, CanvasRect rect, Vector2 scale)
    {
        var kids = o.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var child = kids[i];
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() != null) continue;
            ChildLayout(child, rect, scale, out var childRect, out var childScale);
            if (HitInTree(child, childRect, childScale)) return true;
        }
        if (o.GetComponent<Canvas>() != null || !rect.Contains(pointer)) return false;
        var widget = InputWidget(o);
        if (widget == null) return false;
        hit = widget;
        return true;
    }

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
                grabOffset = MathF.Abs(along) <= half ? along : 0f;
                break;
        }
    }

    private void Drag()
    {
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
                float t = r.Width > 0 ? Math.Clamp((pointer.X - r.X) / r.Width, 0f, 1f) : 0f;
                s.Value = s.Min + (s.Max - s.Min) * t;
                break;
            }
            case ScrollBar { Interactable: true } b:
            {
                var r = LayoutRect(b.Object);
                float size = Math.Clamp(b.HandleSize, 0f, 1f);
                float length = b.Horizontal ? r.Width : r.Height;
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
        if (pressTarget == null || pressTarget != hit || pressRow != hitRow) return;
        switch (pressTarget)
        {
            case Button b:
                b.Click();
                break;
            case Dropdown d when d.IsActiveAndEnabled && d.Interactable:
                if (pressRow >= 0)
                {
                    d.IsOpen = false;
                    d.Value = pressRow;
                }
                else
                {
                    d.IsOpen = !d.IsOpen && d.Options.Count > 0;
                }
                break;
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
        shownPressed = held && pressTarget is Button { Interactable: true } b && hit == b ? b : null;
        if (shownPressed != null) shownPressed.IsPressed = true;
    }

    private void ClickShortcuts(InputState input)
    {
        SortCanvases();
        for (int k = 0; k < KeyCount; k++)
        {
            var key = (Key)k;
            if (!input.KeyPressed(key)) continue;
            for (int c = canvases.Count - 1; c >= 0; c--)
            {
                var canvas = canvases[c];
                if (!canvas.IsActiveAndEnabled) continue;
                var button = ShortcutInTree(canvas.Object, key);
                if (button == null)
                {
                    if (canvas.Modal) break;
                    continue;
                }
                button.Click();
                break;
            }
        }
    }

    private static Button? ShortcutInTree(SceneObject o, Key key)
    {
        var kids = o.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var child = kids[i];
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() != null) continue;
            var found = ShortcutInTree(child, key);
            if (found != null) return found;
        }
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Button { Interactable: true } b || !b.IsActiveAndEnabled) continue;
            var keys = b.Shortcuts;
            for (int j = 0; j < keys.Length; j++)
                if (keys[j] == key) return b;
        }
        return null;
    }

    // Insertion sort: stable, so equal orders keep creation order, and cheap on an already sorted list.
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].Order > c.Order)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }
}
