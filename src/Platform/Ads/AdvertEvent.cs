namespace Barnrunner.Platform;

/// <summary>
/// The handlers attached to one event of an advert. Raising reaches every handler in the order
/// they were attached, except those of a component that has been destroyed: a controller that is
/// gone hears nothing, even if it never detached.
/// </summary>
public sealed class AdvertEvent<TArgs> where TArgs : EventArgs
{
    // Room for every controller a level attaches (the end panel attaches as it opens, at the finish),
    // and a delivery copy that is reused, so that neither attaching nor raising allocates in a run.
    private const int Room = 16;
    private readonly List<EventHandler<TArgs>> handlers = new(Room);
    private EventHandler<TArgs>[] snapshot = new EventHandler<TArgs>[Room];
    private int snapshotCount;
    private int raising;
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
            // A delivery under way keeps reading its copy, so one raised inside it takes a new one.
            if (raising > 0 || snapshot.Length < handlers.Count)
                snapshot = new EventHandler<TArgs>[Math.Max(handlers.Count, snapshot.Length)];
            handlers.CopyTo(snapshot);
            if (snapshotCount > handlers.Count) Array.Clear(snapshot, handlers.Count, snapshotCount - handlers.Count);
            snapshotCount = handlers.Count;
            dirty = false;
        }
        var now = snapshot;
        int count = snapshotCount;
        raising++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var h = now[i];
                if (h.Target is Component { IsDestroyed: true }) continue;
                h(sender, args);
            }
        }
        finally
        {
            raising--;
        }
    }
}
