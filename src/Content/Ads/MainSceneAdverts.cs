using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// The main scene's adverts: the start-up object, the one-unit manager behind the "+200" button
/// beside the gold counter, and the trial controller behind the market cards' trial buttons.
/// </summary>
public static class MainSceneAdverts
{
    /// <summary>The object that carries the main scene's advert controllers.</summary>
    public const string ObjectName = "Adverts";

    /// <summary>The "+200" button's object name.</summary>
    public const string GoldButtonName = "AdvertGold";

    /// <summary>A panel builder of the main scene (see <see cref="MainScenePanels"/>).</summary>
    public static void Build(MainScreen screen)
    {
        var scene = screen.Scene;
        scene.CreateObject("AdsCont").AddComponent<AdsCont>();

        var gold = screen.Ui.Button(screen.Canvas, GoldButtonName, TopLeft, new Vector2(24, -108), new Vector2(230, 72), () => { },
            new ButtonOptions { CaptionKey = TextKeys.Ads.WatchForGold, Icon = SpriteCatalog.IconPlay });
        var adverts = scene.CreateObject(ObjectName);
        var trials = adverts.AddComponent<AdTakeChar>(t => t.rewardAdID = AdvertUnits.Trial);
        var manager = adverts.AddComponent<RewardedAdsManager>(m =>
        {
            m.rewardAdID = AdvertUnits.Gold;
            m._200button = gold;
        });
        // The button contract: store the kind, then show. The trial controller marks a trial on any
        // reward it hears, so the gold button hands it no character: a gold advert grants no trial.
        gold.AddListener(() => trials.SetValueForAds(RewardKind.Gold));
        gold.AddListener(() => trials.DegerGonder(RewardKind.NoCharacter));
        gold.AddListener(manager.ShowRewardAds);
    }

    /// <summary>
    /// Makes <paramref name="button"/> (a market card's trial button, one of three) offer a trial
    /// of <paramref name="character"/> for a watched advert: it stores kind 2, hands the number to
    /// both controllers that grant trials, then shows the advert.
    /// </summary>
    public static void OfferTrial(Scene scene, int slot, Button button, int character)
    {
        var adverts = scene.Engine.Scenes.FindByName(ObjectName);
        var trials = adverts?.GetComponent<AdTakeChar>();
        var manager = adverts?.GetComponent<RewardedAdsManager>();
        if (trials == null || manager == null) return;
        switch (slot)
        {
            case 1: trials.buttonKarakter1 = manager._1KarakterDenemeButton = button; break;
            case 2: trials.buttonKarakter2 = manager._2KarakterDenemeButton = button; break;
            default: trials.buttonKarakter3 = manager._3KarakterDenemeButton = button; break;
        }
        button.AddListener(() => trials.SetValueForAds(RewardKind.Trial));
        button.AddListener(() => trials.DegerGonder(character));
        button.AddListener(() => manager.DegerGonder(character));
        button.AddListener(trials.ShowRewardAds);
    }
}
