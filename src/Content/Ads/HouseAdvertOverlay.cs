using System.Globalization;
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// The house advert on screen: a modal canvas over everything that says it is an advert and what
/// it pays, plays a showcase of the game's own runners, gold and stars, counts the seconds down
/// and offers a close button from the first second. Built on the first advert, kept across scenes,
/// hidden between adverts. Headless it is built and updated the same way, only never drawn.
/// </summary>
public sealed class HouseAdvertOverlay : Component
{
    /// <summary>Over every screen of the game, under the frame-rate display and the save notice, which stay readable while it plays.</summary>
    public const int CanvasOrder = FrameRateOverlay.CanvasOrder - 500;
    private const int Runners = 5;
    private const float ParadeSpan = 1000f;

    public HouseAdvertService? house;
    public Label? countdown;
    public Label? pays;
    public SceneObject? closeButton;
    public SceneObject? progress;
    public readonly SceneObject?[] runners = new SceneObject?[Runners];
    public readonly SceneObject?[] coins = new SceneObject?[3];
    public readonly UiImage?[] stars = new UiImage?[3];
    public Sprite? starFilled, starEmpty;

    private int shownSeconds = -1;

    /// <summary>Shows the overlay whenever <paramref name="service"/> plays an advert in <paramref name="engine"/>, with the music ducked.</summary>
    public static void Attach(Engine engine, GameAssets assets, HouseAdvertService service)
    {
        service.DuckedGroup = MixerParameters.MusicVol;
        HouseAdvertOverlay? overlay = null;
        service.Started += () =>
        {
            overlay ??= Build(engine, assets, service);
            overlay.Open();
        };
        service.Ended += () => overlay?.Object.SetActive(false);
    }

    private void Open()
    {
        shownSeconds = -1;
        if (pays != null) pays.Text = PaysText(Engine);
        Object.SetActive(true);
        Refresh();
    }

    /// <summary>What the advert about to play pays, by the reward kind the pressed button stored.</summary>
    public static string PaysText(Engine engine) => engine.Prefs.Get(PrefKeys.AdsValue) switch
    {
        RewardKind.Gold => Verbora.Text(engine, TextKeys.Ads.PaysGold),
        RewardKind.Trial => Verbora.Text(engine, TextKeys.Ads.PaysTrial),
        RewardKind.Multiplier => string.Format(CultureInfo.InvariantCulture, Verbora.Text(engine, TextKeys.Ads.PaysMultiplier),
            NumberText.Of(engine.Prefs.Get(PrefKeys.ReklamKatsayi))),
        _ => Verbora.Text(engine, TextKeys.Ads.PaysNothing),
    };

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (house == null || !house.IsShowing) return;
        float t = house.Elapsed;
        int left = house.SecondsLeft;
        if (left != shownSeconds && countdown != null)
        {
            shownSeconds = left;
            countdown.Text = NumberText.Of(left);
        }
        closeButton?.SetActive(house.CanClose);
        if (progress != null)
            progress.LocalScale = new Vector3(Math.Clamp(t / HouseAdvertService.AdvertSeconds, 0f, 1f), 1f, 1f);

