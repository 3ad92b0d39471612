namespace Barnrunner.Platform;

/// <summary>A button: clicked by a press and release over it while usable, or by one of its shortcut keys.</summary>
public sealed class Button : Component
{
    private readonly List<Action> listeners = new();

    /// <summary>Whether the button can be used; an unusable button shows its disabled look.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image that shows the button (on the same object by default).</summary>
    public UiImage? Image { get; set; }

    /// <summary>Keys that press the button while it is shown and usable.</summary>
    public Key[] Shortcuts { get; set; } = Array.Empty<Key>();

    /// <summary>Whether keyboard and gamepad focus can rest here; off for the controls of a running level, whose keys steer the runner.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The button holds the shown keyboard or gamepad focus (drawing shows the hover look and a ring).</summary>
    public bool IsFocused => Object != null && Engine.Interface.FocusVisible && Engine.Interface.Focused == this;

    /// <summary>The pointer is over the button (drawing shows the hover look).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A press that began on the button is held (drawing shows the pressed look).</summary>
    public bool IsPressed { get; internal set; }

    public void AddListener(Action onClick) => listeners.Add(onClick);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs the click listeners if the button is shown and usable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        for (int i = 0; i < listeners.Count; i++) listeners[i]();
    }

    protected internal override void OnCreate() => Image ??= GetComponent<UiImage>();
}
