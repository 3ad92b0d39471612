namespace Barnrunner.Platform;

/// <summary>
/// A horizontal slider between <see cref="Min"/> and <see cref="Max"/>; raises value-changed when the
/// value moves. A press on it, while usable, puts the value under the pointer and follows the
/// pointer along the rectangle until it is let go.
/// </summary>
public sealed class Slider : Component
{
    private readonly List<Action<float>> listeners = new();
    private float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public bool Interactable { get; set; } = true;

    /// <summary>The pointer is dragging the handle (drawing shows the pressed look).</summary>
    public bool IsDragged { get; internal set; }

    /// <summary>Where the value sits between <see cref="Min"/> and <see cref="Max"/>, 0 to 1 (for drawing the handle).</summary>
    public float NormalizedValue => Max > Min ? (value - Min) / (Max - Min) : 0f;

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, Min, Max);
            if (v == this.value) return;
            this.value = v;
            for (int i = 0; i < listeners.Count; i++) listeners[i](v);
        }
    }

    /// <summary>Sets the value without raising value-changed.</summary>
    public void SetWithoutNotify(float v) => value = Math.Clamp(v, Min, Max);

    public void AddListener(Action<float> onChanged) => listeners.Add(onChanged);
    public void RemoveAllListeners() => listeners.Clear();
}
