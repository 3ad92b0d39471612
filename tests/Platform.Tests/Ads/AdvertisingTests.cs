/*
 * Drives the engine's advert layer with a scripted service, so the test decides when loads fill
 * (FillAll) and when a shown advert is watched (Watch). Game loads a scene with two listeners on
 * the shared video. The usual path is Load, then FillAll or Watch, then RunFrame: the service's
 * answer stays unseen by the listeners and by IsLoaded until a frame delivers it. xUnit builds a
 * new instance of the class for each test case, so the service field starts fresh.
 */
namespace Barnrunner.Platform.Tests.Ads;

public class AdvertisingTests
{
    private readonly ScriptedAdvertService service = new();

    private (Engine engine, AdvertListener a, AdvertListener b) Game()
    {
        // Both are filled while TestGame.Load builds the scene, which is why the return can drop
        // their nullability.
        AdvertListener? a = null, b = null;
        var engine = TestGame.Load(s =>
        {
            a = s.CreateObject("a").AddComponent<AdvertListener>();
            b = s.CreateObject("b").AddComponent<AdvertListener>();
        }, new EngineOptions { AdvertService = service });
        return (engine, a!, b!);
    }

    [Fact]
    public void Events_ReachEveryHandler_OnlyWhenTheFrameLoopDelivers()
    {
        var (engine, a, b) = Game();
        var video = engine.Ads.RewardedVideo;

        video.Load(new AdRequestBuilder().Build(), "unit");
        service.FillAll();
        Assert.Empty(a.Heard);
        Assert.False(video.IsLoaded);

        engine.RunFrame(TestGame.Frame);
        Assert.Equal(["loaded"], a.Heard);
        Assert.Equal(["loaded"], b.Heard);
        Assert.True(video.IsLoaded);

        video.Show();
        // Show uses up the loaded advert at once, before a frame runs.
        Assert.False(video.IsLoaded);
        service.Watch();
        engine.RunFrame(TestGame.Frame);
        Assert.Equal(["loaded", "rewarded", "closed"], a.Heard);
        Assert.Equal(a.Heard, b.Heard);
    }

    [Fact]
    public void AlwaysFailingService_IsAskedAtMostOnceAFrame_WhenAHandlerReloadsOnFailure()
    {
        service.OnLoad = ScriptedLoad.Fail;
        var (engine, a, _) = Game();
        a.OnFailed = l => l.Video.Load(new AdRequestBuilder().Build(), "unit");

        a.Video.Load(new AdRequestBuilder().Build(), "unit");
        engine.Run(30);

        // The first load, then one retry a frame: never a burst inside one frame.
        Assert.InRange(service.LoadLog.Count, 29, 31);
        // If each of the 30 frames delivers one failure, there are 30 failures and 31 loads, the
        // first included. The lower bounds leave room for a frame without one.
        Assert.InRange(a.Heard.Count, 29, 30);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyedListener_HearsNothing_WhetherOrNotItDetached(bool detaches)
    {
        var (engine, a, b) = Game();
        // With false, b's handlers stay attached after its destruction, so its silence has to come
        // from the delivery side and not from unsubscribing.
        b.DetachOnDestroy = detaches;
        b.Object.Destroy();
        engine.RunFrame(TestGame.Frame);

        a.Video.Load(default, "unit");
        service.FillAll();
        engine.RunFrame(TestGame.Frame);

        Assert.Equal(["loaded"], a.Heard);
        Assert.Empty(b.Heard);
    }

    [Fact]
    public void Load_WhileOneIsUnderWay_IsAnsweredByIt()
    {
        var (engine, a, _) = Game();
        a.Video.Load(default, "first");
        a.Video.Load(default, "second");
        service.FillAll();
        engine.RunFrame(TestGame.Frame);

        Assert.Equal(["first"], service.LoadLog);
        // Both requests are counted, but only the first goes to the service, so one fill gives one
        // loaded event.
        Assert.Equal(2, a.Video.LoadRequests);
        Assert.Equal(["loaded"], a.Heard);
    }

    [Fact]
    public void Show_WithNothingLoaded_PlaysNothing()
    {
        var (engine, a, _) = Game();
        a.Video.Show();
        engine.RunFrame(TestGame.Frame);

        Assert.Equal(0, service.Shows);
        Assert.Empty(a.Heard);
    }

    [Fact]
    public void PerUnitAdverts_KeepTheirOwnStateAndEvents()
    {
        var (engine, a, _) = Game();
        var gold = engine.Ads.CreateRewardedAd("gold");
        var trial = engine.Ads.CreateRewardedAd("trial");
        int goldRewards = 0, trialLoads = 0;
        gold.UserEarnedReward += (_, _) => goldRewards++;
        trial.Loaded += (_, _) => trialLoads++;

        gold.Load(default);
        trial.Load(default);
        service.FillAll();
        engine.RunFrame(TestGame.Frame);
        gold.Show();
        service.Watch();
        engine.RunFrame(TestGame.Frame);

        Assert.Equal(["gold", "trial"], service.LoadLog);
        Assert.Equal((1, 1), (goldRewards, trialLoads));
        // Showing gold spends its own advert; trial stays loaded, and the listener on the shared
        // video hears nothing of either.
        Assert.False(gold.IsLoaded);
        Assert.True(trial.IsLoaded);
        Assert.Empty(a.Heard);
    }

    [Fact]
    public void Initialize_CallsBackOnALaterFrame()
    {
        var (engine, _, _) = Game();
        InitializationStatus? status = null;
        engine.Ads.Initialize(s => status = s);
        engine.Ads.SetRequestConfiguration(new RequestConfiguration(ContentRating.GeneralAudiences));
        // A callback made inside Initialize would already have set status here.
        Assert.Null(status);

        engine.RunFrame(TestGame.Frame);
        Assert.True(status!.Ready);
        Assert.Equal(1, engine.Ads.Initializations);
        Assert.Equal(ContentRating.GeneralAudiences, engine.Ads.RequestConfiguration!.MaxContentRating);
    }
}
