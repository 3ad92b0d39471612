/*
 * Works the open carousel through raw mouse, touch, key and wheel input and reads the result from
 * the scroll bar, the strip and the prefs. The constructor loads the main scene, clicks the
 * carousel button and looks up the parts, with a frame run before and after the click. The helpers
 * set one input state and run a frame, so the order of calls is the order of the gesture. The bar
 * runs from 0 to 1 in steps of 0.25 an entry, so entry n rests at (n - 1) * 0.25.
 */
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Carousel;

/// <summary>The carousel as the player meets it in the main scene: dragged, stepped with the keys and the wheel, chosen from.</summary>
public class CarouselPanelTests
{
    private const float Frame = 1f / 60f;
    private readonly Engine engine = new();
    private readonly SceneObject panel;
    private readonly ScrollBar bar;
    private readonly SceneObject strip;

    public CarouselPanelTests()
    {
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(0);
        Run();
        engine.Scenes.FindByName("Menu")!.FindChild("CarouselButton")!.GetComponent<Button>()!.Click();
        Run();
        panel = engine.Scenes.FindByName("Menu")!.FindChild(CarouselPanel.Name)!.FindChild("Panel")!;
        bar = panel.FindChild(CarouselPanel.ScrollBarName)!.GetComponent<ScrollBar>()!;
        strip = panel.FindChild(CarouselPanel.WindowName)!.FindChild(CarouselPanel.StripName)!;
    }

