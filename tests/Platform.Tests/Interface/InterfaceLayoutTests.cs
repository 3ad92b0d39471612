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

        Click(engine, new Vector2(640 + 120, 360)); // outside the view, inside the button
        Click(engine, new Vector2(640 + 80, 360));

        Assert.Equal(1, clicks);
        Assert.True(engine.Interface.TryGetLayout(row!, out var entry));
        Assert.True(entry.Clipped);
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
        engine.RunFrame(TestGame.Frame);
        Assert.Equal(new CanvasRect(590, 310, 100, 100), rect!.WorldRect);

        rect.Position = new Vector2(300, 0);
        Click(engine, new Vector2(640, 360)); // where it was
        Click(engine, new Vector2(940, 360));

        Assert.Equal(1, clicks);
        Assert.Equal(new CanvasRect(890, 310, 100, 100), rect.WorldRect);
    }
}
