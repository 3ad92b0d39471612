/*
 * Checks how the keyboard and gamepad move the focus between controls and act on the focused one.
 * Each test builds widgets on one canvas through Ui and Widget, sends keys with Press, which runs
 * the frames, and then reads the focus from engine.Interface or the effects from the controls.
 * Without a focus set beforehand, the first arrow or Tab shows it on a starting control and does
 * not move it, so many tests begin with one extra press.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Interface;

public class InterfaceFocusTests
{
    /// <summary>
    /// In screen pixels, as the mouse is reported. Widget positions are offsets from the canvas
    /// centre instead, with Y growing upwards.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    private static SceneObject Widget(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>(r => { r.Position = position; r.Size = size; });
        return o;
    }

    /// <summary>
    /// The build callback runs while the scene loads, so the variables it fills in are set by the
    /// time this returns.
    /// </summary>
    private static Engine Ui(Action<SceneObject> build) => TestGame.Load(s =>
    {
        var root = s.CreateObject("canvas");
        root.AddComponent<Canvas>();
        build(root);
    });

    /// <summary>
    /// Takes two frames: the keys go down together in the first and up in the second. Without the
    /// release, a second call with the same key would be a held key and not a new press.
    /// </summary>
    private static void Press(Engine engine, params Key[] keys)
    {
        foreach (var k in keys) engine.Input.SetKey(k, true);
        engine.RunFrame(TestGame.Frame);
        foreach (var k in keys) engine.Input.SetKey(k, false);
        engine.RunFrame(TestGame.Frame);
    }

    // Three buttons in a row and one below the middle one.
    private static (Engine engine, Button[] buttons, List<string> clicks) Grid()
    {
        var clicks = new List<string>();
        var buttons = new Button[4];
        var engine = Ui(c =>
        {
            string[] names = ["left", "middle", "right", "below"];
            Vector2[] at = [new(-300, 100), new(0, 100), new(300, 100), new(0, -150)];
            for (int i = 0; i < 4; i++)
            {
                // A copy per turn for the listener to capture. The loop variable is shared by all
                // the closures and would be 4, past the end of the array, when a click comes.
                string name = names[i];
                buttons[i] = Widget(c, name, at[i], new(200, 80)).AddComponent<Button>();
                buttons[i].AddListener(() => clicks.Add(name));
            }
        });
        return (engine, buttons, clicks);
    }

    [Fact]
    public void Arrows_MoveTheFocusToTheNearestControlThatWay_AndEnterPressesIt()
    {
        var (engine, buttons, clicks) = Grid();

        Press(engine, Key.Right); // the first key only shows the focus, on the first control
        Assert.Same(buttons[0], engine.Interface.Focused);
        Assert.True(buttons[0].IsFocused);
        Press(engine, Key.Right);
        Assert.Same(buttons[1], engine.Interface.Focused);
        Press(engine, Key.Down);
        Assert.Same(buttons[3], engine.Interface.Focused);
        Press(engine, Key.Down); // nothing further down: it stays
        Assert.Same(buttons[3], engine.Interface.Focused);
        // Up leads from the lower button back to the middle one, and Right from there to the right
        // one, so the gamepad directions act as the arrows do.
        Press(engine, Key.GamepadUp);
        Press(engine, Key.GamepadRight);
        Assert.Same(buttons[2], engine.Interface.Focused);

        Press(engine, Key.Enter);
        Press(engine, Key.GamepadA);
        Assert.Equal(["right", "right"], clicks);
    }

    // A level grid of two rows, a wide switch under it a little off centre, a small button low at
    // the left and one high at the right.
    private static readonly (string Name, Vector2 At, Vector2 Size)[] MenuLayout =
    [
        ("1", new(-200, 100), new(120, 80)), ("2", new(0, 100), new(120, 80)), ("3", new(200, 100), new(120, 80)),
        ("4", new(-200, 0), new(120, 80)), ("5", new(0, 0), new(120, 80)), ("6", new(200, 0), new(120, 80)),
        ("switch", new(50, -150), new(360, 60)),
        ("shop", new(-450, -160), new(70, 70)),
        ("gear", new(450, 250), new(70, 70)),
    ];

    /// <summary>
    /// Each case is one move in the layout above, judged by the rectangles and not just the
    /// centres. The switch spans -130 to 230 across, so 5 (-60 to 60) and 6 (140 to 260) both lie
    /// over it, and 5 wins with its centre 50 aside against 150. Button 4 ends at -140, 10 short of
    /// the switch, yet Down from it still lands there.
    /// </summary>
    [Theory]
    [InlineData("switch", Key.Left, "shop")] // level with it, not the grid above
    [InlineData("switch", Key.Up, "5")] // of the two above it, the one most in line
    [InlineData("shop", Key.Right, "switch")] // level with it beats the nearer 4 higher up
    [InlineData("shop", Key.GamepadUp, "4")]
    [InlineData("5", Key.Down, "switch")]
    [InlineData("4", Key.GamepadDown, "switch")]
    [InlineData("6", Key.Up, "3")]
    [InlineData("3", Key.Up, "gear")] // nothing level with it: the nearest that way, a little aside
    [InlineData("1", Key.Up, "1")] // the gear lies far more aside than ahead: no jump across the screen
    [InlineData("2", Key.Left, "1")]
    [InlineData("1", Key.GamepadRight, "2")]
    [InlineData("gear", Key.Up, "gear")] // nothing that way: it stays
    [InlineData("gear", Key.Down, "3")] // the nearer row, though further aside than the row past it
    public void Arrow_MovesTheFocusToTheControlThatLiesThatWayOnScreen(string from, Key key, string expected)
    {
        var buttons = new Dictionary<string, Button>();
        var engine = Ui(c =>
        {
            foreach (var (name, at, size) in MenuLayout) buttons[name] = Widget(c, name, at, size).AddComponent<Button>();
        });
        // Focused beforehand, so that the single key press below moves the focus and is not spent
        // on showing it.
        engine.Interface.Focus(buttons[from]);
        Press(engine, key);
        Assert.Equal(expected, ((Button)engine.Interface.Focused!).Object.Name);
    }

    [Fact]
    public void Tab_WalksTheDrawingOrder_AndShiftTabWalksBack_WrappingRound()
    {
        var (engine, buttons, _) = Grid();
        // The first Tab shows the focus on button 0 and the next three walk to button 3. The fifth
        // wraps round to button 0.
        Press(engine, Key.Tab);
        Press(engine, Key.Tab);
        Press(engine, Key.Tab);
        Press(engine, Key.Tab);
        Assert.Same(buttons[3], engine.Interface.Focused);
        Press(engine, Key.Tab);
        Assert.Same(buttons[0], engine.Interface.Focused);
        // Shift stays down through the next call, since Press releases just the keys it was given.
        engine.Input.SetKey(Key.Shift, true);
        Press(engine, Key.Tab);
        Assert.Same(buttons[3], engine.Interface.Focused);
    }

    [Fact]
    public void Focus_SkipsControlsCoveredByAPanel_AndStartsOnTheButtonEnterAlreadyPresses()
    {
        Button? under = null, ok = null, cancel = null;
        var clicks = new List<string>();
        var engine = Ui(c =>
        {
            under = Widget(c, "under", new(-300, 0), new(200, 80)).AddComponent<Button>();
            // As large as the canvas and blocking input, so it covers the button made before it.
            // The two buttons that follow are its children and are drawn over it.
            var panel = Widget(c, "panel", Vector2.Zero, new(1280, 720));
            panel.AddComponent<UiImage>(i => i.BlocksInput = true);
            cancel = Widget(panel, "cancel", new(-150, 0), new(200, 80)).AddComponent<Button>();
            ok = Widget(panel, "ok", new(150, 0), new(200, 80)).AddComponent<Button>(b => b.Shortcuts = [Key.Enter]);
            ok.AddListener(() => clicks.Add("ok"));
            cancel.AddListener(() => clicks.Add("cancel"));
        });

        // No focus is shown yet, so this press picks the starting control: ok, for its Enter
        // shortcut, though cancel comes earlier in the drawing order.
        Press(engine, Key.Left);
        Assert.Same(ok, engine.Interface.Focused);
        Press(engine, Key.Left);
        Assert.Same(cancel, engine.Interface.Focused);
        // The covered button reaches further left than cancel, but it is no candidate, so the
        // focus stays.
        Press(engine, Key.Left);
        Assert.Same(cancel, engine.Interface.Focused);
        Assert.False(engine.Interface.CanFocus(under!));

        // With the focus shown, Enter presses the focused control and not the shortcut's.
        Press(engine, Key.Enter);
        Assert.Equal(["cancel"], clicks);
    }

    [Fact]
    public void RunControls_NeverTakeTheFocus()
    {
        Button? pause = null;
        // The one control on the canvas refuses the focus, so neither an arrow nor Tab finds
        // anything to start on and the focus remains null.
        var engine = Ui(c => pause = Widget(c, "pause", Vector2.Zero, new(80, 80)).AddComponent<Button>(b => b.Focusable = false));
        Press(engine, Key.Up);
        Press(engine, Key.Tab);
        Assert.Null(engine.Interface.Focused);
        Assert.False(pause!.IsFocused);
    }

    [Fact]
    public void SliderAndScrollBar_MoveByATenth_WithTheArrowsAlongThem()
    {
        Slider? slider = null;
        ScrollBar? bar = null;
        var engine = Ui(c =>
        {
            // The range is 80 wide, so a tenth is 8. Starting from -80, two presses of Right give
            // -64.
            slider = Widget(c, "slider", new(0, 100), new(400, 40)).AddComponent<Slider>(s => { s.Min = -80; s.Max = 0; s.SetWithoutNotify(-80); });
            bar = Widget(c, "bar", new(0, -100), new(30, 300)).AddComponent<ScrollBar>(b => b.Horizontal = false);
        });
        Press(engine, Key.Tab);
        Assert.Same(slider, engine.Interface.Focused);
        Press(engine, Key.Right);
        Press(engine, Key.Right);
        Assert.Equal(-64f, slider!.Value, 3);
        Press(engine, Key.Down); // along a horizontal slider, Down moves on
        Assert.Same(bar, engine.Interface.Focused);
        // Along a vertical bar, Up raises the value, here from 0 to 0.1, and does not take the
        // focus back to the slider above.
        Press(engine, Key.Up);
        Assert.Equal(0.1f, bar!.Value, 3);
    }

    [Fact]
    public void Dropdown_OpensWithEnter_WalksRowsWithTheArrows_AndEscapeClosesItWithoutGoingBack()
    {
        Dropdown? list = null;
        int backs = 0;
        var engine = Ui(c =>
        {
            // Counts how often going back gets through. It must stay at 0 while the list takes the
            // key for closing itself.
            Widget(c, "back", new(-400, 300), new(100, 60)).AddComponent<Button>(b => b.Shortcuts = [Key.Escape]).AddListener(() => backs++);
            list = Widget(c, "list", new(0, 200), new(300, 60)).AddComponent<Dropdown>(d => d.Options.AddRange(["tr", "en", "sp"]));
        });
        engine.Interface.Focus(list);
        Press(engine, Key.Enter);
        Assert.True(list!.IsOpen);
        // While the list is open the arrows move between its rows and not between controls. Two
        // Downs reach index 2, "sp", and Enter picks it and closes the list.
        Press(engine, Key.Down);
        Press(engine, Key.Down);
        Press(engine, Key.Enter);
        Assert.False(list.IsOpen);
        Assert.Equal(2, list.Value);

        // Opened again so that the gamepad's B has a list to close. That press is used up by the
        // list and must not also click the back button.
        Press(engine, Key.Enter);
        Press(engine, Key.GamepadB);
        Assert.False(list.IsOpen);
        Assert.Equal(0, backs);
        Press(engine, Key.GamepadB); // closed: B goes back as Escape does
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Pointer_HidesTheFocusRing_UntilAKeyMovesItAgain()
    {
        var (engine, buttons, _) = Grid();
        Press(engine, Key.Tab);
        Assert.True(buttons[0].IsFocused);
        // A pointer report with the button up is enough to hide the ring. The focused control is
        // remembered, which is why the Tab further down lands on button 0 again and not on button
        // 1.
        engine.Input.SetMouse(Centre + new Vector2(5, 5), false);
        engine.RunFrame(TestGame.Frame);
        Assert.False(engine.Interface.FocusVisible);
        Press(engine, Key.Tab); // shows it again where it was
        Assert.True(buttons[0].IsFocused);
    }
}
