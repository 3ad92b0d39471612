/*
 * Takes two controllers through the same scenes: RewardedAds, which works with separate adverts,
 * and RewardedAds1, which works with the engine's one rewarded video. Main and Level build the
 * main scene or level 1, set the controller up through Wire and return it, and the buttons land in
 * fields that the next build overwrites. A test then fills the pending loads, presses a kind and
 * watches the advert. The outcome is read from the preferences, the buttons and the load log.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.ads;

/// <summary>The two multi-reward controllers side by side: what they share, and every difference between them.</summary>
public class MultiRewardAdsTests
{
    private readonly AdsFixture game = new();
    private Button gold = null!, trial1 = null!, trial2 = null!, trial3 = null!, end = null!;
    private Label label = null!;

    /// <summary>
    /// Callers have to name both type arguments, since C# does not infer TAdvert from the
    /// constraint on TAds.
    /// </summary>
    private TAds Main<TAds, TAdvert>() where TAds : MultiRewardAds<TAdvert>, new() where TAdvert : Advert
    {
        TAds? ads = null;
        game.Main(s =>
        {
            gold = AdsFixture.Button(s, "200");
            trial1 = AdsFixture.Button(s, "t1");
            trial2 = AdsFixture.Button(s, "t2");
            trial3 = AdsFixture.Button(s, "t3");
            end = AdsFixture.Button(s, "end");
            // RewardedAds1 has already asked for its first load by the time Main returns, so the
            // ids and buttons must be set here, while the scene is being built.
            ads = s.CreateObject("ads").AddComponent<TAds>(a => Wire(a));
        });
        return ads!;
    }

    private TAds Level<TAds, TAdvert>(int runGold) where TAds : MultiRewardAds<TAdvert>, new() where TAdvert : Advert
    {
        TAds? ads = null;
        game.Level(s =>
        {
            AdsFixture.SceneSet(s, runGold);
            gold = AdsFixture.Button(s, "200");
            trial1 = AdsFixture.Button(s, "t1");
            trial2 = AdsFixture.Button(s, "t2");
            trial3 = AdsFixture.Button(s, "t3");
            end = AdsFixture.Button(s, "end");
            label = AdsFixture.Label(s, "gold");
            ads = s.CreateObject("ads").AddComponent<TAds>(a =>
            {
                Wire(a);
                // The run controller's object is the first one because SceneSet is called before
                // the buttons are made; creating anything ahead of it would hand over the wrong
                // object.
                a.SceneSet = s.Objects[0];
                a.text = label;
            });
        });
        return ads!;
    }

    private void Wire<TAdvert>(MultiRewardAds<TAdvert> a) where TAdvert : Advert
    {
        a._200AltinID = "gold";
        a._KarakterDenemeID = "trial";
        a._OdulKatlamaID = "multiplier";
        a._200AltinButton = gold;
        a._1KarakterDenemeButton = trial1;
        a._2KarakterDenemeButton = trial2;
        a._3KarakterDenemeButton = trial3;
        // The end button goes in twice: as the component that is made usable or not, and as the
        // object that is hidden.
        a.OyunSonuButtonI = end;
        a.OyunSonuButtonSA = end.Object;
    }

    private static void Press<TAdvert>(MultiRewardAds<TAdvert> a, int kind) where TAdvert : Advert
    {
        // The kind is stored first because ShowRewardAds chooses the advert by it.
        a.SetAdsValue(kind);
        a.ShowRewardAds();
    }

    [Fact]
    public void RewardedAds_DoesNothingWithAdverts_InTheFirstSecond()
    {
        var ads = Main<RewardedAds, RewardedAd>();
        // Seconds rounds up and adds a frame, so with the frame that Main ran this is about 56
        // frames or 0.93 s, still short of one second. The 0.2 s further down carry it past.
        game.Seconds(0.9f);
        Assert.Empty(game.Service.LoadLog);
        Assert.True(gold.Interactable);
        Assert.Null(ads._200AltinReklam);

        game.Seconds(0.2f);
        Assert.Equal(["gold", "trial"], game.Service.LoadLog);
        Assert.False(gold.Interactable);
        // The multiplier belongs to levels, so in the main scene its button stays as it was built.
        Assert.True(end.Interactable);
    }

    [Fact]
    public void RewardedAds1_SetsUpAtOnce_AndLoadsAgainAfterFiveSeconds()
    {
        var ads = Main<RewardedAds1, RewardedVideo>();
        Assert.Equal(["gold"], game.Service.LoadLog);
        Assert.Same(game.Engine.Ads.RewardedVideo, ads._200AltinReklam);
        // Both fields hold the same video, so one fill makes the gold and the trial buttons usable
        // together.
        Assert.Same(ads._200AltinReklam, ads._KarakterDenemeReklam);
        Assert.False(gold.Interactable);

        game.Fill();
        Assert.True(gold.Interactable);
        Assert.True(trial3.Interactable);
        game.Seconds(5f);
        // No advert was shown in between, so the second load comes from the time that passed.
        Assert.Equal(["gold", "gold"], game.Service.LoadLog);
    }

    [Fact]
    public void RewardedAds_GoldReward_Pays200Once_ThenNothingUntilAButtonStoresAKind()
    {
        var ads = Main<RewardedAds, RewardedAd>();
        game.Seconds(1.1f);
        game.Fill();
        Assert.True(gold.Interactable);
        Press(ads, RewardKind.Gold);
        Assert.False(gold.Interactable);
        game.Watch();

        Assert.Equal(200, game.Gold);
        Assert.Equal(0, game.Prefs.Get(PrefKeys.AdsValue));
        // Paying put the stored kind back to 0, so this second reward finds nothing to pay and the
        // gold stays at 200.
        ads.Reward();
        Assert.Equal(200, game.Gold);
    }

    [Fact]
    public void RewardedAds1_GoldReward_Pays200PerEvent_AndKeepsTheKind()
    {
        var ads = Main<RewardedAds1, RewardedVideo>();
        game.Fill();
        Press(ads, RewardKind.Gold);
        game.Watch();
        // The kind is still stored after the first payment, so a second reward pays again: 200 +
        // 200 = 400.
        ads.Reward();

        Assert.Equal(400, game.Gold);
        Assert.Equal(1, game.Prefs.Get(PrefKeys.AdsValue));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trial_MarksTheNumberHandedOver(bool shared)
    {
        // Each type argument makes a controller type of its own, so two variables are needed; one
        // of them stays null and the calls below pass it by.
        MultiRewardAds<RewardedAd>? own = null;
        MultiRewardAds<RewardedVideo>? one = null;
        if (shared) one = Main<RewardedAds1, RewardedVideo>();
        else own = Main<RewardedAds, RewardedAd>();
        // RewardedAds asks for nothing until its first second is over, so filling earlier would
        // find no load of its own.
        game.Seconds(1.1f);
        game.Fill();
        own?.DegerGonder(2);
        one?.DegerGonder(2);
        if (own != null) Press(own, RewardKind.Trial);
        if (one != null) Press(one, RewardKind.Trial);
        Assert.False(trial2.Interactable);
        game.Watch();

        Assert.Equal("true", game.Prefs.Get(PrefKeys.KarakterDeneme(2)));
    }

    [Fact]
    public void RewardedAds_Multiplier_LooksUpTheRunByTag_PaysAndHidesTheButtonAtTheReward()
    {
        var ads = Level<RewardedAds, RewardedAd>(runGold: 25);
        // With the reference cleared, the controller has to find the run controller by its tag
        // when it pays. The 25 stored coins and 25 × 4 more make 125.
        ads.SceneSet = null;
        game.Prefs.Set(PrefKeys.Altin, 25);
        game.Prefs.Set(PrefKeys.ReklamKatsayi, 5);
        game.Seconds(1.1f);
        game.Fill();
        Assert.True(end.Interactable);
        Press(ads, RewardKind.Multiplier);
        // RewardedAds keeps the button on screen while the advert plays and hides it at the
        // reward; RewardedAds1 hides it as soon as the advert is shown.
        Assert.True(end.Object.ActiveSelf);
        game.Watch();

        Assert.Equal(125, game.Gold);
        Assert.Equal("125", label.Text);
        Assert.NotNull(ads.SceneSet);
        Assert.False(end.Object.ActiveSelf);
    }

    [Fact]
    public void RewardedAds1_Multiplier_HidesTheButtonAtTheShow_ThenPaysAndSetsTheLabel()
    {
        var ads = Level<RewardedAds1, RewardedVideo>(runGold: 10);
        // The stored gold is left at 0 here, so it ends at the extra alone, 10 × 2 = 20, while the
        // label shows the run's whole total, 10 × 3 = 30.
        game.Prefs.Set(PrefKeys.ReklamKatsayi, 3);
        game.Fill();
        Assert.True(end.Interactable);
        Press(ads, RewardKind.Multiplier);
        Assert.False(end.Object.ActiveSelf);
        game.Watch();

        Assert.Equal(20, game.Gold);
        Assert.Equal("30", label.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InALevel_NeitherTouchesTheMainSceneButtons(bool shared)
    {
        if (shared) Level<RewardedAds1, RewardedVideo>(0);
        else Level<RewardedAds, RewardedAd>(0);
        game.Seconds(1.1f);
        Assert.False(end.Interactable);
        // Distinct allows the id to be loaded more than once; what matters is that no id of the
        // main scene appears.
        Assert.Equal(["multiplier"], game.Service.LoadLog.Distinct());
        game.Fill();

        Assert.True(end.Interactable);
        Assert.All(new[] { gold, trial1, trial2, trial3 }, b => Assert.True(b.Interactable));
        // A controller that set this button every frame, as RewardedAds does in the main scene,
        // would switch it on again within the three frames.
        gold.Interactable = false;
        game.Run(3);
        Assert.False(gold.Interactable);
    }

    [Fact]
    public void RewardedAds_InitialisesAtEveryShow_EvenOfAKindThatShowsNothing()
    {
        var ads = Main<RewardedAds, RewardedAd>();
        game.Seconds(1.1f);
        Press(ads, 0);
        Press(ads, 7);

        // Each show initialises, whatever the kind, and the controller's own setup adds nothing to
        // the count, so two calls give exactly 2.
        Assert.Equal(2, game.Engine.Ads.Initializations);
        Assert.Equal(0, game.Service.Shows);
    }

    [Fact]
    public void RewardedAds_ButtonsFollowTheLoadedStateEveryFrame_RewardedAds1OnlyOnEvents()
    {
        var own = Main<RewardedAds, RewardedAd>();
        game.Seconds(1.1f);
        game.Fill();
        gold.Interactable = false;
        game.Run();
        Assert.True(gold.Interactable);

        // This replaces the main scene, so gold now refers to the new scene's button and no longer
        // to the one checked above.
        Main<RewardedAds1, RewardedVideo>();
        game.Fill();
        gold.Interactable = false;
        game.Run();
        Assert.False(gold.Interactable);
    }
}
