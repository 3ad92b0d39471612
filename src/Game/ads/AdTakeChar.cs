using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The market's three trial buttons: shows the shared rewarded video and, on any rewarded event
/// of it, marks the trial of the character number last handed over. The buttons follow the
/// shared object's loaded state frame by frame.
/// </summary>
public sealed class AdTakeChar : Component
{
    public RewardedVideo? charRewardAd;
    public int aa;
    public Button? buttonKarakter1;
    public Button? buttonKarakter2;
    public Button? buttonKarakter3;
    public string rewardAdID = "";

    protected override void OnStart()
    {
        AdvertCalls.Configure(Engine.Ads);
        charRewardAd = Engine.Ads.RewardedVideo;
        charRewardAd.Rewarded += charVideoRewarded;
        charRewardAd.Closed += charVideoClosed;
        charRewardAd.FailedToLoad += charVideoLoadFailed;
        SetButtons(false);
        RequestRewardAds();
    }

    protected override void OnUpdate()
    {
        if (charRewardAd != null) SetButtons(charRewardAd.IsLoaded);
    }

    protected override void OnDestroyed()
    {
        if (charRewardAd == null) return;
        charRewardAd.Rewarded -= charVideoRewarded;
        charRewardAd.Closed -= charVideoClosed;
        charRewardAd.FailedToLoad -= charVideoLoadFailed;
    }

    /// <summary>Button contract: the character number of the trial to grant.</summary>
    public void DegerGonder(int a) => aa = a;

    /// <summary>Button contract: stores the reward kind under "AdsValue".</summary>
    public void SetValueForAds(int i) => Prefs.Set(PrefKeys.AdsValue, i);

    /// <summary>Shows the advert; the buttons follow from the per-frame update.</summary>
    public void ShowRewardAds() => charRewardAd?.Show();

    public void RequestRewardAds() => charRewardAd?.Load(AdvertCalls.FreshRequest(), rewardAdID);

    public void charVideoRewarded(object? sender, AdvertRewardEventArgs args)
    {
        AdvertRewards.MarkTrial(Prefs, aa);
        RequestRewardAds();
    }

    public void charVideoClosed(object? sender, EventArgs args) => RequestRewardAds();

    public void charVideoLoadFailed(object? sender, AdvertErrorEventArgs args) => RequestRewardAds();

    private void SetButtons(bool usable)
    {
        AdvertCalls.SetUsable(buttonKarakter1, usable);
        AdvertCalls.SetUsable(buttonKarakter2, usable);
        AdvertCalls.SetUsable(buttonKarakter3, usable);
    }
}
