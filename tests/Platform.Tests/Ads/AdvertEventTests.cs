/*
 * Checks two promises of AdvertEvent on a fresh instance, by direct calls and without an engine.
 * Attaching, removing and raising must not allocate once warmed up. A delivery works on the
 * handlers attached when it began, even if one of them removes another and raises again inside.
 */
namespace Barnrunner.Platform.Tests.Ads;

public class AdvertEventTests
{
    [Fact]
    public void AttachingAndRaising_AllocateNothing_WhenAPanelSubscribesMidRun()
    {
        var ev = new AdvertEvent<EventArgs>();
        int heard = 0;
        // Handlers made ahead, as the end panel makes its own as the level loads.
        var handlers = new EventHandler<EventArgs>[8];
        for (int i = 0; i < handlers.Length; i++) handlers[i] = (_, _) => heard++;
        // Once through every call, so that what the runtime makes on first use is not counted.
        ev.Add(handlers[0]);
        ev.Add(handlers[1]);
        ev.Remove(handlers[1]);
        ev.Raise(this, EventArgs.Empty);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < handlers.Length; i++) ev.Add(handlers[i]);
        ev.Raise(this, EventArgs.Empty);
        ev.Remove(handlers[3]);
        ev.Raise(this, EventArgs.Empty);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // One from the warm-up raise, when handlers[0] alone was attached, then 8 with the whole
        // array attached, then 7 after handlers[3] was removed.
        Assert.Equal(1 + 8 + 7, heard);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Delivery_ReachesThoseAttachedWhenItBegan_EvenIfAHandlerRaisesAgainInside()
    {
        var ev = new AdvertEvent<EventArgs>();
        var heard = new List<string>();
        EventHandler<EventArgs> b = (_, _) => heard.Add("b");
        bool nested = false;
        EventHandler<EventArgs> a = (_, _) =>
        {
            heard.Add("a");
            if (nested) return;
            nested = true;
            ev.Remove(b);
            ev.Raise(this, EventArgs.Empty);
        };
        ev.Add(a);
        ev.Add(b);
        ev.Raise(this, EventArgs.Empty);

        // The inner raise reaches a alone, since b was removed just before it. The outer delivery
        // began with b attached and still reaches it last.
        Assert.Equal(["a", "a", "b"], heard);
        heard.Clear();
        ev.Raise(this, EventArgs.Empty);
        Assert.Equal(["a"], heard);
    }
}
