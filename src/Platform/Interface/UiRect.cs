using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// An anchored rectangle on the interface canvas (720 units high, origin bottom-left). Anchors are
/// fractions of the parent rectangle; <see cref="Size"/> is added to the anchored span and
/// <see cref="Position"/> moves the pivot from the anchors' reference point. The rectangle is
/// scaled about its pivot by <see cref="Scale"/> times the object's local scale, and its children
/// with it. An object without a rectangle passes its parent's on to its children.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 position;
    private Vector2 size = new(100, 100);
    private float scale = 1f;
    private bool clipsChildren;

    public Vector2 AnchorMin { get => anchorMin; set => Changed(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Changed(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Changed(ref pivot, value); }
    public Vector2 Position { get => position; set => Changed(ref position, value); }
    public Vector2 Size { get => size; set => Changed(ref size, value); }

    /// <summary>Uniform scale of the rectangle and its children about the pivot.</summary>
    public float Scale { get => scale; set => Changed(ref scale, value); }

    /// <summary>Children are drawn and hit-tested only inside this rectangle (a scroll view's window).</summary>
    public bool ClipsChildren { get => clipsChildren; set => Changed(ref clipsChildren, value); }

    // A change between two frames makes the next input lay this rectangle out again first.
    private void Changed<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        if (Object != null) Engine.Interface.MarkRectChanged(Object);
    }

    protected internal override void OnCreate() => Engine.Interface.MarkLayoutStale();

    protected internal override void OnDestroyed() => Engine.Interface.MarkLayoutStale();

    /// <summary>This rectangle's own scale: <see cref="Scale"/> times the object's local x and y scale.</summary>
    public Vector2 OwnScale => new Vector2(Object.LocalScale.X, Object.LocalScale.Y) * Scale;

    /// <summary>The rectangle in canvas units, given its parent's rectangle (parent unscaled).</summary>
    public CanvasRect Resolve(CanvasRect parent) => Resolve(parent, Vector2.One);

    /// <summary>
    /// The rectangle in canvas units, given its parent's rectangle and the parent's accumulated
    /// scale, which applies to <see cref="Size"/> and <see cref="Position"/>.
    /// </summary>
    public CanvasRect Resolve(CanvasRect parent, Vector2 parentScale)
    {
        float x0 = parent.X + parent.Width * AnchorMin.X;
        float y0 = parent.Y + parent.Height * AnchorMin.Y;
        float x1 = parent.X + parent.Width * AnchorMax.X;
        float y1 = parent.Y + parent.Height * AnchorMax.Y;
        var own = OwnScale;
        float w = (x1 - x0 + Size.X * parentScale.X) * own.X;
        float h = (y1 - y0 + Size.Y * parentScale.Y) * own.Y;
        float px = x0 + (x1 - x0) * Pivot.X + Position.X * parentScale.X;
        float py = y0 + (y1 - y0) * Pivot.Y + Position.Y * parentScale.Y;
        return new CanvasRect(px - w * Pivot.X, py - h * Pivot.Y, w, h);
    }

    /// <summary>The rectangle in canvas units, as this frame's layout placed it (resolved afresh when it changed since).</summary>
    public CanvasRect WorldRect => Engine.Interface.LayoutRect(Object);

    /// <summary>The accumulated scale of this rectangle (for text and borders drawn in it).</summary>
    public Vector2 WorldScale
    {
        get
        {
            Engine.Interface.Resolve(Object, out _, out var worldScale);
            return worldScale;
        }
    }
}

/// <summary>A rectangle on the canvas: bottom-left corner and size, in canvas units.</summary>
public readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
}
