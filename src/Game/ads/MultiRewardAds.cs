using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// What the two multi-reward controllers share: a separate advert for each reward (200 gold and
/// the trial in the main scene, the multiplier in a level), the button contract and the rewards
/// by stored kind. <see cref="RewardedAds"/> and <see cref="RewardedAds1"/> keep their differences
/// as overrides.
/// </summary>
public abstract class MultiRewardAds<TAdvert> : Component where TAdvert : Advert
{
    public TAdvert? _200AltinReklam;
    public TAdvert? _KarakterDenemeReklam;
    public TAdvert? _OdulKatlamaReklam;
    public string _200AltinID = "";
    public string _KarakterDenemeID = "";
    public string _OdulKatlamaID = "";
    public Button? _200AltinButton;
    public Button? _1KarakterDenemeButton;
    public Button? _2KarakterDenemeButton;
    public Button? _3KarakterDenemeButton;
    public int KNo;
    public SceneObject? OyunSonuButtonSA;
    public Button? OyunSonuButtonI;
    public int Altin;
    public SceneObject? SceneSet;
    public Label? text;

    protected bool InMainScene => Engine.Scenes.ActiveIndex == 0;

    /// <summary>Button contract: stores the button's reward kind under "AdsValue".</summary>
    public void SetAdsValue(int a) => Prefs.Set(PrefKeys.AdsValue, a);

    /// <summary>Button contract: hands over the character number of the trial that kind 2 grants.</summary>
    public void DegerGonder(int a) => KNo = a;

    /// <summary>Creates or takes the scene's adverts, attaches the handlers and loads them.</summary>
    public abstract void InstanceAds();

    /// <summary>Loads the scene's adverts: 200 gold and trial in the main scene, the multiplier in a level.</summary>
    public abstract void RequestAds();

    /// <summary>Makes the buttons of loaded adverts usable.</summary>
    public abstract void VideoLoaded();

    /// <summary>Shows the advert of the stored reward kind; any other kind shows nothing.</summary>
    public void ShowRewardAds()
    {
        BeforeShow();
        switch (Prefs.Get(PrefKeys.AdsValue))
        {
            case RewardKind.Gold:
                _200AltinReklam?.Show();
                AdvertCalls.SetUsable(_200AltinButton, false);
                break;
            case RewardKind.Trial:
                _KarakterDenemeReklam?.Show();
                SetTrialButtons(false);
                break;
            case RewardKind.Multiplier:
                _OdulKatlamaReklam?.Show();
                AfterMultiplierShown();
                break;
        }
    }

    /// <summary>Grants the reward of the stored kind; after a multiplier no new advert is loaded.</summary>
    public void Reward()
    {
        switch (Prefs.Get(PrefKeys.AdsValue))
        {
            case RewardKind.Multiplier:
                Altin = AdvertRewards.PayMultiplier(Prefs, MultiplierSceneSet(), text);
                AfterMultiplierPaid();
                break;
            case RewardKind.Trial:
                AdvertRewards.MarkTrial(Prefs, KNo);
                RequestAds();
                break;
            case RewardKind.Gold:
                AdvertRewards.PayGold(Prefs);
                AfterGoldPaid();
                RequestAds();
                break;
        }
    }

    protected virtual void BeforeShow() { }
    protected virtual void AfterMultiplierShown() { }
    protected virtual SceneObject? MultiplierSceneSet() => SceneSet;
    protected virtual void AfterMultiplierPaid() { }
    protected virtual void AfterGoldPaid() { }

    /// <summary>From set-up until an advert is loaded: the main scene's four buttons, or the end panel's.</summary>
    protected void DisableSceneButtons()
    {
        if (InMainScene)
        {
            AdvertCalls.SetUsable(_200AltinButton, false);
            SetTrialButtons(false);
        }
        else
        {
            AdvertCalls.SetUsable(OyunSonuButtonI, false);
        }
    }

    protected void SetTrialButtons(bool usable)
    {
        AdvertCalls.SetUsable(_1KarakterDenemeButton, usable);
        AdvertCalls.SetUsable(_2KarakterDenemeButton, usable);
        AdvertCalls.SetUsable(_3KarakterDenemeButton, usable);
    }
}
