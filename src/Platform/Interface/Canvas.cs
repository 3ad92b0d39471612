namespace Barnrunner.Platform;

/// <summary>
/// Marks the root of an interface: its children with <see cref="UiRect"/> are drawn over the scene
/// in hierarchy order (later siblings on top). A canvas covers the whole screen canvas, whatever
/// its own rectangle; a canvas inside another one is drawn and hit-tested on its own.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw on top and take input first; equal orders keep creation order.</summary>
    public int Order
    {
        get => order;
        set
        {
            order = value;
            if (Object != null) Engine.Interface.MarkLayoutStale();
        }
    }

    private int order;

    /// <summary>While active, a modal canvas takes all pointer and key input: canvases below it get none (an advert over the game).</summary>
    public bool Modal { get; set; }

    // Registered for the interface's life, so input never searches the scene for canvases.
    protected internal override void OnCreate() => Engine.Interface.Register(this);

    protected internal override void OnDestroyed() => Engine.Interface.Unregister(this);
}
