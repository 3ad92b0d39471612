namespace Barnrunner.Platform;

/// <summary>A rewarded advert of its own advert unit, made by <see cref="Advertising.CreateRewardedAd"/>.</summary>
public sealed class RewardedAd : Advert
{
    internal RewardedAd(Advertising owner, string unitId) : base(owner) => UnitId = unitId ?? "";

    public event EventHandler<EventArgs>? Loaded { add => LoadedHandlers.Add(value); remove => LoadedHandlers.Remove(value); }
    public event EventHandler<AdvertErrorEventArgs>? FailedToLoad { add => FailedHandlers.Add(value); remove => FailedHandlers.Remove(value); }
    public event EventHandler<EventArgs>? Closed { add => ClosedHandlers.Add(value); remove => ClosedHandlers.Remove(value); }
    public event EventHandler<AdvertRewardEventArgs>? UserEarnedReward { add => RewardHandlers.Add(value); remove => RewardHandlers.Remove(value); }

    /// <summary>Asks for an advert of this unit; while a load is under way, that load answers this one too.</summary>
    public void Load(AdRequest request) => StartLoad(UnitId);
}
