/*
 * Checks how the mouse, touches and shortcut keys reach the controls of the interface, and where
 * those controls lie on the canvas. Tests build widgets through Ui and Widget, report input in
 * screen pixels and run a frame for it to take effect, often through Click or Tap. They then
 * compare lists of clicks or values gathered by listeners, so both missing and surplus events
 * fail. Widget positions are offsets from the canvas centre, while pointer positions and world
 * rectangles count from the lower left corner.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Interface;

public class InterfaceInputTests
{
    // 1280×720 pixels: one pixel is one canvas unit, and the canvas centre is (640, 360).
    private static readonly Vector2 Centre = new(640, 360);

    private static SceneObject Widget(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>(r => { r.Position = position; r.Size = size; });
        return o;
    }

    /// <summary>
    /// The canvas is made before the build callback runs, so widgets can be its children. It is
    /// returned along with the engine for tests that need more than the controls they captured.
    /// </summary>
    private static (Engine engine, SceneObject canvas) Ui(Action<SceneObject> build, int order = 0)
    {
        SceneObject? root = null;
        var engine = TestGame.Load(s =>
        {
            root = s.CreateObject("canvas");
            root.AddComponent<Canvas>(c => c.Order = order);
            build(root);
        });
        return (engine, root!);
    }

    /// <summary>
    /// Press and release fall in separate frames, two per call. When releaseAt is left out the
    /// pointer lets go where it pressed; another place makes it a drag.
    /// </summary>
    private static void Click(Engine engine, Vector2 at, Vector2? releaseAt = null)
    {
        engine.Input.SetMouse(at, true);
        engine.RunFrame(TestGame.Frame);
        engine.Input.SetMouse(releaseAt ?? at, false);
        engine.RunFrame(TestGame.Frame);
    }

    /// <summary>
    /// The same two frames as a click, but by finger: the touch begins in one and ends in the next.
    /// </summary>
    private static void Tap(Engine engine, Vector2 at)
    {
        engine.Input.SetTouches(new[] { new Touch(0, TouchPhase.Began, at) });
        engine.RunFrame(TestGame.Frame);
        engine.Input.SetTouches(new[] { new Touch(0, TouchPhase.Ended, at) });
        engine.RunFrame(TestGame.Frame);
    }

    [Fact]
    public void Button_IsClicked_ByPressAndReleaseOverIt()
    {
        int clicks = 0;
        var (engine, _) = Ui(c => Widget(c, "b", Vector2.Zero, new(200, 80)).AddComponent<Button>().AddListener(() => clicks++));

        // The button covers 100 to each side of the centre and 40 up and down, so (90, 30) is
        // inside near a corner and (101, 0) misses by one unit.
        Click(engine, Centre + new Vector2(90, 30));
        Tap(engine, Centre);
        Click(engine, Centre + new Vector2(101, 0)); // just outside
        Click(engine, Centre, releaseAt: Centre + new Vector2(300, 0)); // dragged off before release
        engine.Input.SetMouse(Centre, true);
        engine.Input.SetMouse(Centre, false); // pressed and released between two frames
        engine.RunFrame(TestGame.Frame);

        // The first click, the tap and the press within one frame count. The near miss and the
        // drag off the button do not.
        Assert.Equal(3, clicks);
    }

    [Theory]
    [InlineData("unusable")]
    [InlineData("hidden")]
    [InlineData("disabled")]
    public void Button_IgnoresThePointer_WhenNotUsableOrNotShown(string state)
    {
        int clicks = 0;
        Button? button = null;
        var (engine, _) = Ui(c =>
        {
            button = Widget(c, "b", Vector2.Zero, new(200, 80)).AddComponent<Button>();
            button.AddListener(() => clicks++);
        });
        // Changed after loading and before the click, so the button was usable at first and must
        // stop reacting at once.
        switch (state)
        {
            case "unusable": button!.Interactable = false; break;
            case "hidden": button!.Object.SetActive(false); break;
            case "disabled": button!.Enabled = false; break;
        }

        Click(engine, Centre);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Click_ReachesTheTopmostWidget_LaterSiblingsAndHigherCanvasesFirst()
    {
        var clicks = new List<string>();
        SceneObject? low = null;
        var (engine, canvas) = Ui(c =>
        {
            Widget(c, "under", Vector2.Zero, new(200, 200)).AddComponent<Button>().AddListener(() => clicks.Add("under"));
            Widget(c, "over", Vector2.Zero, new(100, 100)).AddComponent<Button>().AddListener(() => clicks.Add("over"));
        }, order: 1);
        // The other canvases are added after loading, one below the first and one above it. Their
        // Order decides the stacking and not the order in which they were made.
        var scene = engine.Scenes.Active!;
        low = scene.CreateObject("low");
        low.AddComponent<Canvas>(c => c.Order = 0);
        // Reaches 300 to each side, so it lies under all five click points below and receives
        // whatever the widgets above let through.
        Widget(low, "behind", Vector2.Zero, new(600, 600)).AddComponent<Button>().AddListener(() => clicks.Add("behind"));
        var top = scene.CreateObject("top");
        top.AddComponent<Canvas>(c => c.Order = 2);
        Widget(top, "panel", new(250, 0), new(100, 100)).AddComponent<UiImage>(i => i.BlocksInput = true);
        Widget(top, "label", new(-250, 0), new(100, 100)).AddComponent<Label>();

        Click(engine, Centre);                      // over lies on top of under
        Click(engine, Centre + new Vector2(80, 0)); // only under
        Click(engine, Centre + new Vector2(180, 0)); // only the low canvas
        Click(engine, Centre + new Vector2(250, 0)); // a blocking image eats it
        Click(engine, Centre + new Vector2(-250, 0)); // a label lets it through

        Assert.Equal(new[] { "over", "under", "behind", "behind" }, clicks);
        // The list runs from the lowest Order to the highest, so the canvas made second comes
        // first.
        Assert.Equal(new[] { "low", "canvas", "top" }, engine.Interface.Canvases.Select(c => c.Object.Name));
    }

    [Fact]
    public void HoverAndPressedFlags_FollowThePointer()
    {
        Button? b = null;
        var (engine, _) = Ui(c => b = Widget(c, "b", Vector2.Zero, new(100, 100)).AddComponent<Button>());

        engine.Input.SetMouse(Centre, false);
        engine.RunFrame(TestGame.Frame);
        Assert.True(b!.IsHovered);
        Assert.False(b.IsPressed);
        Assert.True(engine.Interface.PointerOverInterface);

        engine.Input.SetMouse(Centre, true);
        engine.RunFrame(TestGame.Frame);
        Assert.True(b.IsPressed);

        // The button is still held but the pointer has left it, which clears the pressed flag as
        // well as the hover flag.
        engine.Input.SetMouse(new Vector2(10, 10), true);
        engine.RunFrame(TestGame.Frame);
        Assert.False(b.IsHovered);
        Assert.False(b.IsPressed);
        Assert.False(engine.Interface.PointerOverInterface);
    }

    [Fact]
    public void ShortcutKey_ClicksOneShownUsableButton_PerPress()
    {
        var clicks = new List<string>();
        Button? hidden = null, unusable = null;
        var (engine, _) = Ui(c =>
        {
            Widget(c, "lower", new(-300, 0), new(50, 50)).AddComponent<Button>(b => b.Shortcuts = new[] { Key.Enter }).AddListener(() => clicks.Add("lower"));
            Widget(c, "upper", new(300, 0), new(50, 50)).AddComponent<Button>(b => b.Shortcuts = new[] { Key.Enter, Key.Space }).AddListener(() => clicks.Add("upper"));
            // Both this button and the next one come later in the drawing order than "upper" and
            // share its key, so they would win if being hidden or unusable did not rule them out.
            hidden = Widget(c, "hidden", Vector2.Zero, new(50, 50)).AddComponent<Button>(b => b.Shortcuts = new[] { Key.Enter });
            hidden.AddListener(() => clicks.Add("hidden"));
            unusable = Widget(c, "unusable", Vector2.Zero, new(50, 50)).AddComponent<Button>(b => b.Shortcuts = new[] { Key.Enter });
            unusable.AddListener(() => clicks.Add("unusable"));
        });
        hidden!.Object.SetActive(false);
        unusable!.Interactable = false;

        engine.Input.SetKey(Key.Enter, true);
        engine.Run(3); // held: one press only
        engine.Input.SetKey(Key.Enter, false);
        engine.RunFrame(TestGame.Frame);
        // No button has this key as a shortcut, so it must add no click.
        engine.Input.SetKey(Key.Escape, true);
        engine.RunFrame(TestGame.Frame);

        // Of the two buttons that could answer, the one drawn later gets the key, and it gets it
        // once although Enter was held for three frames.
        Assert.Equal(new[] { "upper" }, clicks);
    }

    [Theory]
    [InlineData(true, new[] { "panel" })]
    [InlineData(false, new[] { "panel", "under" })]
    public void ShortcutKey_NeverReachesAButtonUnderAPanelsBackdrop_ThatCoversTheCanvas(bool backdropCoversCanvas, string[] expected)
    {
        var clicks = new List<string>();
        var (engine, _) = Ui(c =>
        {
            Widget(c, "under", new(-400, -200), new(80, 80)).AddComponent<Button>(b => b.Shortcuts = new[] { Key.Enter }).AddListener(() => clicks.Add("under"));
            // The small backdrop spans 300 to each side, which leaves the button at -440 to -360
            // outside it. The large one is the size of the canvas. The panel's own button is a
            // child of the backdrop, drawn over it, and so answers its key in both cases.
            var dim = Widget(c, "dim", Vector2.Zero, backdropCoversCanvas ? new(1280, 720) : new(600, 400));
            dim.AddComponent<UiImage>(i => i.BlocksInput = true);
            Widget(dim, "panel", Vector2.Zero, new(100, 60)).AddComponent<Button>(b => b.Shortcuts = new[] { Key.Space }).AddListener(() => clicks.Add("panel"));
        });

        engine.Input.SetKey(Key.Space, true);
        engine.RunFrame(TestGame.Frame);
        engine.Input.SetKey(Key.Space, false);
        engine.Input.SetKey(Key.Enter, true);
        engine.RunFrame(TestGame.Frame);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void ModalCanvas_TakesEveryClickAndKey_FromTheCanvasesBelow()
    {
        var clicks = new List<string>();
        var (engine, _) = Ui(c =>
            Widget(c, "under", Vector2.Zero, new(600, 600)).AddComponent<Button>(b => b.Shortcuts = new[] { Key.Enter }).AddListener(() => clicks.Add("under")));
        var modal = engine.Scenes.Active!.CreateObject("modal");
        modal.AddComponent<Canvas>(c => { c.Order = 5; c.Modal = true; });
        Widget(modal, "close", new(200, 0), new(50, 50)).AddComponent<Button>(b => b.Shortcuts = new[] { Key.Escape }).AddListener(() => clicks.Add("close"));

        // Nothing on the modal canvas lies here, yet the click must not fall through to the large
        // button below.
        Click(engine, Centre);
        engine.Input.SetKey(Key.Enter, true);
        engine.RunFrame(TestGame.Frame);
        engine.Input.SetKey(Key.Enter, false);
        // This point is over both buttons, as the lower one reaches 300 to each side. The modal
        // canvas takes it.
        Click(engine, Centre + new Vector2(200, 0));
        // With its object inactive the modal canvas stops holding back input, so the same click as
        // at the start now arrives.
        modal.SetActive(false);
        Click(engine, Centre);

        Assert.Equal(new[] { "close", "under" }, clicks);
    }

    [Fact]
    public void ShortcutKey_ThatClickedAButton_IsNotSeenByTheGameInThatFrame()
    {
        var seen = new List<bool>();
        var (engine, _) = Ui(c =>
        {
            // The listener does nothing: the click by itself must be enough to use up the key for
            // that frame.
            Widget(c, "start", Vector2.Zero, new(50, 50)).AddComponent<Button>(b => b.Shortcuts = new[] { Key.Space }).AddListener(() => { });
            c.AddComponent<KeyWatcher>(w => w.Seen = seen);
        });

        engine.Input.SetKey(Key.Space, true);
        engine.RunFrame(TestGame.Frame);
        engine.Input.SetKey(Key.Space, false);
        engine.Input.SetKey(Key.Up, true);
        engine.RunFrame(TestGame.Frame);

        // One entry per frame. Space was taken by the button, while Up is no shortcut of any
        // button and reaches the component.
        Assert.Equal(new[] { false, true }, seen);
    }

    private sealed class KeyWatcher : Component
    {
        /// <summary>
        /// Handed over in the set-up callback of AddComponent and must be set before the first
        /// update, which adds to it.
        /// </summary>
        public List<bool> Seen = null!;
        protected internal override void OnUpdate() => Seen.Add(Input.KeyPressed(Key.Space) || Input.KeyPressed(Key.Up));
    }

    [Fact]
    public void Slider_FollowsAHeldPointer_AlongItsRectangle()
    {
        Slider? slider = null;
        var values = new List<float>();
        var (engine, _) = Ui(c =>
        {
            slider = Widget(c, "s", Vector2.Zero, new(400, 40)).AddComponent<Slider>(x => { x.Min = -80; x.Max = 0; });
            slider.AddListener(values.Add);
        });

        engine.Input.SetMouse(Centre, true); // the middle of 440..840
        engine.RunFrame(TestGame.Frame);
        Assert.Equal(-40f, slider!.Value, 3);
        Assert.True(slider.IsDragged);

        // Once grabbed, the slider follows the pointer outside its rectangle. A position past the
        // right end is held to the end, which is the maximum of 0.
        engine.Input.SetMouse(new Vector2(2000, 0), true); // far off it, still held
        engine.RunFrame(TestGame.Frame);
        Assert.Equal(0f, slider.Value);

        // The position reported with the release still counts: 540 is 100 of 400 along, and a
        // quarter of the range up from -80 is -60.
        engine.Input.SetMouse(new Vector2(540, 360), false); // let go a quarter along
        engine.RunFrame(TestGame.Frame);
        engine.Input.SetMouse(new Vector2(440, 360), false); // not held: no change
        engine.RunFrame(TestGame.Frame);
        Assert.Equal(-60f, slider.Value, 3);
        Assert.False(slider.IsDragged);
        // One call for each change: -40, 0 and -60. The last mouse report, made with the button
        // up, adds none.
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void ScrollBar_DragsItsHandle_FromZeroToOne()
    {
        ScrollBar? bar = null;
        var (engine, _) = Ui(c => bar = Widget(c, "bar", Vector2.Zero, new(500, 20)).AddComponent<ScrollBar>(x => x.HandleSize = 0.2f));
        // Track 390..890, handle 100 wide, centre at 440 when the value is 0.
        engine.Input.SetMouse(new Vector2(450, 360), true); // on the handle: grabbed 10 right of its centre
        engine.RunFrame(TestGame.Frame);
        // Grabbing the handle off its centre must not make it jump. Were the centre drawn to the
        // pointer, the value would be 10 / 400 = 0.025.
        Assert.Equal(0f, bar!.Value);

        // The handle's centre can travel 400, from 440 to 840. The grab offset of 10 is kept, so
        // the centre goes to 640 and the value is (640 - 440) / 400 = 0.5.
        engine.Input.SetMouse(new Vector2(650, 0), true);
        engine.RunFrame(TestGame.Frame);
        Assert.Equal(0.5f, bar.Value, 3);

        // Far beyond the end of the track, so the value stops at 1.
        engine.Input.SetMouse(new Vector2(5000, 0), true);
        engine.RunFrame(TestGame.Frame);
        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void Dropdown_OpensOnClick_AndPicksTheOptionUnderThePointer()
    {
        Dropdown? dd = null;
        Button? behind = null;
        int behindClicks = 0;
        var picked = new List<int>();
        var (engine, _) = Ui(c =>
        {
            behind = Widget(c, "behind", new(0, -60), new(200, 40)).AddComponent<Button>();
            behind.AddListener(() => behindClicks++);
            dd = Widget(c, "dd", Vector2.Zero, new(200, 40)).AddComponent<Dropdown>();
            dd.Options.AddRange(new[] { "tr", "en", "sp", "jp", "ar" });
            dd.AddListener(picked.Add);
        });

        Click(engine, Centre);
        Assert.True(dd!.IsOpen);
        Assert.Same(dd, engine.Interface.OpenDropdown);
        // The box spans 340 to 380 upwards, and row 0 hangs right below it with its lower edge at
        // 300. Each further row is 40 lower, so row 3 spans 180 to 220 and the click below hits
        // its middle at 200.
        Assert.Equal(new CanvasRect(540, 300, 200, 40), dd.OptionRect(0));

        Click(engine, new Vector2(640, 300 - 40 * 3 + 20)); // row 3, "jp"; the open list covers the button
        Assert.False(dd.IsOpen);
        Assert.Equal(3, dd.Value);
        Assert.Equal(0, behindClicks);

        Click(engine, Centre);
        Click(engine, new Vector2(100, 100)); // elsewhere: closes, changes nothing
        Assert.False(dd.IsOpen);
        // A click elsewhere closes the list without calling the listener, so the one pick is all
        // it has heard.
        Assert.Equal(new[] { 3 }, picked);
    }

    /// <summary>
    /// The canvas keeps a height of 720 and takes its width from the screen's aspect: 1920 × 720 /
    /// 1080 = 1280, while 960 by 720 gives 960.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280f)]
    [InlineData(960, 720, 960f)]
    [InlineData(1920, 1080, 1280f)]
    public void UiRect_AnchorsToTheCanvas_WhoseWidthFollowsTheAspect(int screenW, int screenH, float canvasW)
    {
        UiRect? corner = null, stretch = null, child = null;
        var (engine, _) = Ui(c =>
        {
            var cornerObject = c.CreateChild("corner");
            corner = cornerObject.AddComponent<UiRect>(r =>
            {
                r.AnchorMin = r.AnchorMax = new Vector2(1, 1);
                r.Pivot = new Vector2(1, 1);
                r.Position = new Vector2(-20, -20);
                r.Size = new Vector2(100, 50);
            });
            child = Widget(cornerObject, "child", Vector2.Zero, new(10, 10)).GetComponent<UiRect>();
            stretch = c.CreateChild("bar").AddComponent<UiRect>(r =>
            {
                r.AnchorMin = new Vector2(0, 0);
                r.AnchorMax = new Vector2(1, 0);
                r.Pivot = new Vector2(0.5f, 0);
                r.Size = new Vector2(-40, 60);
            });
        });
        // No frame is run after the change, so the canvas width and the rectangles must follow the
        // new size as soon as they are read.
        engine.Display.ScreenWidth = screenW;
        engine.Display.ScreenHeight = screenH;

        Assert.Equal(canvasW, engine.Interface.CanvasWidth, 3);
        // The pivot is the top right corner, 20 in from both edges, at (canvasW - 20, 700). Taking
        // off the size of 100 by 50 gives the lower left corner.
        Assert.Equal(new CanvasRect(canvasW - 120, 650, 100, 50), corner!.WorldRect);
        // Anchored to both sides, so Size.X is added to the canvas width: -40 leaves 20 free at
        // each end.
        Assert.Equal(new CanvasRect(20, 0, canvasW - 40, 60), stretch!.WorldRect);

        corner.Object.LocalScale = new Vector3(2, 2, 1); // scales about the top-right pivot, children with it
        Assert.Equal(new CanvasRect(canvasW - 220, 600, 200, 100), corner.WorldRect);
        // The child sits at its parent's centre, now (canvasW - 120, 650), and its 10 by 10 has
        // doubled to 20 by 20.
        Assert.Equal(new CanvasRect(canvasW - 130, 640, 20, 20), child!.WorldRect);
    }

    [Fact]
    public void TouchPixels_MapToCanvasUnits_OnAScaledScreen()
    {
        int clicks = 0;
        var (engine, _) = Ui(c => Widget(c, "b", Vector2.Zero, new(100, 100)).AddComponent<Button>().AddListener(() => clicks++));
        engine.Display.ScreenWidth = 2560;
        engine.Display.ScreenHeight = 1440; // two pixels per unit

        // The button reaches 50 units from the centre, which is 100 pixels here. A tap 90 pixels
        // away is inside, and one 110 away, at 55 units, is not.
        Tap(engine, new Vector2(1280 + 90, 720 + 90));
        Tap(engine, new Vector2(1280 + 110, 720));
        Assert.Equal(1, clicks);
    }
}