        // The runners parade across the frame, each bobbing on its own beat.
        for (int i = 0; i < runners.Length; i++)
        {
            if (runners[i]?.GetComponent<UiRect>() is not UiRect r) continue;
            float x = (i * ParadeSpan / Runners + t * 170f) % ParadeSpan - ParadeSpan / 2;
            r.Position = new Vector2(-x, 40f + 14f * MathF.Abs(MathF.Sin(t * 7f + i)));
        }
        for (int i = 0; i < coins.Length; i++)
            if (coins[i] != null) coins[i]!.LocalScale = new Vector3(0.15f + 0.85f * MathF.Abs(MathF.Cos(t * 4f + i * 0.7f)), 1f, 1f);
        // One more star each second and a half, as a finish would award them.
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i]!.Sprite = t >= 0.8f + i * 1.3f ? starFilled : starEmpty;
    }

    private static HouseAdvertOverlay Build(Engine engine, GameAssets assets, HouseAdvertService service)
    {
        var ui = new UiFactory(assets);
        var root = engine.CreateObject("HouseAdvert");
        root.Layer = Layers.Interface;
        root.AddComponent<Canvas>(c => { c.Order = CanvasOrder; c.Modal = true; });
        root.AddComponent<AudioSource>(a => a.Clip = assets.Clip(SoundCatalog.ButtonClick));
        root.KeepAcrossScenes();
        ui.Backdrop(root, "Dim", 1f);

        // The advert says what it is, top left, and counts down, top right.
        var badge = ui.Rect(root, "Badge", TopLeft, new Vector2(28, -24), new Vector2(200, 58));
        badge.AddComponent<UiImage>(i => { i.Sprite = assets.Sprite(SpriteCatalog.Panel); i.Color = Rgba.Hex(0xFFD54A); });
        ui.Translated<Label>(badge, "Text", TextKeys.Ads.Badge, Center, Vector2.Zero, new Vector2(190, 54), 34, Rgba.Hex(0x3B2A1E));
        var clock = ui.Rect(root, "Countdown", TopRight, new Vector2(-28, -24), new Vector2(84, 84));
        clock.AddComponent<UiImage>(i => { i.Sprite = assets.Sprite(SpriteCatalog.ButtonRound); i.Color = new Rgba(1, 1, 1, 0.9f); });
        var countdown = ui.Text<Label>(clock, "Seconds", "5", Center, Vector2.Zero, new Vector2(80, 80), 46);
        var close = ui.Button(root, "Close", TopRight, new Vector2(-130, -24), new Vector2(84, 84), () => service.Close(),
            ButtonOptions.Round(SpriteCatalog.IconClose, Key.Escape, Key.GamepadB));
        // Beside the button, not under it: the showcase below would cover it.
        var closeCaption = ui.Translated<Label>(close.Object, "Caption", TextKeys.Ads.Close, new Vector2(0, 0.5f), new Vector2(-12, 0), new Vector2(300, 34), 22,
            align: TextAlign.Right);
        closeCaption.Object.GetComponent<UiRect>()!.Pivot = new Vector2(1, 0.5f);

        // The showcase: the farm, the five runners on parade, spinning gold and a rating that fills up.
        var frame = ui.Rect(root, "Showcase", Center, new Vector2(0, 20), new Vector2(900, 430));
        frame.GetComponent<UiRect>()!.ClipsChildren = true;
        frame.AddComponent<UiImage>(i => i.Color = Rgba.Hex(0x8FD3F4));
        var sky = ui.Fill(frame, "Hills");
        sky.AddComponent<UiImage>(i => i.Sprite = assets.Sprite(SpriteCatalog.BackgroundHills));
        ui.Fill(frame, "Farm").AddComponent<UiImage>(i => i.Sprite = assets.Sprite(SpriteCatalog.BackgroundFarm));
        ui.Translated<Label>(frame, "Title", TextKeys.Ads.Showcase, Top, new Vector2(0, -16), new Vector2(860, 60), 34);
        var overlay = root.AddComponent<HouseAdvertOverlay>(o =>
        {
            o.house = service;
            o.countdown = countdown;
            o.closeButton = close.Object;
            o.starFilled = assets.Sprite(SpriteCatalog.StarFilled);
            o.starEmpty = assets.Sprite(SpriteCatalog.StarEmpty);
        });
        string[] portraits = [SpriteCatalog.Portrait1, SpriteCatalog.Portrait2, SpriteCatalog.Portrait3, SpriteCatalog.Portrait4, SpriteCatalog.Portrait5];
        for (int i = 0; i < Runners; i++)
            overlay.runners[i] = ui.Image(frame, "Runner" + i, portraits[i], Bottom, Vector2.Zero, new Vector2(150, 150)).Object;
        for (int i = 0; i < overlay.coins.Length; i++)
            overlay.coins[i] = ui.Image(frame, "Coin" + i, SpriteCatalog.Coin, Center, new Vector2(-340 + i * 90, 70), new Vector2(64, 64)).Object;
        for (int i = 0; i < overlay.stars.Length; i++)
            overlay.stars[i] = ui.Image(frame, "Star" + i, SpriteCatalog.StarEmpty, Center, new Vector2(220 + i * 86, 70 + (i == 1 ? 14 : 0)), new Vector2(80, 80));

        // What it pays, and how far it has played.
        overlay.pays = ui.Text<Label>(root, "Pays", "", Bottom, new Vector2(0, 92), new Vector2(1000, 56), 36, UiFactory.GoldText);
        var track = ui.Rect(root, "Track", Bottom, new Vector2(0, 52), new Vector2(900, 16));
        track.AddComponent<UiImage>(i => i.Color = new Rgba(1, 1, 1, 0.25f));
        var bar = ui.Rect(track, "Bar", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(900, 16));
        bar.AddComponent<UiImage>(i => i.Color = UiFactory.GoldText);
        overlay.progress = bar;
        root.SetActive(false);
        return overlay;
    }
}
