/*
 * Drives whole engines headlessly, frame by frame, to check when advert buttons can be pressed and
 * what a watched advert pays. Five of the tests share a scripted service whose loads fill, fail or
 * wait as the test chooses; the bot test runs the house advert service instead. A test builds an
 * engine, loads a scene, clicks or lets AdvertWatcher act, runs frames so the result can arrive,
 * then reads the preferences and the count of shows. Frames must run between an action and its
 * check, because effects are looked for only after the engine has advanced.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Ads;

/// <summary>The adverts where a player meets them: the main scene's "+200" and every level's end panel.</summary>
public class AdvertPlacementTests
{
    /// <summary>
    /// One sixtieth of a second is far below GameTime.MaxRealFrame, so the clock takes each frame
    /// whole and frame counts convert directly to seconds.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the show count and load log
    /// start fresh. A test that needs another load behaviour sets OnLoad before it builds the
    /// engine.
    /// </summary>
    private readonly ScriptedAdvertService service = new() { OnLoad = ScriptedLoad.Fill, OnShow = ScriptedShow.Watch };

    /// <summary>The game's scenes, with level 1's course standing in for every level up to <paramref name="levels"/>.</summary>
    private Engine Game(int levels = 12)
    {
        var engine = new Engine(new EngineOptions { AdvertService = service, RandomSeed = 3 });
        GameScenes.Register(engine);
        var assets = new GameAssets();
        // Counting starts at the number of scenes already registered, so that the name Level{n}
        // matches the index later given to LoadNow. When that number is already above the limit,
        // nothing is added.
        for (int n = engine.Scenes.Count; n <= levels; n++)
            GameScenes.Add(engine, $"Level{n}", s => LevelBuilder.Build(s, GameScenes.LoadLayout(engine, 1), assets));
        return engine;
    }

    private static void Run(Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.RunFrame(Frame);
    }

    /// <summary>Opens level <paramref name="level"/> and shows its end panel after a run of <paramref name="gold"/>, as the finish does.</summary>
    private static void FinishWith(Engine engine, int level, int gold)
    {
        engine.Scenes.LoadNow(level);
        Run(engine, 2);
        var sceneSet = engine.Scenes.FindByName("SceneSet")!;
        engine.Scenes.FindByName("StartPanel")!.SetActive(false);
        sceneSet.GetComponent<GameMenu>()!.SetGameStateStart();
        var run = sceneSet.GetComponent<CoinScript>()!;
        // The run is ended before its gold is set, so the figures below are the ones the panel
        // finds whatever ending the run did to them. The stored total is made equal to the run's
        // gold, which lets a test expect exactly gold × multiplier afterwards.
        run.OyunSonuSon();
        run.altin = gold;
        engine.Prefs.Set(PrefKeys.Altin, gold);
        engine.Scenes.FindByName(LevelBuilder.EndPanelName)!.SetActive(true);
        Run(engine, 2);
    }

    /// <summary>
    /// The levels are the first and last tried for each controller: 1 and 4, 5 and 8, 9 and 12. An
    /// off-by-one in the choice of controller would show at these edges.
    /// </summary>
    [Theory]
    [InlineData(1, EndPanelAdvert.OyunSonuReklam)]
    [InlineData(4, EndPanelAdvert.OyunSonuReklam)]
    [InlineData(5, EndPanelAdvert.RewardedAds)]
    [InlineData(8, EndPanelAdvert.RewardedAds)]
    [InlineData(9, EndPanelAdvert.RewardedAds1)]
    [InlineData(12, EndPanelAdvert.RewardedAds1)]
    public void EndPanel_OneWatchedAdvertPaysTheMultiplierOnce_WhicheverControllerServesTheLevel(int level, EndPanelAdvert expected)
    {
        Assert.Equal(expected, EndPanelAdverts.For(level));
        var engine = Game();
        FinishWith(engine, level, gold: 20);
        var watcher = new AdvertWatcher(engine);
        // Stops once the watcher is idle and advert gold has been paid; the cap of 200 frames
        // keeps a payment that never comes from hanging the test.
        for (int i = 0; i < 200 && !(watcher.Busy == false && AdvertWatcher.AdvertGold(engine) > 0); i++)
        {
            watcher.BeforeFrame();
            engine.RunFrame(Frame);
        }
        // Half a second more, so that a second payment or show arriving late would break the
        // totals below.
        Run(engine, 30);

        // The multiplier is read back, not assumed. With 20 gold and a multiplier of 3, the total
        // must be 60, of which 40 came from the advert.
        int k = engine.Prefs.Get(PrefKeys.ReklamKatsayi);
        Assert.InRange(k, 2, 5);
        Assert.Equal(1, service.Shows);
        Assert.Equal(20 * k, engine.Prefs.Get(PrefKeys.Altin));
        Assert.Equal(20 * (k - 1), AdvertWatcher.AdvertGold(engine));
        Assert.False(engine.Scenes.FindByName(LevelBuilder.AdvertButtonName)!.ActiveSelf);
        Assert.Equal((20 * k).ToString(), engine.Scenes.FindByName(LevelBuilder.EndPanelName)!.FindChild("Panel")!.FindChild("Gold")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void EndPanel_AdvertButtonStaysUnusable_AndTheGameGoesOn_WhenNoAdvertEverFills()
    {
        service.OnLoad = ScriptedLoad.Fail;
        var engine = Game(1);
        FinishWith(engine, 1, gold: 20);
        Run(engine, 120);

        Assert.False(engine.Scenes.FindByName(LevelBuilder.AdvertButtonName)!.GetComponent<Button>()!.Interactable);
        // FinishWith runs 4 frames and the test 120 more, so the range amounts to roughly one
        // logged load per frame.
        Assert.InRange(service.LoadLog.Count, 100, 125);
        Assert.Equal(20, engine.Prefs.Get(PrefKeys.Altin));
        // Nothing is asserted after the click: the test passes if leaving the panel throws no
        // exception.
        engine.Scenes.FindByName("Next")!.GetComponent<Button>()!.Click();
    }

    [Fact]
    public void MainScene_GoldButton_FollowsTheLoad_AndPays200PerWatchedAdvert()
    {
        service.OnLoad = ScriptedLoad.Wait;
        var engine = Game(1);
        engine.Scenes.LoadNow(0);
        Run(engine, 2);
        var gold = engine.Scenes.FindByName(MainSceneAdverts.GoldButtonName)!.GetComponent<Button>()!;
        int before = engine.Prefs.Get(PrefKeys.Altin);
        Assert.False(gold.Interactable);

        service.FillAll();
        Run(engine, 1);
        Assert.True(gold.Interactable);
        gold.Click();
        Run(engine, 3);

        Assert.Equal(before + 200, engine.Prefs.Get(PrefKeys.Altin));
        Assert.Equal(1, service.Shows);
        // The loads still wait by script and FillAll is not called again, so the button has no new
        // advert to offer.
        Assert.False(gold.Interactable);
        Assert.NotNull(AdsCont.Instance(engine));
    }

    /// <summary>The trial button on character <paramref name="character"/>'s market card, with the market open.</summary>
    private static Button TrialButton(Engine engine, int character)
    {
        // The market is opened and given a frame before the button is looked up, so its card is
        // live when the caller reads or clicks it.
        var market = MarketPanel.ViewOf(engine.Scenes.Active!)!;
        market.Root.SetActive(true);
        Run(engine, 1);
        return market.CardOf(character)!.TrialSlot.FindChild(MarketTrials.ButtonName)!.GetComponent<Button>()!;
    }

    [Fact]
    public void MarketCards_TrialButtons_FollowTheLoad_AndPutTheirOwnCharacterOnTrial()
    {
        service.OnLoad = ScriptedLoad.Wait;
        var engine = Game(1);
        engine.Scenes.LoadNow(0);
        Run(engine, 2);
        var buttons = MarketTrials.Characters.Select(n => TrialButton(engine, n)).ToArray();
        Assert.All(buttons, b => Assert.False(b.Interactable));
        Assert.Null(MarketPanel.ViewOf(engine.Scenes.Active!)!.CardOf(5)!.TrialSlot.FindChild(MarketTrials.ButtonName));

        service.FillAll();
        Run(engine, 1);
        Assert.All(buttons, b => Assert.True(b.Interactable));
        int gold = engine.Prefs.Get(PrefKeys.Altin);
        // Index 1 is character 3, as the checks below show; its neighbours 2 and 4 must stay off
        // trial.
        buttons[1].Click();
        Run(engine, 2);
        // Fills whatever load began after the show, which is why the first card's button can be
        // usable again at the end.
        service.FillAll();
        Run(engine, 2);

        Assert.Equal(PrefKeys.OnTrial, engine.Prefs.Get(PrefKeys.KarakterDeneme(3)));
        Assert.NotEqual(PrefKeys.OnTrial, engine.Prefs.Get(PrefKeys.KarakterDeneme(2)));
        Assert.NotEqual(PrefKeys.OnTrial, engine.Prefs.Get(PrefKeys.KarakterDeneme(4)));
        Assert.Equal(gold, engine.Prefs.Get(PrefKeys.Altin));
        Assert.Equal(1, service.Shows);
        // The card now shows its bought look, so its trial button has gone with the to-buy look.
        Assert.False(buttons[1].Object.ActiveInHierarchy);
        Assert.True(buttons[0].Object.ActiveInHierarchy && buttons[0].Interactable);
    }

    [Fact]
    public void MainScene_OneWatchedAdvertPaysOnce_WhereTheTrialAndGoldControllersShareTheScene()
    {
        var engine = Game(1);
        engine.Scenes.LoadNow(0);
        Run(engine, 2);
        var gold = engine.Scenes.FindByName(MainSceneAdverts.GoldButtonName)!.GetComponent<Button>()!;
        var trial = TrialButton(engine, 3);
        int before = engine.Prefs.Get(PrefKeys.Altin);

        // Both controllers hear the trial advert's reward; it grants the one trial and no gold.
        trial.Click();
        Run(engine, 3);
        Assert.Equal(PrefKeys.OnTrial, engine.Prefs.Get(PrefKeys.KarakterDeneme(3)));
        Assert.Equal(before, engine.Prefs.Get(PrefKeys.Altin));

        // A finish ends the trial; the next advert, for gold, pays 200 and no second trial.
        engine.Prefs.Set(PrefKeys.KarakterDeneme(3), "false");
        Run(engine, 2);
        gold.Click();
        Run(engine, 3);
        Assert.Equal(before + 200, engine.Prefs.Get(PrefKeys.Altin));
        Assert.Equal("false", engine.Prefs.Get(PrefKeys.KarakterDeneme(3)));
        Assert.Equal(2, service.Shows);
    }

    [Fact]
    public void Bot_WatchesTheHouseAdvertToTheEnd_WithTheLevelPausedUnderIt_AndThePanelPaysOnce()
    {
        var house = new HouseAdvertService();
        var engine = new Engine(new EngineOptions { AdvertService = house, RandomSeed = 5 });
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(1);
        var pilot = new AutoPilot(engine);
        var watcher = new AdvertWatcher(engine);
        // Stays negative unless the service raises Started, so the later check for zero or more
        // proves that an advert began.
        double gameTimeAtShow = -1;
        int framesShowing = 0;
        house.Started += () => gameTimeAtShow = engine.Time.Now;
        // At most 90 seconds of frames for the bot to finish the level and watch the advert; the
        // loop leaves early once the gold is paid.
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            pilot.BeforeFrame();
            watcher.BeforeFrame();
            engine.RunFrame(Frame);
            if (house.IsShowing) framesShowing++;
            if (AdvertWatcher.AdvertGold(engine) > 0 && !watcher.Busy) break;
        }
        var outcome = RunOutcome.Read(engine);
        int k = engine.Prefs.Get(PrefKeys.ReklamKatsayi);

        Assert.Equal(RunOutcome.Finished, outcome.Outcome);
        // About 300 frames at 60 a second, so the advert stayed up for close to five seconds and
        // was not cut short.
        Assert.InRange(framesShowing, 295, 305);
        Assert.Equal(outcome.Gold * (k - 1), AdvertWatcher.AdvertGold(engine));
        // Holds only if the stored gold began at zero: a run of 30 with a multiplier of 4 leaves
        // 120, of which 90 is advert gold.
        Assert.Equal(outcome.Gold * k, engine.Prefs.Get(PrefKeys.Altin));
        Assert.True(gameTimeAtShow >= 0);
        // The level stood still while the advert played: its clock moved on less than a frame's worth since.
        Assert.InRange(engine.Time.Now - gameTimeAtShow, 0, 2 * Frame);
        Assert.Equal(1f, engine.Time.TimeScale);
    }
}
