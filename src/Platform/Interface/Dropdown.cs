namespace Barnrunner.Platform;

/// <summary>A drop-down: options, the current position, and value-changed listeners (added, or all removed).</summary>
public sealed class Dropdown : Component
{
    private readonly List<Action<int>> listeners = new();
    private int value;

    public List<string> Options { get; } = new();

    /// <summary>Whether the option labels carry markup.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>The list is open for choosing.</summary>
    public bool IsOpen { get; set; }

    public int Value
    {
        get => value;
        set
        {
            int v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == this.value) return;
            this.value = v;
            for (int i = 0; i < listeners.Count; i++) listeners[i](v);
        }
    }

    public void SetWithoutNotify(int v) => value = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
    public void AddListener(Action<int> onChanged) => listeners.Add(onChanged);
    public void RemoveAllListeners() => listeners.Clear();
}
