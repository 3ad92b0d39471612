/*
 * Checks where the interface places widgets, how parents clip them and that the layout kept
 * between frames follows changes to the scene. Widget nests rectangles under a canvas and Click
 * plays a press and a release over two frames, so tests can probe the layout by clicking as well
 * as by reading rectangles. The expected numbers rest on a child's position being an offset from
 * its parent's centre, with the canvas centre at (640, 360).
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Interface;

public class InterfaceLayoutTests
{
    private static SceneObject Widget(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UiRect>(r => { r.Position = position; r.Size = size; });
        return o;
    }

    private static void Click(Engine engine, Vector2 at)
    {
        engine.Input.SetMouse(at, true);
        engine.RunFrame(TestGame.Frame);
        engine.Input.SetMouse(at, false);
        engine.RunFrame(TestGame.Frame);
    }

    [Fact]
    public void ClippingParent_HidesTheOverhangOfItsChildren_FromClicksAndDrawingAlike()
    {
        int clicks = 0;
        SceneObject? row = null;
        var engine = TestGame.Load(s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var view = Widget(canvas, "view", Vector2.Zero, new(200, 200));
            view.GetComponent<UiRect>()!.ClipsChildren = true;
            row = Widget(view, "row", new(150, 0), new(200, 80)); // half of it sticks out to the right
            row.AddComponent<Button>().AddListener(() => clicks++);
        });

        // The view spans x 540 to 740 and the row, centred on 790, spans 690 to 890. The first
        // click at x 760 hits the row's overhang and must not count; the second at 720 lies inside
        // both.
        Click(engine, new Vector2(640 + 120, 360)); // outside the view, inside the button
        Click(engine, new Vector2(640 + 80, 360));

        Assert.Equal(1, clicks);
        Assert.True(engine.Interface.TryGetLayout(row!, out var entry));
        Assert.True(entry.Clipped);
        // The clip is the view's own rectangle: 640 - 100 = 540 and 360 - 100 = 260, 200 wide and
        // high.
        Assert.Equal(new CanvasRect(540, 260, 200, 200), entry.Clip);
    }

    [Fact]
    public void Layout_IsResolvedOnceAtTheEndOfTheFrame_AndFollowsChangesMadeBetweenFrames()
    {
        int clicks = 0;
        UiRect? rect = null;
        var engine = TestGame.Load(s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var b = Widget(canvas, "b", Vector2.Zero, new(100, 100));
            rect = b.GetComponent<UiRect>();
            b.AddComponent<Button>().AddListener(() => clicks++);
        });
        // WorldRect is filled in by the frame's layout, so a frame has to run before it is read.
        // Centre 640 less half the width gives 590, and 360 less 50 gives 310.
        engine.RunFrame(TestGame.Frame);
        Assert.Equal(new CanvasRect(590, 310, 100, 100), rect!.WorldRect);

        rect.Position = new Vector2(300, 0);
        Click(engine, new Vector2(640, 360)); // where it was
        Click(engine, new Vector2(940, 360));

        // One click in total shows that the old place went dead and the new one works. The centre
        // moved to 640 + 300 = 940, so the left edge is 940 - 50 = 890.
        Assert.Equal(1, clicks);
        Assert.Equal(new CanvasRect(890, 310, 100, 100), rect.WorldRect);
    }

    /// <summary>
    /// Each name picks a case of the switch in the test below. That switch has no default, so a
    /// name added here without a case there would change nothing and the test would pass without
    /// checking anything.
    /// </summary>
    public static TheoryData<string> ChangesBetweenFrames => new()
    {
        "scale", "resized", "moved inside a clip", "moved inside two clips", "clip switched on",
        "new child", "destroyed child", "moved to another parent", "rectangle added", "canvas added",
    };

    /// <summary>A change made between two frames that the kept layout would miss leaves a widget where it was.</summary>
    [Theory]
    [MemberData(nameof(ChangesBetweenFrames))]
    public void KeptLayout_FollowsAChange_MadeBetweenFrames(string change)
    {
        SceneObject? panel = null, item = null, badge = null, plain = null, other = null, hidden = null;
        var engine = TestGame.Load(s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            // A canvas covers the whole screen canvas: its own rectangle neither places nor clips.
            canvas.AddComponent<UiRect>(r => { r.Size = new(50, 50); r.ClipsChildren = true; });
            // The panel spans x 340 to 540. The item in it spans 420 to 560, so its last 20 units
            // are cut off, and the badge at 535 to 565 shows 5 units through both clips.
            panel = Widget(canvas, "panel", new(-200, 0), new(200, 200));
            panel.GetComponent<UiRect>()!.ClipsChildren = true;
            item = Widget(panel, "item", new(50, 0), new(140, 40));
            item.GetComponent<UiRect>()!.ClipsChildren = true;
            badge = Widget(item, "badge", new(60, 0), new(30, 30));
            plain = item.CreateChild("plain"); // no rectangle: laid out as its parent
            Widget(plain, "icon", new(5, 5), new(20, 20));
            other = Widget(canvas, "other", new(200, 100), new(100, 100));
            // The tag spans x 875 to 925 while its parent ends at 890, so switching on the
            // parent's clip does change what is visible.
            Widget(other, "tag", new(60, 0), new(50, 20));
            hidden = canvas.CreateChild("hidden"); // no rectangle yet, and not shown
            hidden.SetActive(false);
        });
        // These frames give the interface a layout to keep before the change is made.
        engine.Run(2);

        switch (change)
        {
            case "scale": panel!.LocalScale = new(2, 2, 1); break;
            case "resized": panel!.GetComponent<UiRect>()!.Size = new(300, 120); break;
            case "moved inside a clip": item!.GetComponent<UiRect>()!.Position = new(90, 30); break;
            // The badge's centre moves from x 550 to 420, the item's left edge, so the item now
            // cuts off its left half instead of the panel cutting its right side.
            case "moved inside two clips": badge!.GetComponent<UiRect>()!.Position = new(-70, 10); break;
            case "clip switched on": other!.GetComponent<UiRect>()!.ClipsChildren = true; break;
            case "new child": item!.CreateChild("extra"); break;
            case "destroyed child": plain!.Destroy(); break;
            case "moved to another parent": plain!.SetParent(other); break;
            case "rectangle added": hidden!.AddComponent<UiRect>(); break;
            case "canvas added": hidden!.AddComponent<Canvas>(c => c.Modal = false); break;
        }
        engine.RunFrame(TestGame.Frame);

        // The frame's result is copied first, then the layout is resolved afresh from the same
        // scene. Any entry the frame failed to update shows up as a difference, so no expected
        // rectangles need to be written per case.
        var kept = engine.Interface.Layout.ToArray();
        engine.Interface.ResolveLayout();
        Assert.Equal(engine.Interface.Layout, kept);
    }
}
