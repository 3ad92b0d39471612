using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// One interface object as this frame's layout pass resolved it: its rectangle and accumulated
/// scale on the canvas, the canvas it belongs to, and the clip rectangle it is drawn and
/// hit-tested within when a parent clips its children.
/// </summary>
public readonly record struct LayoutEntry(SceneObject Object, Canvas Canvas, CanvasRect Rect, Vector2 Scale, bool Clipped, CanvasRect Clip)
{
    /// <summary>Whether <paramref name="p"/> lies in the rectangle and in the clip, if any.</summary>
    public bool Contains(Vector2 p) => Rect.Contains(p) && (!Clipped || Clip.Contains(p));

    /// <summary>Shown this frame: the object is active and so is its canvas.</summary>
    public bool IsShown => Object.ActiveInHierarchy && Canvas.IsActiveAndEnabled;
}
