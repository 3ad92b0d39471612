/*
 * Tests the controller that offers a trial character for watching an advert. Fill makes an advert
 * ready, PressTrial shows it, and Watch or CloseEarly ends it. A watched advert marks the trial of
 * the number last given to DegerGonder, and either ending loads the next one.
 */
namespace Barnrunner.Game.Tests.ads;

public class AdTakeCharTests
{
    private readonly AdsFixture game = new();
    private AdTakeChar trials = null!;
    private Platform.Button b1 = null!, b2 = null!, b3 = null!;

    /// <summary>
    /// The fields are filled inside this callback, which must have run before a test body starts to
    /// use them.
    /// </summary>
    public AdTakeCharTests() => game.Main(s =>
    {
        b1 = AdsFixture.Button(s, "t1");
        b2 = AdsFixture.Button(s, "t2");
        b3 = AdsFixture.Button(s, "t3");
        trials = s.CreateObject("trials").AddComponent<AdTakeChar>(t =>
        {
            t.rewardAdID = "trial";
            t.buttonKarakter1 = b1;
            t.buttonKarakter2 = b2;
            t.buttonKarakter3 = b3;
        });
    });

    /// <summary>
    /// The kind and the number are handed over before the advert is shown, because the reward goes
    /// to the number held when it arrives.
    /// </summary>
    private void PressTrial(int character)
    {
        trials.SetValueForAds(RewardKind.Trial);
        trials.DegerGonder(character);
        trials.ShowRewardAds();
    }

    [Fact]
    public void Buttons_FollowTheLoadedState_FromTheFirstFrameAfterALoad()
    {
        Assert.All(new[] { b1, b2, b3 }, b => Assert.False(b.Interactable));
        // Frames alone leave the buttons off; they need a loaded advert.
        game.Run(5);
        Assert.False(b1.Interactable);

        game.Fill();
        Assert.All(new[] { b1, b2, b3 }, b => Assert.True(b.Interactable));

        PressTrial(3);
        game.Run();
        Assert.All(new[] { b1, b2, b3 }, b => Assert.False(b.Interactable));
    }

    [Fact]
    public void WatchedToTheEnd_MarksTheTrial_AndLoadsAgain()
    {
        game.Fill();
        PressTrial(3);
        game.Watch();

        Assert.Equal("true", game.Prefs.Get(PrefKeys.KarakterDeneme(3)));
        Assert.Equal(2, game.Prefs.Get(PrefKeys.AdsValue));
        // One load comes from the start and one follows the watched advert.
        Assert.Equal(["trial", "trial"], game.Service.LoadLog);
    }

    [Fact]
    public void ClosedEarly_LeavesTheTrialFlag_AndLoadsAgain()
    {
        game.Fill();
        PressTrial(3);
        game.CloseEarly();

        Assert.Equal("", game.Prefs.Get(PrefKeys.KarakterDeneme(3)));
        Assert.Equal(2, game.Service.LoadLog.Count);
    }

    [Fact]
    public void RewardOfAnotherControllersAdvert_AlsoMarksTheNumberLastHandedOver()
    {
        game.Fill();
        trials.DegerGonder(2);
        // Shown straight through the engine, not by the trial controller, which still receives the
        // reward and applies it to 2.
        game.Engine.Ads.RewardedVideo.Show();
        game.Watch();

        Assert.Equal("true", game.Prefs.Get(PrefKeys.KarakterDeneme(2)));
    }
}
