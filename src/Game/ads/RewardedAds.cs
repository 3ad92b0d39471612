using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The multi-reward controller with a rewarded advert of its own per reward. It waits a second
/// after its start before it touches adverts; its buttons then follow each advert's loaded state
/// frame by frame. A gold reward clears the stored kind, so a further reward pays nothing until a
/// button stores one again.
/// </summary>
public sealed class RewardedAds : MultiRewardAds<RewardedAd>
{
    protected override void OnStart() => StartRoutine(BaslayincaGeciktir());

    /// <summary>One second of game time, then the buttons go unusable and the adverts are made.</summary>
    public IEnumerator<float> BaslayincaGeciktir()
    {
        yield return 1f;
        DisableSceneButtons();
        InstanceAds();
    }

    public override void InstanceAds()
    {
        if (InMainScene)
        {
            _200AltinReklam = Make(_200AltinID, xVideoClosed, xVideoLoaded, xVideoLoadFailed);
            _KarakterDenemeReklam = Make(_KarakterDenemeID, yVideoClosed, yVideoLoaded, yVideoLoadFailed);
        }
        else
        {
            _OdulKatlamaReklam = Make(_OdulKatlamaID, zVideoClosed, zVideoLoaded, zVideoLoadFailed);
        }
        RequestAds();
    }

    // Creates one advert, attaches the shared reward handler and its own three, and loads it.
    private RewardedAd Make(string unitId, EventHandler<EventArgs> closed, EventHandler<EventArgs> loaded, EventHandler<AdvertErrorEventArgs> failed)
    {
        var ad = Engine.Ads.CreateRewardedAd(unitId);
        ad.UserEarnedReward += VideoRewarded;
        ad.Closed += closed;
        ad.Loaded += loaded;
        ad.FailedToLoad += failed;
        ad.Load(AdvertCalls.FreshRequest());
        return ad;
    }

    public override void RequestAds()
    {
        if (InMainScene)
        {
            _200AltinReklam?.Load(AdvertCalls.FreshRequest());
            _KarakterDenemeReklam?.Load(AdvertCalls.FreshRequest());
        }
        else
        {
            _OdulKatlamaReklam?.Load(AdvertCalls.FreshRequest());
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
        if (_KarakterDenemeReklam != null && _KarakterDenemeReklam.IsLoaded) SetTrialButtons(true);
    }

    // Buttons follow the loaded state of adverts that exist; before they are made, they are left alone.
    protected override void OnUpdate()
    {
        if (InMainScene)
        {
            if (_200AltinReklam != null) AdvertCalls.SetUsable(_200AltinButton, _200AltinReklam.IsLoaded);
            if (_KarakterDenemeReklam != null) SetTrialButtons(_KarakterDenemeReklam.IsLoaded);
        }
        else if (_OdulKatlamaReklam != null)
        {
            AdvertCalls.SetUsable(OyunSonuButtonI, _OdulKatlamaReklam.IsLoaded);
        }
    }

    protected override void BeforeShow()
    {
        AdvertCalls.Initialize(Engine.Ads);
        AdvertCalls.Configure(Engine.Ads);
    }

    protected override SceneObject? MultiplierSceneSet() => SceneSet = Engine.Scenes.FindWithTag(Tags.SceneSet);

    protected override void AfterMultiplierPaid() => OyunSonuButtonSA?.SetActive(false);

    protected override void AfterGoldPaid() => Prefs.Set(PrefKeys.AdsValue, 0);

    protected override void OnDestroyed()
    {
        Detach(_200AltinReklam, xVideoClosed, xVideoLoaded, xVideoLoadFailed);
        Detach(_KarakterDenemeReklam, yVideoClosed, yVideoLoaded, yVideoLoadFailed);
        Detach(_OdulKatlamaReklam, zVideoClosed, zVideoLoaded, zVideoLoadFailed);
    }

    private void Detach(RewardedAd? ad, EventHandler<EventArgs> closed, EventHandler<EventArgs> loaded, EventHandler<AdvertErrorEventArgs> failed)
    {
        if (ad == null) return;
        ad.UserEarnedReward -= VideoRewarded;
        ad.Closed -= closed;
        ad.Loaded -= loaded;
        ad.FailedToLoad -= failed;
    }

    public void VideoRewarded(object? sender, AdvertRewardEventArgs args) => Reward();

    public void xVideoClosed(object? sender, EventArgs args) => RequestAds();
    public void yVideoClosed(object? sender, EventArgs args) => RequestAds();
    public void zVideoClosed(object? sender, EventArgs args) => RequestAds();

    public void xVideoLoaded(object? sender, EventArgs args) => VideoLoaded();
    public void yVideoLoaded(object? sender, EventArgs args) => VideoLoaded();
    public void zVideoLoaded(object? sender, EventArgs args) => VideoLoaded();

    public void xVideoLoadFailed(object? sender, AdvertErrorEventArgs args) => RequestAds();
    public void yVideoLoadFailed(object? sender, AdvertErrorEventArgs args) => RequestAds();
    public void zVideoLoadFailed(object? sender, AdvertErrorEventArgs args) => RequestAds();
}
