/*
 * Drives a whole engine, frame by frame, through the house advert while it plays, when Escape
 * closes it and when it is watched through. The constructor loads scene 0 and runs past the
 * advert's fill time, so a test starts with a gold button ready to click. The tests click it, let
 * time pass with Seconds or Press, then check overlay, gold, sound and time scale. xUnit builds
 * the class anew for each test, so engine and service are not shared between them.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Ads;

/// <summary>The house advert as a player meets it on the main scene: opened by "+200", modal, closable from the first second.</summary>
public class HouseAdvertOverlayTests
{
    private const float Frame = 1f / 60f;

    private readonly HouseAdvertService house = new();
    private readonly Engine engine;
    private readonly Button gold;

    public HouseAdvertOverlayTests()
    {
        engine = new Engine(new EngineOptions { AdvertService = house, RandomSeed = 2 });
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(0);
        Seconds(HouseAdvertService.FillSeconds + 0.1f);
        gold = engine.Scenes.FindByName(MainSceneAdverts.GoldButtonName)!.GetComponent<Button>()!;
    }

    private void Seconds(float s)
    {
        // Rounds up to whole frames, so no less than the asked time passes, give or take float
        // rounding.
        for (int i = 0; i < (int)MathF.Ceiling(s / Frame); i++) engine.RunFrame(Frame);
    }

    private void Press(Key key)
    {
        // The key is down for one frame and up for the next, so a press also moves the advert on
        // by 2/60 s.
        engine.Input.SetKey(key, true);
        engine.RunFrame(Frame);
        engine.Input.SetKey(key, false);
        engine.RunFrame(Frame);
    }

    private SceneObject Overlay => engine.Scenes.Persistent.First(o => o.Name == "HouseAdvert");

    [Fact]
    public void Overlay_SaysWhatItPays_CountsDown_AndTakesEveryKey_WhileItPlays()
    {
        Assert.True(gold.Interactable);
        gold.Click();
        engine.RunFrame(Frame);

        Assert.True(Overlay.ActiveSelf);
        // The labels are gathered once and read again after the wait below; they are live objects,
        // so their text is the current count.
        var texts = new List<Label>();
        Overlay.GetComponentsInChildren(texts);
        Assert.Contains(texts, l => l.Text == Verbora.Text(engine, TextKeys.Ads.PaysGold));
        Assert.Contains(texts, l => l.Text == "5");
        Assert.False(Overlay.FindChild("Close")!.ActiveSelf);
        Assert.True(engine.Audio.Mixer.Gain(MixerParameters.MusicVol) < 0.5f);

        // Escape neither closes the advert in its first second nor reaches the quit button under it.
        Press(Key.Escape);
        Assert.True(house.IsShowing);
        Assert.False(engine.Scenes.FindByName("QuitDialog")!.ActiveSelf);

        Seconds(1.5f);
        // About 93 frames, 1.55 s, have run since the click, which leaves some 3.45 s of the 5: a
        // 4 if rounded up, a 3 if down.
        Assert.Contains(texts, l => l.Text == "4" || l.Text == "3");
        Assert.True(Overlay.FindChild("Close")!.ActiveSelf);
    }

    [Theory]
    // From the moment the close button shows to the last frame before the end.
    [InlineData(1.05f)]
    [InlineData(2.5f)]
    [InlineData(4.9f)]
    public void ClosingEarly_PaysNothing_AndLeavesTheMenuAsItWas(float closedAt)
    {
        int before = engine.Prefs.Get(PrefKeys.Altin);
        gold.Click();
        Seconds(closedAt);
        Press(Key.Escape);
        Seconds(0.1f);

        Assert.False(house.IsShowing);
        Assert.False(Overlay.ActiveSelf);
        Assert.Equal(before, engine.Prefs.Get(PrefKeys.Altin));
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.Equal(1f, engine.Audio.Mixer.Gain(MixerParameters.MusicVol), 3);
        Assert.False(engine.Scenes.FindByName("QuitDialog")!.ActiveSelf);
    }

    [Fact]
    public void WatchedToTheEnd_Pays200Once()
    {
        int before = engine.Prefs.Get(PrefKeys.Altin);
        gold.Click();
        Seconds(HouseAdvertService.AdvertSeconds + 0.2f);

        Assert.False(Overlay.ActiveSelf);
        Assert.Equal(before + RewardKind.GoldReward, engine.Prefs.Get(PrefKeys.Altin));
        // After a second fill time the button is back, and the unchanged sum shows that nothing
        // was paid late or twice.
        Seconds(HouseAdvertService.FillSeconds + 0.1f);
        Assert.True(gold.Interactable);
        Assert.Equal(before + RewardKind.GoldReward, engine.Prefs.Get(PrefKeys.Altin));
    }
}
