namespace Barnrunner.Platform;

/// <summary>
/// The advertising adapter: initialisation, the request configuration, the shared rewarded-video
/// object and per-unit rewarded adverts, in front of an <see cref="IAdvertService"/>. Everything
/// the service answers is queued and delivered on the main thread by the frame loop, once a frame,
/// never inside the call that caused it: what a handler asks for (a new load after a failure) is
/// answered on a later frame, so a service that always fails costs one attempt a frame, no more.
/// </summary>
public sealed class Advertising
{
    private readonly record struct Pending(Advert? Advert, AdvertDelivery Kind, EventArgs? Args, Action<InitializationStatus>? Callback);

    private List<Pending> queue = new();
    private List<Pending> delivering = new();
    private readonly string serviceName;

    internal Advertising(Engine engine, IAdvertService service)
    {
        Engine = engine;
        Service = service;
        serviceName = service.GetType().Name;
        RewardedVideo = new RewardedVideo(this);
        service.Attach(engine);
    }

    internal Engine Engine { get; }

    /// <summary>The service that fills and plays the adverts.</summary>
    public IAdvertService Service { get; }

    /// <summary>The one rewarded-video object of the application.</summary>
    public RewardedVideo RewardedVideo { get; }

    /// <summary>The configuration applied last; null until a controller sets one.</summary>
    public RequestConfiguration? RequestConfiguration { get; private set; }

    /// <summary>Initialisations asked for so far.</summary>
    public int Initializations { get; private set; }

    /// <summary>Starts the service; <paramref name="onComplete"/> runs on a later frame.</summary>
    public void Initialize(Action<InitializationStatus>? onComplete)
    {
        Initializations++;
        if (onComplete != null) queue.Add(new Pending(null, default, null, onComplete));
    }

    /// <summary>Applies <paramref name="configuration"/> to every later request.</summary>
    public void SetRequestConfiguration(RequestConfiguration configuration) => RequestConfiguration = configuration;

    /// <summary>Makes a rewarded advert for its own advert unit.</summary>
    public RewardedAd CreateRewardedAd(string unitId) => new(this, unitId);

    internal void Post(Advert advert, AdvertDelivery kind, EventArgs? args) => queue.Add(new Pending(advert, kind, args, null));

    /// <summary>Answers queued for delivery.</summary>
    public int PendingDeliveries => queue.Count;

    /// <summary>Advances the service and delivers what was queued before this call; called once a frame.</summary>
    internal void RunFrame(float realSeconds)
    {
        Service.Advance(realSeconds);
        if (queue.Count == 0) return;
        // Answers to what the handlers ask for now go to the other list and wait for the next frame.
        (queue, delivering) = (delivering, queue);
        for (int i = 0; i < delivering.Count; i++)
        {
            var p = delivering[i];
            if (p.Callback != null) p.Callback(new InitializationStatus(serviceName, true));
            else p.Advert!.Deliver(p.Kind, p.Args);
        }
        delivering.Clear();
    }
}
