using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The multi-reward controller that keeps the three-advert layout on the shared rewarded video:
/// all three advert fields hold the one object, so the main scene's 200-gold and trial buttons
/// become usable together. It sets up at once and loads again after five seconds; its buttons
/// change only on loaded events and shows. A gold reward leaves the stored kind as it was.
/// </summary>
public sealed class RewardedAds1 : MultiRewardAds<RewardedVideo>
{
    protected override void OnStart()
    {
        DisableSceneButtons();
        InstanceAds();
        StartRoutine(geciktir());
    }

    /// <summary>Five seconds of game time, then a further load.</summary>
    public IEnumerator<float> geciktir()
    {
        yield return 5f;
        RequestAds();
    }

    public override void InstanceAds()
    {
        var shared = Engine.Ads.RewardedVideo;
        if (InMainScene)
        {
            _200AltinReklam = shared;
            _KarakterDenemeReklam = shared;
            Attach(shared, xVideoRewarded, xVideoClosed, xVideoLoaded, xVideoLoadFailed, attach: true);
            shared.Load(AdvertCalls.FreshRequest(), _200AltinID);
            shared.Load(AdvertCalls.FreshRequest(), _KarakterDenemeID);
        }
        else
        {
            _OdulKatlamaReklam = shared;
            Attach(shared, zVideoRewarded, zVideoClosed, zVideoLoaded, zVideoLoadFailed, attach: true);
            shared.Load(AdvertCalls.FreshRequest(), _OdulKatlamaID);
        }
        RequestAds();
    }

    private static void Attach(RewardedVideo shared, EventHandler<AdvertRewardEventArgs> rewarded, EventHandler<EventArgs> closed,
        EventHandler<EventArgs> loaded, EventHandler<AdvertErrorEventArgs> failed, bool attach)
    {
        if (attach)
        {
            shared.Rewarded += rewarded;
            shared.Closed += closed;
            shared.Loaded += loaded;
            shared.FailedToLoad += failed;
            return;
        }
        shared.Rewarded -= rewarded;
        shared.Closed -= closed;
        shared.Loaded -= loaded;
        shared.FailedToLoad -= failed;
    }

    public override void RequestAds()
    {
        if (InMainScene)
        {
            _200AltinReklam?.Load(AdvertCalls.FreshRequest(), _200AltinID);
            _KarakterDenemeReklam?.Load(AdvertCalls.FreshRequest(), _KarakterDenemeID);
        }
        else
        {
            _OdulKatlamaReklam?.Load(AdvertCalls.FreshRequest(), _OdulKatlamaID);
        }
    }

    public override void VideoLoaded()
    {
        if (!InMainScene)
        {
            if (_OdulKatlamaReklam?.IsLoaded == true) AdvertCalls.SetUsable(OyunSonuButtonI, true);
            return;
        }
        if (_200AltinReklam?.IsLoaded == true) AdvertCalls.SetUsable(_200AltinButton, true);
        // The trial advert is the shared object itself: no test that it exists.
        if (Engine.Ads.RewardedVideo.IsLoaded) SetTrialButtons(true);
    }

    protected override void AfterMultiplierShown() => OyunSonuButtonSA?.SetActive(false);

    protected override void OnDestroyed()
    {
        var shared = Engine.Ads.RewardedVideo;
        Attach(shared, xVideoRewarded, xVideoClosed, xVideoLoaded, xVideoLoadFailed, attach: false);
        Attach(shared, zVideoRewarded, zVideoClosed, zVideoLoaded, zVideoLoadFailed, attach: false);
    }

    public void xVideoRewarded(object? sender, AdvertRewardEventArgs args) => Reward();
    public void zVideoRewarded(object? sender, AdvertRewardEventArgs args) => Reward();

    public void xVideoClosed(object? sender, EventArgs args) => RequestAds();
    public void zVideoClosed(object? sender, EventArgs args) => RequestAds();

    public void xVideoLoaded(object? sender, EventArgs args) => VideoLoaded();
    public void zVideoLoaded(object? sender, EventArgs args) => VideoLoaded();

    public void xVideoLoadFailed(object? sender, AdvertErrorEventArgs args) => RequestAds();
    public void zVideoLoadFailed(object? sender, AdvertErrorEventArgs args) => RequestAds();
}
