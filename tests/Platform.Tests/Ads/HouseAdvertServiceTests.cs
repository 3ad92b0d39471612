/*
 * Runs the house advert service, which simulates fill delay and playback itself, through whole
 * engine frames. Game builds an engine with one listener and a ducked mixer group, and LoadAndShow
 * brings it to a playing advert. From there the tests run frames counted by FramesFor and check
 * the event order, the pause, the ducked gain and their restoration.
 */
namespace Barnrunner.Platform.Tests.Ads;

public class HouseAdvertServiceTests
{
    private const string Music = "MusicVol";

    private static (Engine engine, AdvertListener listener, HouseAdvertService house) Game(AdvertFill fill = AdvertFill.Always)
    {
        var house = new HouseAdvertService(fill) { DuckedGroup = Music };
        AdvertListener? listener = null;
        var engine = TestGame.Load(s => listener = s.CreateObject("l").AddComponent<AdvertListener>(),
            new EngineOptions { AdvertService = house });
        return (engine, listener!, house);
    }

    /// <summary>
    /// Rounds up to whole frames and adds one, so the span has surely passed despite rounding or an
    /// event delivered a frame late.
    /// </summary>
    private static int FramesFor(float seconds) => (int)MathF.Ceiling(seconds / TestGame.Frame) + 1;

    private static void LoadAndShow(Engine engine, AdvertListener l)
    {
        l.Video.Load(default, "unit");
        engine.Run(FramesFor(HouseAdvertService.FillSeconds));
        Assert.True(l.Video.IsLoaded);
        l.Video.Show();
    }

    [Fact]
    public void Load_FillsAfterTheSimulatedDelay()
    {
        var (engine, l, _) = Game();
        l.Video.Load(default, "unit");
        // FramesFor adds one to the rounded-up count, so taking off three stops more than one
        // frame short of the delay. The next three frames complete it.
        engine.Run(FramesFor(HouseAdvertService.FillSeconds) - 3);
        Assert.False(l.Video.IsLoaded);
        engine.Run(3);
        Assert.Equal(["loaded"], l.Heard);
    }

    [Fact]
    public void Advert_WatchedToTheEnd_RewardsThenCloses_AndPausesAndDucksMeanwhile()
    {
        var (engine, l, house) = Game();
        engine.Time.TimeScale = 1f;
        LoadAndShow(engine, l);

        Assert.True(house.IsShowing);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.Equal(HouseAdvertService.DuckedGain, engine.Audio.Mixer.Gain(Music), 3);
        Assert.Equal(5, house.SecondsLeft);
        double gameTime = engine.Time.Now;

        engine.Run(FramesFor(HouseAdvertService.AdvertSeconds));

        Assert.Equal(["loaded", "rewarded", "closed"], l.Heard);
        Assert.False(house.IsShowing);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.Equal(1f, engine.Audio.Mixer.Gain(Music), 3);
        // The game stood still while the advert played.
        Assert.InRange(engine.Time.Now - gameTime, 0, 2 * TestGame.Frame);
    }

    [Fact]
    public void Close_IsRefusedInTheFirstSecond_AndAfterItPaysNothing()
    {
        var (engine, l, house) = Game();
        // Set before loading, so the fill delay and the wait before closing both have to run on
        // time that the time scale does not stop.
        engine.Time.TimeScale = 0f;
        LoadAndShow(engine, l);

        engine.Run(FramesFor(0.5f));
        Assert.False(house.Close());
        // The two runs add up to at least 1.1 s, just past the second in which Close is refused.
        engine.Run(FramesFor(0.6f));
        Assert.True(house.CanClose);
        Assert.True(house.Close());
        engine.RunFrame(TestGame.Frame);

        Assert.Equal(["loaded", "closed"], l.Heard);
        // A menu that stood paused before the advert stays paused after it.
        Assert.Equal(0f, engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(AdvertFill.Never, new[] { "failed", "failed", "failed" })]
    [InlineData(AdvertFill.EveryOther, new[] { "failed", "loaded", "failed" })]
    public void FillRule_DecidesEachLoad(AdvertFill fill, string[] heard)
    {
        // EveryOther fails the first load, fills the second and fails the third. The filled advert
        // is not shown here, yet the third load is still put to the rule.
        var (engine, l, _) = Game(fill);
        for (int i = 0; i < 3; i++)
        {
            l.Video.Load(default, "unit");
            engine.Run(FramesFor(HouseAdvertService.FillSeconds));
        }
        Assert.Equal(heard, l.Heard);
    }
}
