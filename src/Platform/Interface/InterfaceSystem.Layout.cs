using System.Numerics;

namespace Barnrunner.Platform;

// The layout pass: every canvas resolved once into a list in drawing order, read by input and drawing alike.
public sealed partial class InterfaceSystem
{
    /// <summary>Rectangles changed since the last pass beyond this many: the whole layout is redone.</summary>
    private const int MaxChangedRects = 32;

    private readonly List<LayoutEntry> layout = new();
    private readonly Dictionary<SceneObject, int> layoutIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> changedRects = new();
    private bool layoutStale = true;
    private bool relayingInPlace;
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
            if (NeedsLayout) UpdateLayout();
            return layout;
        }
    }

    internal bool NeedsLayout => !LayoutCurrent || laidOutWidth != CanvasWidth;

    private bool LayoutCurrent => !layoutStale && changedRects.Count == 0;

    /// <summary>Something that changes the layout happened (a rectangle moved, a canvas came or went).</summary>
    internal void MarkLayoutStale() => layoutStale = true;

    /// <summary>
    /// The rectangle or the scale of a listed object changed, and nothing else: the next pass redoes
    /// only that object and its children (a pulsing counter, a filling bar), not every canvas.
    /// </summary>
    internal void MarkRectChanged(SceneObject o)
    {
        if (layoutStale) return;
        if (changedRects.Count >= MaxChangedRects || !layoutIndex.ContainsKey(o)) layoutStale = true;
        else changedRects.Add(o);
    }

    /// <summary>
    /// Brings the layout up to date: the objects whose rectangles changed alone when that is all
    /// that changed, else a whole pass. The engine runs it at the end of each frame, so drawing
    /// shows it and the next frame's input hits exactly what was shown; input brings it up to date
    /// first only when the interface changed between frames.
    /// </summary>
    internal void UpdateLayout()
    {
        if (layoutStale || laidOutWidth != CanvasWidth)
        {
            ResolveLayout();
            return;
        }
        for (int i = 0; i < changedRects.Count; i++)
        {
            if (!Relayout(changedRects[i]))
            {
                ResolveLayout();
                return;
            }
        }
        changedRects.Clear();
    }

    /// <summary>Resolves every canvas afresh: anchors, sizes, scales and clips.</summary>
    public void ResolveLayout()
    {
        layout.Clear();
        layoutIndex.Clear();
        changedRects.Clear();
        SortCanvases();
        var whole = CanvasRect;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            Add(new LayoutEntry(canvas.Object, canvas, whole, Vector2.One, false, whole));
            LayChildren(layout.Count, canvas.Object, canvas, whole, Vector2.One, false, whole);
        }
        layoutStale = false;
        laidOutWidth = CanvasWidth;
    }

    private void Add(LayoutEntry entry)
    {
        entry.Object.InLayout = true;
        layoutIndex[entry.Object] = layout.Count;
        layout.Add(entry);
    }

    // The object's entry and its children's again, in place, from its parent's entry; false when the
    // listed structure around it is not what it was (then only a whole pass will do).
    private bool Relayout(SceneObject o)
    {
        if (!layoutIndex.TryGetValue(o, out int at) || layout[at].Object != o) return false;
        var canvas = layout[at].Canvas;
        var parent = o.Parent;
        if (parent == null || o == canvas.Object || !layoutIndex.TryGetValue(parent, out int p) || layout[p].Object != parent || layout[p].Canvas != canvas)
            return false;
        var pe = layout[p];
        // A canvas passes the whole canvas on, unclipped, whatever its own rectangle says.
        var (clipped, clip) = parent == canvas.Object ? (pe.Clipped, pe.Clip) : ClipForChildren(parent, pe.Rect, pe.Clipped, pe.Clip);
        relayingInPlace = true;
        try
        {
            return LayChild(at, o, canvas, pe.Rect, pe.Scale, clipped, clip) >= 0;
        }
        finally
        {
            relayingInPlace = false;
        }
    }

    // Lays out the children of o from index at on; returns the index after them, or -1 when an
    // entry met on the way is not the object it was (in place, for a changed rectangle).
    private int LayChildren(int at, SceneObject o, Canvas canvas, CanvasRect rect, Vector2 scale, bool clipped, CanvasRect clip)
    {
        var kids = o.Children;
        for (int i = 0; i < kids.Count && at >= 0; i++)
        {
            var child = kids[i];
            // A nested canvas is laid out on its own, in its own order.
            if (child.IsDestroyed || child.GetComponent<Canvas>() != null) continue;
            at = LayChild(at, child, canvas, rect, scale, clipped, clip);
        }
        return at;
    }

    // The child's entry at index at (appended at the end of the list, else written over its old one), then its children's.
    private int LayChild(int at, SceneObject child, Canvas canvas, CanvasRect rect, Vector2 scale, bool clipped, CanvasRect clip)
    {
        ChildLayout(child, rect, scale, out var childRect, out var childScale);
        var entry = new LayoutEntry(child, canvas, childRect, childScale, clipped, clip);
        if (!relayingInPlace && at == layout.Count) Add(entry);
        else if (at < layout.Count && layout[at].Object == child) layout[at] = entry;
        else return -1;
        var (childClipped, childClip) = ClipForChildren(child, childRect, clipped, clip);
        return LayChildren(at + 1, child, canvas, childRect, childScale, childClipped, childClip);
    }

    // What the children of o are clipped to: o's own rectangle too when it clips them.
    private static (bool Clipped, CanvasRect Clip) ClipForChildren(SceneObject o, CanvasRect rect, bool clipped, CanvasRect clip)
    {
        if (o.GetComponent<UiRect>() is not { ClipsChildren: true }) return (clipped, clip);
        return (true, clipped ? Intersect(clip, rect) : rect);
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
        if (LayoutCurrent && layoutIndex.TryGetValue(o, out int i) && (uint)i < (uint)layout.Count && layout[i].Object == o)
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
