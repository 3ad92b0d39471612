namespace Barnrunner.Platform;

/// <summary>
/// A rewarded advert as the game sees it: loaded or not, and four events. The service answers
/// loads and shows through the <c>Answer…</c> calls; the answers reach the handlers only
/// when the frame loop delivers them, never inside the call that caused them. The loaded state
/// changes with the delivery of its event, so the state and the event always agree.
/// </summary>
public abstract class Advert
{
    private static readonly AdvertErrorEventArgs NotLoaded = new("no advert is loaded");

    internal readonly AdvertEvent<EventArgs> LoadedHandlers = new();
    internal readonly AdvertEvent<AdvertErrorEventArgs> FailedHandlers = new();
    internal readonly AdvertEvent<EventArgs> ClosedHandlers = new();
    internal readonly AdvertEvent<AdvertRewardEventArgs> RewardHandlers = new();

    private protected Advert(Advertising owner) => Owner = owner;

    internal Advertising Owner { get; }

    /// <summary>The advert unit the current or last load asked for.</summary>
    public string UnitId { get; private protected set; } = "";

    /// <summary>True from the delivery of a loaded event until the advert is shown or a load fails.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>A load is under way; a further load asked for meanwhile is answered by this one.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Loads asked for so far, merged ones included.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>Shows that played an advert.</summary>
    public int ShowCount { get; private set; }

    private protected void StartLoad(string unitId)
    {
        LoadRequests++;
        if (IsLoading) return;
        UnitId = unitId ?? "";
        IsLoading = true;
        Owner.Service.Load(this);
    }

    /// <summary>Plays the loaded advert; without one, nothing happens.</summary>
    public void Show()
    {
        if (!IsLoaded || Owner.Service.IsShowing) return;
        IsLoaded = false;
        ShowCount++;
        Owner.Service.Show(this);
    }

    // ---- answers of the service, delivered later by the frame loop ----

    /// <summary>The service filled the load under way.</summary>
    public void AnswerLoaded() => Owner.Post(this, AdvertDelivery.Loaded, null);

    /// <summary>The service could not fill the load under way.</summary>
    public void AnswerFailed(string message) => Owner.Post(this, AdvertDelivery.Failed, new AdvertErrorEventArgs(message));

    /// <summary>The player watched the advert to the end.</summary>
    public void AnswerRewarded(AdvertRewardEventArgs reward) => Owner.Post(this, AdvertDelivery.Rewarded, reward);

    /// <summary>The advert was dismissed.</summary>
    public void AnswerClosed() => Owner.Post(this, AdvertDelivery.Closed, null);

    internal void Deliver(AdvertDelivery kind, EventArgs? args)
    {
        switch (kind)
        {
            case AdvertDelivery.Loaded:
                IsLoading = false;
                IsLoaded = true;
                LoadedHandlers.Raise(this, EventArgs.Empty);
                break;
            case AdvertDelivery.Failed:
                IsLoading = false;
                IsLoaded = false;
                FailedHandlers.Raise(this, args as AdvertErrorEventArgs ?? NotLoaded);
                break;
            case AdvertDelivery.Rewarded:
                RewardHandlers.Raise(this, (AdvertRewardEventArgs)args!);
                break;
            case AdvertDelivery.Closed:
                ClosedHandlers.Raise(this, EventArgs.Empty);
                break;
        }
    }
}
