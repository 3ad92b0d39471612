namespace Barnrunner.Platform;

/// <summary>
/// A scroll bar with a value from 0 to 1 (left to right, or bottom to top when vertical). The
/// pointer drags its handle; a press beside the handle moves the handle's centre there first.
/// </summary>
public sealed class ScrollBar : Component
{
    private readonly List<Action<float>> listeners = new();
    private float value;

    /// <summary>Share of the track the handle covers, 0 to 1.</summary>
    public float HandleSize { get; set; } = 0.2f;
    public bool Horizontal { get; set; } = true;
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer is dragging the handle.</summary>
    public bool IsDragged { get; internal set; }

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == this.value) return;
            this.value = v;
            for (int i = 0; i < listeners.Count; i++) listeners[i](v);
        }
    }

    /// <summary>Sets the value without raising value-changed.</summary>
    public void SetWithoutNotify(float v) => value = Math.Clamp(v, 0f, 1f);

    public void AddListener(Action<float> onChanged) => listeners.Add(onChanged);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>The handle's rectangle inside <paramref name="track"/> (the bar's own rectangle), for drawing and dragging.</summary>
    public CanvasRect HandleRect(CanvasRect track)
    {
        float size = Math.Clamp(HandleSize, 0f, 1f);
        if (Horizontal)
        {
            float w = track.Width * size;
            return new CanvasRect(track.X + (track.Width - w) * value, track.Y, w, track.Height);
        }
        float h = track.Height * size;
        return new CanvasRect(track.X, track.Y + (track.Height - h) * value, track.Width, h);
    }
}
