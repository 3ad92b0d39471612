/*
 * Tests RewardedAdsManager, which serves the gold, trial and multiplier rewards from one advert id
 * and picks among them by the kind stored in the preferences. MainScene or LevelScene has to come
 * first, since they create the manager and the buttons that the tests read. Press stores a kind
 * and shows the advert, and the fixture's Watch or CloseEarly then lets the outcome arrive. An
 * advert that has ended leads to a new load, which stays pending until the test fills it.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.ads;

public class RewardedAdsManagerTests
{
    private readonly AdsFixture game = new();
    private RewardedAdsManager manager = null!;
    private Button gold = null!, trial1 = null!, trial2 = null!, trial3 = null!, end = null!;
    private Label label = null!;

    private void MainScene(bool allButtons = true) => game.Main(s =>
    {
        gold = AdsFixture.Button(s, "200");
        trial1 = AdsFixture.Button(s, "t1");
        trial2 = AdsFixture.Button(s, "t2");
        trial3 = AdsFixture.Button(s, "t3");
        end = AdsFixture.Button(s, "end");
        manager = s.CreateObject("ads").AddComponent<RewardedAdsManager>(m =>
        {
            m.rewardAdID = "unit";
            m._200button = gold;
            // Without this the trial buttons still exist in the scene, but the manager holds no
            // reference to them.
            if (allButtons)
            {
                m._1KarakterDenemeButton = trial1;
                m._2KarakterDenemeButton = trial2;
                m._3KarakterDenemeButton = trial3;
            }
        });
    });

    private SceneObject LevelScene(int runGold)
    {
        SceneObject? buttonObject = null;
        game.Level(s =>
        {
            var sceneSet = AdsFixture.SceneSet(s, runGold);
            label = AdsFixture.Label(s, "gold");
            end = AdsFixture.Button(s, "end");
            gold = AdsFixture.Button(s, "200");
            buttonObject = end.Object;
            manager = s.CreateObject("ads").AddComponent<RewardedAdsManager>(m =>
            {
                m.rewardAdID = "unit";
                // The gold button is set in a level too, so that a test can see the manager leave
                // it alone there.
                m._200button = gold;
                m.OyunSonuButtonI = end;
                m.OyunSonuButtonSA = end.Object;
                m.SceneSet = sceneSet;
                m.text = label;
            });
        });
        return buttonObject!;
    }

    private void Press(int kind)
    {
        // The kind goes straight into the preferences, where ShowRewardAds looks it up; it has to
        // be there before the call.
        game.Prefs.Set(PrefKeys.AdsValue, kind);
        manager.ShowRewardAds();
    }

    [Fact]
    public void Start_InitialisesConfiguresAndLoads_LeavingOnlyTheSceneKindsButtonsUnusable()
    {
        MainScene();

        Assert.Equal(1, game.Engine.Ads.Initializations);
        Assert.Equal(ContentRating.GeneralAudiences, game.Engine.Ads.RequestConfiguration!.MaxContentRating);
        Assert.Equal(["unit"], game.Service.LoadLog);
        Assert.All(new[] { gold, trial1, trial2, trial3 }, b => Assert.False(b.Interactable));
        // The main scene does not hand the end button to the manager, so it stays usable.
        Assert.True(end.Interactable);

        // Opening the level replaces the manager and the buttons, so the two checks below are
        // about new objects.
        LevelScene(0);
        Assert.False(end.Interactable);
        Assert.True(gold.Interactable);
    }

    [Fact]
    public void Loaded_WithOnlyTheGoldButtonSet_MakesItUsable_AndTouchesNothingElse()
    {
        MainScene(allButtons: false);
        // Buttons start out usable, so this one is switched off first; otherwise a manager that
        // switched it on would go unnoticed.
        trial1.Interactable = false;
        game.Fill();

        Assert.True(gold.Interactable);
        Assert.False(trial1.Interactable);
    }

    [Fact]
    public void GoldAdvert_Pays200PerRewardedEvent_AndLoadsAgain()
    {
        MainScene();
        game.Prefs.Set(PrefKeys.Altin, 50);
        game.Fill();
        Press(RewardKind.Gold);

        Assert.False(gold.Interactable);
        // Showing an advert switches off the buttons of its own kind, so the trial buttons stay
        // usable here.
        Assert.True(trial1.Interactable);
        game.Watch();
        Assert.Equal(250, game.Gold);
        // The kind stays stored after the payment. The gold goes from 50 to 250 and, after the
        // second advert, to 450.
        Assert.Equal(1, game.Prefs.Get(PrefKeys.AdsValue));

        game.Fill();
        Assert.True(gold.Interactable);
        Press(RewardKind.Gold);
        game.Watch();
        Assert.Equal(450, game.Gold);
    }

    /// <summary>
    /// The kinds run from 1 to 3, so 0 and 4 are the nearest misses and -1 stands for the negative
    /// values.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void KindOutsideOneToThree_ShowsNothing_AndARewardGrantsNothing(int kind)
    {
        MainScene();
        game.Fill();
        Press(kind);
        Assert.Equal(0, game.Service.Shows);
        Assert.True(gold.Interactable);

        manager.Reward();
        Assert.Equal(0, game.Gold);
        // The one load is the one made at the start: neither the refused show nor the reward
        // without a kind asks for another.
        Assert.Single(game.Service.LoadLog);
    }

    [Fact]
    public void TrialAdvert_MarksTheNumberHandedOver()
    {
        MainScene();
        game.Fill();
        // The number has to be handed over before the reward arrives, because the trial is
        // recorded under a key made from it.
        manager.DegerGonder(3);
        Press(RewardKind.Trial);
        Assert.All(new[] { trial1, trial2, trial3 }, b => Assert.False(b.Interactable));
        game.Watch();

        Assert.Equal("true", game.Prefs.Get(PrefKeys.KarakterDeneme(3)));
        Assert.Equal(0, game.Gold);
    }

    [Fact]
    public void MultiplierAdvert_PaysTheExtraGold_SetsTheLabel_AndTakesTheButtonAway()
    {
        var endObject = LevelScene(runGold: 30);
        game.Prefs.Set(PrefKeys.Altin, 30);
        game.Prefs.Set(PrefKeys.ReklamKatsayi, 4);
        game.Fill();
        Assert.True(end.Interactable);
        Press(RewardKind.Multiplier);
        Assert.False(end.Interactable);
        game.Watch();

        Assert.Equal(120, game.Gold);
        Assert.Equal("120", label.Text);
        // The extra is 30 × (4 - 1) = 90, which brings the stored 30 up to 120.
        Assert.Equal(90, manager.Altin);
        Assert.False(endObject.ActiveSelf);
    }

    [Fact]
    public void ClosedEarly_PaysNothing_AndLoadsAgain()
    {
        MainScene();
        game.Fill();
        Press(RewardKind.Gold);
        game.CloseEarly();

        Assert.Equal(0, game.Gold);
        // One load comes from the start and one from the early close, so the button can be used
        // again after the next fill.
        Assert.Equal(2, game.Service.LoadLog.Count);
        game.Fill();
        Assert.True(gold.Interactable);
    }

    [Fact]
    public void ServiceThatAlwaysFails_KeepsTheButtonsUnusable_AndRetriesOnceAFrame()
    {
        game.Service.OnLoad = ScriptedLoad.Fail;
        MainScene();
        game.Run(20);

        Assert.False(gold.Interactable);
        // MainScene runs one frame and Run twenty more, so one try a frame gives about 21, with
        // one to spare either way.
        Assert.InRange(game.Service.LoadLog.Count, 20, 22);
    }
}
