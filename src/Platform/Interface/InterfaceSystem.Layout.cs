using System.Numerics;

namespace Barnrunner.Platform;

// The layout pass: every canvas resolved once into a list in drawing order, read by input and drawing alike.
public sealed partial class InterfaceSystem
{
    private readonly List<LayoutEntry> layout = new();
    private readonly Dictionary<SceneObject, int> layoutIndex = new(ReferenceEqualityComparer.Instance);
    private bool layoutStale = true;
    private float laidOutWidth = -1f;

    /// <summary>
    /// This frame's layout, in drawing order: canvases from the lowest <see cref="Canvas.Order"/>,
    /// each object before its children, later siblings after earlier ones. Inactive objects are
    /// listed too (test <see cref="LayoutEntry.IsShown"/>), so that showing a panel needs no new pass.
    /// </summary>
    public IReadOnlyList<LayoutEntry> Layout
    {
        get
        {
            if (NeedsLayout) ResolveLayout();
            return layout;
        }
    }

    private bool NeedsLayout => layoutStale || laidOutWidth != CanvasWidth;

    /// <summary>Something that changes the layout happened (a rectangle moved, a canvas came or went).</summary>
    internal void MarkLayoutStale() => layoutStale = true;

    /// <summary>
    /// Resolves every canvas: anchors, sizes, scales and clips. The engine runs it once at the end
    /// of each frame, so drawing shows it and the next frame's input hits exactly what was shown;
    /// input resolves again first only when the interface changed between frames.
    /// </summary>
    public void ResolveLayout()
    {
        layout.Clear();
        layoutIndex.Clear();
        SortCanvases();
        var whole = CanvasRect;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            Add(new LayoutEntry(canvas.Object, canvas, whole, Vector2.One, false, whole));
            AddChildren(canvas.Object, canvas, whole, Vector2.One, false, whole);
        }
        layoutStale = false;
        laidOutWidth = CanvasWidth;
    }

    private void Add(LayoutEntry entry)
    {
        layoutIndex[entry.Object] = layout.Count;
        layout.Add(entry);
    }

    private void AddChildren(SceneObject o, Canvas canvas, CanvasRect rect, Vector2 scale, bool clipped, CanvasRect clip)
    {
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            // A nested canvas is laid out on its own, in its own order.
            if (child.IsDestroyed || child.GetComponent<Canvas>() != null) continue;
            ChildLayout(child, rect, scale, out var childRect, out var childScale);
            Add(new LayoutEntry(child, canvas, childRect, childScale, clipped, clip));
            bool clips = child.GetComponent<UiRect>() is { ClipsChildren: true };
            var childClip = clips ? (clipped ? Intersect(clip, childRect) : childRect) : clip;
            AddChildren(child, canvas, childRect, childScale, clipped || clips, childClip);
        }
    }

    private static CanvasRect Intersect(CanvasRect a, CanvasRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new CanvasRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>The object's entry in this frame's layout; false for an object laid out since (or never).</summary>
    public bool TryGetLayout(SceneObject o, out LayoutEntry entry)
    {
        if (!layoutStale && layoutIndex.TryGetValue(o, out int i) && (uint)i < (uint)layout.Count && layout[i].Object == o)
        {
            entry = layout[i];
            return true;
        }
        entry = default;
        return false;
    }

    internal CanvasRect LayoutRect(SceneObject o)
    {
        Resolve(o, out var rect, out _);
        return rect;
    }

    /// <summary>The rectangle and accumulated scale of an object: this frame's layout, or resolved up to its canvas when it changed since.</summary>
    internal void Resolve(SceneObject o, out CanvasRect rect, out Vector2 scale)
    {
        if (TryGetLayout(o, out var entry))
        {
            rect = entry.Rect;
            scale = entry.Scale;
            return;
        }
        if (o.GetComponent<Canvas>() != null)
        {
            rect = CanvasRect;
            scale = Vector2.One;
            return;
        }
        // A root without a canvas of its own lays out against the whole canvas area.
        var parentRect = CanvasRect;
        var parentScale = Vector2.One;
        if (o.Parent != null) Resolve(o.Parent, out parentRect, out parentScale);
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
