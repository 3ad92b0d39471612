using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

// The end panel's advert offer: the drawn multiplier's picture and the button that plays the advert.
public sealed partial class LevelBuilder
{
    /// <summary>The object name of the end panel's advert button, which the bot looks for.</summary>
    public const string AdvertButtonName = "AdvertButton";

    /// <summary>The object name of the end panel, which carries the advert controllers.</summary>
    public const string EndPanelName = "EndPanel";

    private void BuildEndPanelAdvert(EndPanelParts end, SceneObject sceneSet)
    {
        var panel = end.Panel.FindChild("Panel")!;
        // A card beside the panel, so the finish figures and buttons keep their places.
        var card = ui.Rect(panel, "AdvertOffer", new Vector2(1f, 0.5f), new Vector2(300, -10), new Vector2(270, 300));
        card.AddComponent<UiImage>(i => { i.Sprite = assets.Sprite(SpriteCatalog.Panel); i.BlocksInput = true; });
        var sticker = ui.Image(card, "Multiplier", SpriteCatalog.BadgeX2, Top, new Vector2(0, -22), new Vector2(190, 142));
        ui.Image(card, "Coin", SpriteCatalog.Coin, Center, new Vector2(0, -6), new Vector2(44, 44));
        var button = ui.Button(card, AdvertButtonName, Bottom, new Vector2(0, 22), new Vector2(240, 96), () => { },
            new ButtonOptions { CaptionKey = TextKeys.Ads.WatchToMultiply, Icon = SpriteCatalog.BadgeX2 });
        var onButton = button.Object.FindChild("Icon")!.GetComponent<UiImage>()!;
        // Unusable until an advert has loaded, also in the second before the multi-reward controller sets up.
        button.Interactable = false;

        // The draw comes first on the panel, so the controller below finds the multiplier stored.
        end.Panel.AddComponent<ReklamKatsayı>(k =>
        {
            k.ReklamImage = onButton;
            k.ReklamImage2 = sticker;
            k.x3Sprite = assets.Sprite(SpriteCatalog.BadgeX3);
            k.x4Sprite = assets.Sprite(SpriteCatalog.BadgeX4);
            k.x5Sprite = assets.Sprite(SpriteCatalog.BadgeX5);
        });
        var prefs = scene.Engine.Prefs;
        switch (EndPanelAdverts.For(scene.Index))
        {
            case EndPanelAdvert.OyunSonuReklam:
                var own = end.Panel.AddComponent<OyunSonuReklam>(o =>
                {
                    o.rewardAdID = AdvertUnits.Multiplier;
                    o.sceneSet = sceneSet;
                    o.button = button;
                    o.text = end.Gold;
                    o.butonGo = button.Object;
                });
                // The kind is stored for the advert's own "what it pays" line; this controller does not read it.
                button.AddListener(() => prefs.Set(PrefKeys.AdsValue, RewardKind.Multiplier));
                button.AddListener(own.ShowRewardAds);
                break;
            case EndPanelAdvert.RewardedAds:
                var perUnit = end.Panel.AddComponent<RewardedAds>(r => WireMultiplier(r, button, end.Gold, sceneSet));
                button.AddListener(() => perUnit.SetAdsValue(RewardKind.Multiplier));
                button.AddListener(perUnit.ShowRewardAds);
                break;
            default:
                var shared = end.Panel.AddComponent<RewardedAds1>(r => WireMultiplier(r, button, end.Gold, sceneSet));
                button.AddListener(() => shared.SetAdsValue(RewardKind.Multiplier));
                button.AddListener(shared.ShowRewardAds);
                break;
        }
    }

    private static void WireMultiplier<TAdvert>(MultiRewardAds<TAdvert> ads, Button button, Label gold, SceneObject sceneSet) where TAdvert : Advert
    {
        ads._OdulKatlamaID = AdvertUnits.Multiplier;
        ads.OyunSonuButtonI = button;
        ads.OyunSonuButtonSA = button.Object;
        ads.text = gold;
        ads.SceneSet = sceneSet;
    }
}
