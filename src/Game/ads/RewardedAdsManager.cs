using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Serves all three rewards from one advert unit on the shared rewarded video: the 200-gold and
/// trial buttons of the main scene, the end panel's multiplier button in a level. It reads the
/// reward kind under "AdsValue" when showing and paying, and never writes it.
/// </summary>
public sealed class RewardedAdsManager : Component
{
    public RewardedVideo? rewardAd;
    public Button? _200button;
    public string rewardAdID = "";
    public Button? _1KarakterDenemeButton;
    public Button? _2KarakterDenemeButton;
    public Button? _3KarakterDenemeButton;
    public int KNo;
    public SceneObject? OyunSonuButtonSA;
    public Button? OyunSonuButtonI;
    public int Altin;
    public SceneObject? SceneSet;
    public Label? text;

    private bool InMainScene => Engine.Scenes.ActiveIndex == 0;

    protected override void OnStart()
    {
        AdvertCalls.Initialize(Engine.Ads);
        AdvertCalls.Configure(Engine.Ads);
        rewardAd = Engine.Ads.RewardedVideo;
        rewardAd.Rewarded += _1_VideoRewarded;
        rewardAd.Closed += _1_VideoClosed;
        rewardAd.FailedToLoad += _1_VideoLoadFailed;
        rewardAd.Loaded += _1_VideoLoaded;
        if (InMainScene)
        {
            AdvertCalls.SetUsable(_200button, false);
            AdvertCalls.SetUsable(_1KarakterDenemeButton, false);
            AdvertCalls.SetUsable(_2KarakterDenemeButton, false);
            AdvertCalls.SetUsable(_3KarakterDenemeButton, false);
        }
        else
        {
            AdvertCalls.SetUsable(OyunSonuButtonI, false);
        }
        RequestRewardAds();
    }

    // A controller that is gone hears nothing more of the shared object.
    protected override void OnDestroyed()
    {
        if (rewardAd == null) return;
        rewardAd.Rewarded -= _1_VideoRewarded;
        rewardAd.Closed -= _1_VideoClosed;
        rewardAd.FailedToLoad -= _1_VideoLoadFailed;
        rewardAd.Loaded -= _1_VideoLoaded;
    }

    /// <summary>Button contract: hands over the character number of the trial that kind 2 grants.</summary>
    public void DegerGonder(int a) => KNo = a;

    /// <summary>Shows the advert for the stored reward kind and makes that kind's buttons unusable; any other kind does nothing.</summary>
    public void ShowRewardAds()
    {
        switch (Prefs.Get(PrefKeys.AdsValue))
        {
            case RewardKind.Gold:
                rewardAd?.Show();
                AdvertCalls.SetUsable(_200button, false);
                break;
            case RewardKind.Trial:
                rewardAd?.Show();
                AdvertCalls.SetUsable(_1KarakterDenemeButton, false);
                AdvertCalls.SetUsable(_2KarakterDenemeButton, false);
                AdvertCalls.SetUsable(_3KarakterDenemeButton, false);
                break;
            case RewardKind.Multiplier:
                rewardAd?.Show();
                AdvertCalls.SetUsable(OyunSonuButtonI, false);
                break;
        }
    }

    /// <summary>Grants the reward of the stored kind; any other kind grants nothing and loads nothing.</summary>
    public void Reward()
    {
        switch (Prefs.Get(PrefKeys.AdsValue))
        {
            case RewardKind.Multiplier:
                Altin = AdvertRewards.PayMultiplier(Prefs, SceneSet, text);
                OyunSonuButtonSA?.SetActive(false);
                RequestRewardAds();
                break;
            case RewardKind.Trial:
                AdvertRewards.MarkTrial(Prefs, KNo);
                RequestRewardAds();
                break;
            case RewardKind.Gold:
                AdvertRewards.PayGold(Prefs);
                RequestRewardAds();
                break;
        }
    }

    /// <summary>Asks the shared object for an advert of this controller's unit.</summary>
    public void RequestRewardAds() => rewardAd?.Load(AdvertCalls.FreshRequest(), rewardAdID);

    /// <summary>Makes the buttons that are set usable.</summary>
    public void VideoLoaded()
    {
        if (_200button != null) _200button.Interactable = true;
        if (_1KarakterDenemeButton != null)
        {
            _1KarakterDenemeButton.Interactable = true;
            AdvertCalls.SetUsable(_2KarakterDenemeButton, true);
            AdvertCalls.SetUsable(_3KarakterDenemeButton, true);
        }
        if (OyunSonuButtonI != null) OyunSonuButtonI.Interactable = true;
    }

    public void _1_VideoLoaded(object? sender, EventArgs args) => VideoLoaded();

    public void _1_VideoLoadFailed(object? sender, AdvertErrorEventArgs args) => RequestRewardAds();

    public void _1_VideoClosed(object? sender, EventArgs args) => RequestRewardAds();

    public void _1_VideoRewarded(object? sender, AdvertRewardEventArgs args)
    {
        Reward();
        RequestRewardAds();
    }
}
