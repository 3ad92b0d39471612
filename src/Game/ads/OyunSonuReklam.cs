using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The end panel's advert button: usable once the shared rewarded video has loaded; any rewarded
/// event of it pays the multiplier on the run's gold and takes the button away. One panel offers
/// one multiplied reward: no advert is loaded after it, nor after a close.
/// </summary>
public sealed class OyunSonuReklam : Component
{
    public RewardedVideo? xrewardAd;
    public bool durum = true;
    public int Altin;
    public SceneObject? sceneSet;
    public Button? button;
    public Label? text;
    public SceneObject? butonGo;
    public string rewardAdID = "";

    // Made with the panel as the level loads, not when it first opens at the finish.
    private readonly EventHandler<AdvertRewardEventArgs> onRewarded;
    private readonly EventHandler<EventArgs> onClosed, onLoaded;
    private readonly EventHandler<AdvertErrorEventArgs> onLoadFailed;

    public OyunSonuReklam()
    {
        onRewarded = xVideoRewarded;
        onClosed = xVideoClosed;
        onLoaded = xVideoLoaded;
        onLoadFailed = xVideoLoadFailed;
    }

    protected override void OnStart()
    {
        AdvertCalls.Configure(Engine.Ads);
        xrewardAd = Engine.Ads.RewardedVideo;
        xrewardAd.Rewarded += onRewarded;
        xrewardAd.Closed += onClosed;
        xrewardAd.Loaded += onLoaded;
        xrewardAd.FailedToLoad += onLoadFailed;
        AdvertCalls.SetUsable(button, false);
        xRequestRewardAds();
    }

    protected override void OnDestroyed()
    {
        if (xrewardAd == null) return;
        xrewardAd.Rewarded -= onRewarded;
        xrewardAd.Closed -= onClosed;
        xrewardAd.Loaded -= onLoaded;
        xrewardAd.FailedToLoad -= onLoadFailed;
    }

    /// <summary>Bound to the panel's advert button.</summary>
    public void ShowRewardAds() => xrewardAd?.Show();

    public void xRequestRewardAds() => xrewardAd?.Load(AdvertCalls.FreshRequest(), rewardAdID);

    public void xVideoLoaded(object? sender, EventArgs args)
    {
        if (durum) AdvertCalls.SetUsable(button, true);
    }

    public void xVideoLoadFailed(object? sender, AdvertErrorEventArgs args) => xRequestRewardAds();

    public void xVideoClosed(object? sender, EventArgs args) { }

    public void xVideoRewarded(object? sender, AdvertRewardEventArgs args)
    {
        Altin = AdvertRewards.PayMultiplier(Prefs, sceneSet, text);
        butonGo?.SetActive(false);
    }
}