    private void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.RunFrame(Frame);
    }

    // The canvas is the screen's height in pixels here, so canvas units are pixels.
    private void Mouse(Vector2 at, bool held)
    {
        engine.Input.SetMouse(at, held);
        Run();
    }

    private void Press(Key key)
    {
        engine.Input.SetKey(key, true);
        Run();
        engine.Input.SetKey(key, false);
        Run();
    }

    /// <summary>
    /// Entries are numbered from 1, so Entry(1) is the one at bar value 0.
    /// </summary>
    private SceneObject Entry(int no) => strip.FindChild($"Entry{no}")!;
    private string Caption(int no) => Entry(no).FindChild("Choose")!.FindChild("Caption")!.GetComponent<Label>()!.Text;

    [Fact]
    public void CloseButton_SitsBelowTheMainScenesTopRow_NotBesideItsQuitButton()
    {
        var close = panel.FindChild("Close")!.GetComponent<UiRect>()!.WorldRect;
        var quit = engine.Scenes.FindByName("Menu")!.FindChild("QuitButton")!.GetComponent<UiRect>()!.WorldRect;
        // With y growing upwards the sum is the close button's top edge, which may touch the quit
        // button's bottom edge but not pass it.
        Assert.True(close.Y + close.Height <= quit.Y, $"close {close} reaches up to the quit button {quit}");
    }

    [Fact]
    public void Drag_CarriesTheStripWithThePointer_AndLettingGoSnapsOntoTheEntryUnderIt_WithoutChoosingIt()
    {
        int before = engine.Prefs.Get(PrefKeys.Karakter);
        var centre = panel.FindChild(CarouselPanel.WindowName)!.GetComponent<UiRect>()!.WorldRect.Center;
        Mouse(centre, true);
        // 1.2 entries to the left: the strip follows to 0.3, where the second entry's window is.
        for (int step = 1; step <= 6; step++) Mouse(centre - new Vector2(step * 0.2f * CarouselPanel.Pitch, 0), true);
        // Six steps of 0.2 make 1.2 entries, and 1.2 * 0.25 is 0.3.
        Assert.Equal(0.3f, bar.Value, 3);
        Assert.True(Entry(2).LocalScale.X > Entry(1).LocalScale.X);

        // Lets go where the last step ended, so the release adds no movement; 180 frames then give
        // the strip 3 s to settle.
        Mouse(centre - new Vector2(1.2f * CarouselPanel.Pitch, 0), false);
        Run(180);

        // 1.2 entries is nearest to 1, so the strip goes back to the second entry, one pitch to
        // the left of its start.
        Assert.Equal(0.25f, bar.Value, 3);
        Assert.Equal(-CarouselPanel.Pitch, strip.GetComponent<UiRect>()!.Position.X, 0);
        Assert.Equal(1f, Entry(2).LocalScale.X, 2);
        Assert.Equal(0.9f, Entry(1).LocalScale.X, 2);
        Assert.Equal(before, engine.Prefs.Get(PrefKeys.Karakter));
    }

    [Fact]
    public void TouchDrag_MovesTheStripAsTheMouseDoes_AndSnapsWhenTheFingerLifts()
    {
        var centre = panel.FindChild(CarouselPanel.WindowName)!.GetComponent<UiRect>()!.WorldRect.Center;
        void Finger(TouchPhase phase, float dx)
        {
            // The id stays 7 throughout, so the calls make up one finger's gesture; dx counts
            // leftwards.
            engine.Input.SetTouches([new Touch(7, phase, centre - new Vector2(dx, 0))]);
            Run();
        }
        Finger(TouchPhase.Began, 0);
        for (int step = 1; step <= 6; step++) Finger(TouchPhase.Moved, step * 0.3f * CarouselPanel.Pitch);
        // 1.8 entries * 0.25 is 0.45; on lifting, the nearest whole entry is 2 steps along, entry
        // 3 at 0.5.
        Assert.Equal(0.45f, bar.Value, 3);
        Finger(TouchPhase.Ended, 1.8f * CarouselPanel.Pitch);
        Run(180);

        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(1f, Entry(3).LocalScale.X, 2);
    }

    [Fact]
    public void ArrowKeys_StepOneEntry_AndEnterChoosesItOnlyWhenItIsOwned()
    {
        engine.Prefs.Set(PrefKeys.KarakterSAD(2), 1);
        Press(Key.Right);
        Run(120);
        Assert.Equal(0.25f, bar.Value, 3);
        // The step also moves the focus to the entry's button, which is what lets Enter choose it.
        Assert.Same(Entry(2).FindChild("Choose")!.GetComponent<Button>(), engine.Interface.Focused);
        Assert.Equal("Choose", Caption(2));

        Press(Key.Enter);
        Assert.Equal(2, engine.Prefs.Get(PrefKeys.Karakter));
        Assert.Equal("Running", Caption(2));

        Press(Key.Right);
        Run(120);
        Assert.Equal("Locked", Caption(3));
        // Entry 3 is not owned, so Enter must leave runner 2 chosen.
        Press(Key.Enter);
        Assert.Equal(2, engine.Prefs.Get(PrefKeys.Karakter));

        // The second press comes without waiting for the strip to settle, and both must count:
        // from entry 3 back to entry 1.
        Press(Key.Left);
        Press(Key.Left);
        Run(120);
        Assert.Equal(0f, bar.Value, 3);
    }

    [Fact]
    public void MouseWheel_TowardsThePlayer_MovesOnOneEntryANotch()
    {
        engine.Input.AddMouseWheel(-1f);
        Run();
        // Only one frame after the first notch, yet it must add a full step: 0 to 0.25 to 0.5.
        engine.Input.AddMouseWheel(-1f);
        Run(180);
        Assert.Equal(0.5f, bar.Value, 3);

        engine.Input.AddMouseWheel(1f);
        Run(180);
        Assert.Equal(0.25f, bar.Value, 3);
    }

    [Fact]
    public void BottomRowButtons_LieUnderTheOpenDialog_SoAClickThereOpensNoMarket()
    {
        var menu = engine.Scenes.FindByName("Menu")!;
        var market = menu.FindChild("MarketButton")!.GetComponent<UiRect>()!.WorldRect;
        // The market button's corner that the dialog covers.
        var at = new Vector2(market.X + market.Width - 4, market.Y + 4);
        Mouse(at, true);
        Mouse(at, false);
        Run();
        Assert.False(MarketPanel.ViewOf(engine.Scenes.Active!)!.Root.ActiveSelf);
    }
}
