namespace Barnrunner.Platform;

/// <summary>A scroll bar with a value from 0 to 1.</summary>
public sealed class ScrollBar : Component
{
    private readonly List<Action<float>> listeners = new();
    private float value;

    /// <summary>Share of the track the handle covers, 0 to 1.</summary>
    public float HandleSize { get; set; } = 0.2f;
    public bool Horizontal { get; set; } = true;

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

    public void AddListener(Action<float> onChanged) => listeners.Add(onChanged);
}
