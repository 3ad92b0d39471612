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
        // The offer is a card beside the panel, so the finish figures and buttons keep their places;
        // the whole card is the button and goes once the reward is paid.
        var button = ui.Button(panel, AdvertButtonName, new Vector2(1f, 0.5f), new Vector2(300, -10), new Vector2(270, 300), () => { },
            new ButtonOptions { Background = SpriteCatalog.Panel });
        var onButton = ui.Image(button.Object, "Multiplier", SpriteCatalog.BadgeX2, Top, new Vector2(0, -26), new Vector2(200, 150));
        var watch = ui.Rect(button.Object, "Watch", Bottom, new Vector2(0, 30), new Vector2(220, 84));
        var watchImage = watch.AddComponent<UiImage>(i => i.Sprite = assets.Sprite(SpriteCatalog.Button));
        var play = ui.Image(watch, "Icon", SpriteCatalog.IconPlay, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(56, 56));
        button.Object.AddComponent<UsableTint>(t => { t.button = button; t.images = [onButton, watchImage, play]; });
        ui.Translated<Label>(watch, "Caption", TextKeys.Ads.WatchToMultiply, Center, new Vector2(30, 0), new Vector2(150, 70), 38);
        // A sticker on the panel's corner keeps showing the multiplier after the card has gone; the
        // left one, since the "New best!" ribbon takes the right.
        var sticker = ui.Image(panel, "MultiplierSticker", SpriteCatalog.BadgeX2, TopLeft, new Vector2(-26, 30), new Vector2(112, 84));
        // Unusable until an advert has loaded, also in the second before the multi-reward controller sets up.
        button.Interactable = false;
        // On a narrow screen the panel moves aside so that the card beside it stays in view.
        panel.AddComponent<KeepOnCanvas>(k => k.Beside = button.Object.GetComponent<UiRect>());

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
