using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// The carousel's scroll view, on the window that clips the strip: a press inside the window and
/// a drag move the scroll bar as far as the pointer went, and every frame the strip is placed so
/// that the bar's value shows its entry in the middle of the window (0 the first, 1 the last).
/// </summary>
public sealed class StripScroller : Component
{
    public ScrollBar? bar;
    public SceneObject? strip;

    /// <summary>Distance between two entries' centres on the strip, in canvas units.</summary>
    public float pitch = 300f;

    private bool dragging;
    private float grabX;
    private float grabValue;

    protected override void OnUpdate()
    {
        if (bar == null || strip == null) return;
        var pointer = Engine.Interface.PointerPosition;
        if (Input.PointerDown && Object.GetComponent<UiRect>() is UiRect window && window.WorldRect.Contains(pointer))
        {
            dragging = true;
            grabX = pointer.X;
            grabValue = bar.Value;
        }
        if (!Input.PointerHeld)
        {
            dragging = false;
            return;
        }
        float span = Span();
        if (dragging && span > 0f) bar.Value = grabValue - (pointer.X - grabX) / span;
    }

    // After the carousel has eased the bar this frame.
    protected override void OnLateUpdate()
    {
        if (bar == null || strip?.GetComponent<UiRect>() is not UiRect rect) return;
        rect.Position = new Vector2(-bar.Value * (strip.Children.Count - 1) * pitch, rect.Position.Y);
    }

    // How far the pointer moves, in canvas units, to carry the strip from its first entry to its last.
    private float Span()
    {
        int n = strip!.Children.Count;
        float scale = Object.GetComponent<UiRect>()?.WorldScale.X ?? 1f;
        return (n - 1) * pitch * scale;
    }
}
