/*
 * Puts controllers on the engine's one rewarded video and checks which of them its events reach. A
 * controller in the open scene reacts to a reward whichever controller showed the advert, and one
 * whose scene was unloaded reacts no more.
 */
namespace Barnrunner.Game.Tests.ads;

/// <summary>Controllers that share the one rewarded video: each hears every event, and one that is gone hears none.</summary>
public class SharedVideoTests
{
    private readonly AdsFixture game = new();

    [Fact]
    public void OneRewardedEvent_ReachesEveryControllerOfTheScene_EachByItsOwnRules()
    {
        RewardedAdsManager? manager = null;
        AdTakeChar? trials = null;
        Platform.Button? gold = null, trial = null;
        game.Main(s =>
        {
            gold = AdsFixture.Button(s, "200");
            trial = AdsFixture.Button(s, "t1");
            manager = s.CreateObject("m").AddComponent<RewardedAdsManager>(m => m._200button = gold);
            trials = s.CreateObject("t").AddComponent<AdTakeChar>(t => t.buttonKarakter1 = trial);
        });
        game.Fill();
        Assert.True(gold!.Interactable);
        Assert.True(trial!.Interactable);

        trials!.DegerGonder(4);
        game.Prefs.Set(PrefKeys.AdsValue, RewardKind.Gold);
        // Only the manager shows the video; the trial controller marks number 4 because it hears
        // the same reward.
        manager!.ShowRewardAds();
        game.Watch();

        Assert.Equal(200, game.Gold);
        Assert.Equal("true", game.Prefs.Get(PrefKeys.KarakterDeneme(4)));
    }

    [Fact]
    public void ControllerOfAnUnloadedScene_HearsNothing()
    {
        game.Main(s => s.CreateObject("m").AddComponent<RewardedAdsManager>());
        game.Prefs.Set(PrefKeys.AdsValue, RewardKind.Gold);
        game.Level(_ => { });
        game.Fill();
        game.Engine.Ads.RewardedVideo.Show();
        game.Watch();

        Assert.Equal(0, game.Gold);
        // The one request was made before the manager's scene went. Were it still listening, the
        // watched video would have paid gold and led to another load.
        Assert.Equal(1, game.Engine.Ads.RewardedVideo.LoadRequests);
    }
}
