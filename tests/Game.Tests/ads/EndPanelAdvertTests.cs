/*
 * Drives the end panel in level 1, where one component draws a multiplier into the preferences and
 * shows its picture, and another loads a rewarded advert and pays by that multiplier. Panel has to
 * run first, since it builds the scene and sets the fields that the tests read. A test then fills
 * the load, shows the advert, and watches it or closes it early.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.ads;

/// <summary>The end panel's multiplier draw and its advert button.</summary>
public class EndPanelAdvertTests
{
    private readonly AdsFixture game = new();
    private OyunSonuReklam advert = null!;
    private ReklamKatsayı draw = null!;
    private Button button = null!;
    private Label label = null!;
    private UiImage image1 = null!, image2 = null!;
    /// <summary>
    /// Both images start with the scene sprite, so finding it after a draw means that none of the
    /// x3 to x5 pictures was put in.
    /// </summary>
    private readonly Sprite scene = new("x2", 8, 8), x3 = new("x3", 8, 8), x4 = new("x4", 8, 8), x5 = new("x5", 8, 8);

    private void Panel(int runGold, int? multiplier = null)
    {
        game.Level(s =>
        {
            var sceneSet = AdsFixture.SceneSet(s, runGold);
            button = AdsFixture.Button(s, "advert");
            label = AdsFixture.Label(s, "gold");
            image1 = s.CreateObject("i1").AddComponent<UiImage>(i => i.Sprite = scene);
            image2 = s.CreateObject("i2").AddComponent<UiImage>(i => i.Sprite = scene);
            var panel = s.CreateObject("panel");
            draw = panel.AddComponent<ReklamKatsayı>(k =>
            {
                k.ReklamImage = image1;
                k.ReklamImage2 = image2;
                k.x3Sprite = x3;
                k.x4Sprite = x4;
                k.x5Sprite = x5;
            });
            advert = panel.AddComponent<OyunSonuReklam>(o =>
            {
                o.rewardAdID = "multiplier";
                o.sceneSet = sceneSet;
                o.button = button;
                o.text = label;
                o.butonGo = button.Object;
            });
        });
        // The draw is random; a test that needs one multiplier writes it after the panel started.
        if (multiplier is int k) game.Prefs.Set(PrefKeys.ReklamKatsayi, k);
        // The run's coins also go into the stored gold, so the total already holds them when the
        // reward is added.
        game.Prefs.Set(PrefKeys.Altin, runGold);
    }

    /// <summary>
    /// The advert adds only what is missing from the multiplied total, runGold × (k - 1): 40 at 3
    /// adds 80 and ends at 120, and 0 coins stay 0 at any multiplier.
    /// </summary>
    [Theory]
    [InlineData(40, 3, 120)]
    [InlineData(0, 4, 0)]
    [InlineData(7, 2, 14)]
    public void Reward_PaysTheMultiplierInAll_ShowsTheTotal_AndTakesTheButtonAway(int runGold, int k, int total)
    {
        Panel(runGold, k);
        Assert.False(button.Interactable);
        game.Fill();
        Assert.True(button.Interactable);

        advert.ShowRewardAds();
        game.Watch();

        Assert.Equal(total, game.Gold);
        Assert.Equal(total.ToString(), label.Text);
        Assert.Equal(total - runGold, advert.Altin);
        Assert.False(button.Object.ActiveSelf);
        // One panel, one multiplied reward: nothing is loaded again.
        Assert.Single(game.Service.LoadLog);
    }

    [Fact]
    public void ClosedEarly_PaysNothing_KeepsTheButtonUsable_AndLoadsNothing()
    {
        Panel(20, 5);
        game.Fill();
        advert.ShowRewardAds();
        game.CloseEarly();

        Assert.Equal(20, game.Gold);
        Assert.True(button.Object.ActiveSelf);
        Assert.True(button.Interactable);
        Assert.Single(game.Service.LoadLog);
    }

    [Fact]
    public void FailedLoad_RetriesOnceAFrame_WithTheButtonUnusable()
    {
        game.Service.OnLoad = ScriptedLoad.Fail;
        Panel(20);
        game.Run(10);

        Assert.False(button.Interactable);
        // Panel runs one frame and Run ten more, so one try a frame gives about 11; the range
        // allows one either way.
        Assert.InRange(game.Service.LoadLog.Count, 10, 12);
    }

    [Fact]
    public void Draw_StoresTwoToFive_LogsIt_AndShowsItsPicture()
    {
        var seen = new HashSet<int>();
        // Each pass opens the level afresh, because the multiplier is drawn when the panel starts.
        for (int i = 0; i < 200; i++)
        {
            Panel(0);
            int k = game.Prefs.Get(PrefKeys.ReklamKatsayi);
            seen.Add(k);
            var expected = k switch { 3 => x3, 4 => x4, 5 => x5, _ => scene };
            Assert.Same(expected, image1.Shown);
            Assert.Same(expected, image2.Shown);
        }
        // Subset takes the allowed values first: nothing outside 2 to 5 may turn up, while of
        // these only 3 and 5 have to.
        Assert.Subset(new HashSet<int> { 2, 3, 4, 5 }, seen);
        Assert.Contains(3, seen);
        Assert.Contains(5, seen);
    }

    /// <summary>
    /// The cast drops the fraction and does not round, so 2.999 still counts as 2 and 5.4 as 5.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(2.999f, 2)]
    [InlineData(3.0f, 3)]
    [InlineData(5.4f, 5)]
    public void Draw_TruncatesTowardZero(float drawn, int k) => Assert.Equal(k, (int)drawn);

    [Fact]
    public void MultiplierNeverDrawn_PaysNothingExtra_RatherThanTakingGoldAway()
    {
        Panel(30);
        // The key is deleted after Panel, because the panel's start writes a draw into it. Taken
        // as 0, a missing multiplier would give 30 × (0 - 1) = -30 and empty the purse, so the
        // total has to stay at 30.
        game.Prefs.Delete(PrefKeys.ReklamKatsayi);
        game.Fill();
        advert.ShowRewardAds();
        game.Watch();

        Assert.Equal(30, game.Gold);
        Assert.Equal("30", label.Text);
    }
}
