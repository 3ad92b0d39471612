/*
 * Checks the frame rate display that F3 and a settings switch both turn on and off. The
 * constructor builds an engine with English texts, the overlay, and a switch wired to the
 * overlay's static IsOn and Toggle, then runs one frame so the components have started before a
 * test looks at them. Both controls act on the same stored choice, so the tests change it through
 * one and check the overlay, the preference and the switch caption.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.settings;

public sealed class FrameRateOverlayTests : IDisposable
{
    /// <summary>
    /// These texts supply the words the assertions expect: On and Off for the switch, FPS for the
    /// display's own caption.
    /// </summary>
    private readonly LocalisedGame game = new(("en", "FrameRate.On=On\nFrameRate.Off=Off\nFrameRate.Current=FPS\n"));
    private readonly Engine engine;
    private readonly FrameRateOverlay overlay;
    private readonly Label switchCaption;
    private readonly OnOffSwitch panelSwitch;

    public FrameRateOverlayTests()
    {
        engine = game.NewEngine();
        engine.CreateObject("Verbora").AddComponent<Verbora>();
        overlay = FrameRateOverlay.Create(engine);
        var button = engine.CreateObject("switch");
        switchCaption = button.AddComponent<Label>();
        // The switch keeps no state of its own. It asks the overlay through isOn, which is why its
        // caption can follow a change made with F3.
        panelSwitch = button.AddComponent<OnOffSwitch>(s =>
        {
            s.caption = switchCaption;
            s.isOn = FrameRateOverlay.IsOn;
            s.toggle = FrameRateOverlay.Toggle;
            s.onKey = TextKeys.FrameRate.On;
            s.offKey = TextKeys.FrameRate.Off;
        });
        engine.RunFrame(1 / 60f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The key is down for one frame and up for the next. Without the release frame, a second Press
    /// of the same key would not be a new key press.
    /// </summary>
    private void Press(Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(1 / 60f);
        engine.Input.SetKey(key, false);
        engine.RunFrame(1 / 60f);
    }

    [Fact]
    public void Display_IsOffByDefault_AndF3ShowsAndHidesIt_StoringTheChoice()
    {
        Assert.Null(overlay.Shown);
        Assert.Equal(0, engine.Prefs.Get(PrefKeys.ShowFrameRate));

        Press(FrameRateOverlay.ToggleKey);
        Assert.NotNull(overlay.Shown);
        Assert.Equal(1, engine.Prefs.Get(PrefKeys.ShowFrameRate));

        Press(FrameRateOverlay.ToggleKey);
        Assert.Null(overlay.Shown);
        Assert.Equal(0, engine.Prefs.Get(PrefKeys.ShowFrameRate));
    }

    [Fact]
    public void Display_ShowsFromTheStart_WhenStoredOn()
    {
        var other = new Engine();
        // The choice is stored before the overlay exists, so it must be read at the start and not
        // only when toggled.
        other.Prefs.Set(PrefKeys.ShowFrameRate, 1);
        var shown = FrameRateOverlay.Create(other);
        other.RunFrame(1 / 60f);
        Assert.NotNull(shown.Shown);
    }

    [Fact]
    public void PanelSwitch_TogglesTheDisplay_AndItsCaptionFollowsF3()
    {
        Assert.Equal("Off", switchCaption.Text);
        panelSwitch.Toggle();
        engine.RunFrame(1 / 60f);
        Assert.NotNull(overlay.Shown);
        Assert.Equal("On", switchCaption.Text);
        Assert.Equal("FPS", overlay.Object.FindChild("Caption0")!.GetComponent<Label>()!.Text);

        Press(FrameRateOverlay.ToggleKey);
        Assert.Null(overlay.Shown);
        Assert.Equal("Off", switchCaption.Text);
    }

    [Fact]
    public void ShowingAgain_StartsAFreshMeasurement()
    {
        Press(FrameRateOverlay.ToggleKey);
        var first = overlay.Shown!;
        // Twenty frames are enough for a maximum above 0, so the 0 checked at the end can only
        // belong to a new measurement.
        for (int i = 0; i < 20; i++) engine.RunFrame(1 / 60f);
        Assert.True(first.Maximum > 0f);

        Press(FrameRateOverlay.ToggleKey);
        Press(FrameRateOverlay.ToggleKey);

        // The second showing has run only the two frames of Press, too few to record a maximum, so
        // it still reads 0.
        Assert.NotSame(first, overlay.Shown);
        Assert.Equal(0f, overlay.Shown!.Maximum);
    }
}
