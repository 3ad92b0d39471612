namespace Barnrunner.Platform;

/// <summary>
/// A drop-down: options, the current position, and value-changed listeners (added, or all removed).
/// A click opens it; its option rows, each as high as the drop-down, then lie below it over
/// everything else, and a click on a row picks that option and closes it. A click anywhere else
/// closes it without a change.
/// </summary>
public sealed class Dropdown : Component
{
    private readonly List<Action<int>> listeners = new();
    private int value;
    private bool isOpen;

    public List<string> Options { get; } = new();

    /// <summary>Whether the option labels carry markup.</summary>
    public bool RichText { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>The list is open for choosing; at most one drop-down is open at a time.</summary>
    public bool IsOpen
    {
        get => isOpen;
        set
        {
            if (isOpen == value) return;
            isOpen = value;
            if (Object != null) Engine.Interface.DropdownToggled(this, value);
        }
    }

    /// <summary>The option row under the pointer while open, or -1 (drawing shows it highlighted).</summary>
    public int HoveredOption { get; internal set; } = -1;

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

    /// <summary>The rectangle of option row <paramref name="index"/> (0 at the top) while open, in canvas units.</summary>
    public CanvasRect OptionRect(int index) => OptionRect(Engine.Interface.LayoutRect(Object), index);

    /// <summary>The rectangle of option row <paramref name="index"/> below the drop-down's own rectangle <paramref name="own"/>.</summary>
    public static CanvasRect OptionRect(CanvasRect own, int index) =>
        new(own.X, own.Y - (index + 1) * own.Height, own.Width, own.Height);

    protected internal override void OnDisabled() => IsOpen = false;
}
