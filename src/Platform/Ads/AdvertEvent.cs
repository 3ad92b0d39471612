namespace Barnrunner.Platform;

/// <summary>
/// The handlers attached to one event of an advert. Raising reaches every handler in the order
/// they were attached, except those of a component that has been destroyed: a controller that is
/// gone hears nothing, even if it never detached.
/// </summary>
public sealed class AdvertEvent<TArgs> where TArgs : EventArgs
{
    private readonly List<EventHandler<TArgs>> handlers = new();
    private EventHandler<TArgs>[] snapshot = Array.Empty<EventHandler<TArgs>>();
    private bool dirty;

    /// <summary>Handlers attached now.</summary>
    public int Count => handlers.Count;

    internal void Add(EventHandler<TArgs>? handler)
    {
        if (handler == null) return;
        handlers.Add(handler);
        dirty = true;
    }

    internal void Remove(EventHandler<TArgs>? handler)
    {
        if (handler == null) return;
        int i = handlers.LastIndexOf(handler);
        if (i < 0) return;
        handlers.RemoveAt(i);
        dirty = true;
    }

    // A handler may attach or detach others; this delivery goes to those attached when it began.
    internal void Raise(object sender, TArgs args)
    {
        if (dirty)
        {
            snapshot = handlers.ToArray();
            dirty = false;
        }
        var now = snapshot;
        for (int i = 0; i < now.Length; i++)
        {
            var h = now[i];
            if (h.Target is Component { IsDestroyed: true }) continue;
            h(sender, args);
        }
    }
}
