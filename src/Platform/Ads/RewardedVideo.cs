namespace Barnrunner.Platform;

/// <summary>
/// The one rewarded-video object of the application: every controller loads and shows through
/// it, and every event reaches every handler attached, whoever asked for the load or the show.
/// </summary>
public sealed class RewardedVideo : Advert
{
    internal RewardedVideo(Advertising owner) : base(owner) { }

    public event EventHandler<EventArgs>? Loaded { add => LoadedHandlers.Add(value); remove => LoadedHandlers.Remove(value); }
    public event EventHandler<AdvertErrorEventArgs>? FailedToLoad { add => FailedHandlers.Add(value); remove => FailedHandlers.Remove(value); }
    public event EventHandler<EventArgs>? Closed { add => ClosedHandlers.Add(value); remove => ClosedHandlers.Remove(value); }
    public event EventHandler<AdvertRewardEventArgs>? Rewarded { add => RewardHandlers.Add(value); remove => RewardHandlers.Remove(value); }

    /// <summary>Asks for an advert of unit <paramref name="unitId"/>; while a load is under way, that load answers this one too.</summary>
    public void Load(AdRequest request, string unitId) => StartLoad(unitId);
}
