using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// Builds a level's tutorial from its layout (<see cref="TutorialLayout"/>): the root that decides
/// whether it stays, per prompt a controls-off volume, the slow-motion volume and its swipe prompt
/// (a line of text with the key, and a hand ahead of the rooster making the swipe), and the finish
/// marker that remembers the tutorial was played.
/// </summary>
public static class TutorialBuilder
{
    private const float VolumeHeight = 8f;
    private static readonly Rgba Ink = Rgba.Hex(0x3B2A1E);

    public static void Build(Scene scene, int level, CourseLayout layout, GameAssets assets)
    {
        var prompts = TutorialLayout.Load(scene.Engine, level);
        if (prompts.Count == 0) return;
        var rooster = FindRooster(scene);
        if (rooster == null)
        {
            scene.Engine.Log.Error($"Level {level} has a tutorial but no rooster; the tutorial is left out.");
            return;
        }
        var ui = new UiFactory(assets);
        var root = scene.CreateObject("Tutorial");
        root.AddComponent<TutoScriptGameobject>();
        for (int i = 0; i < prompts.Count; i++)
        {
            var p = prompts[i];
            var kaydir = BuildPrompt(scene, ui, assets, p.Move, i);
            var off = Volume(root, layout, $"ControlsOff{i}", p.From - TutorialLayout.ControlsOffBefore, p.From - TutorialLayout.ControlsOffBefore + 0.3f);
            off.AddComponent<TutoScriptCubeKapa>(k => k.Rooster = rooster);
            var slow = Volume(root, layout, $"Prompt{i}", p.From, p.To);
            slow.AddComponent<TutoScriptCubeAc>(a =>
            {
                a.Rooster = rooster;
                a.animator = rooster.GetComponent<AnimationController>();
                a.Kaydir = kaydir;
            });
        }
        // Just before the finish line, which takes the runner out of play as it is crossed.
        if (layout.First(PieceKind.Finish) is CoursePiece finish)
            Volume(scene.CreateObject("TutorialFinish"), layout, "Line", finish.Arg(0) - 1.2f, finish.Arg(0) - 0.8f)
                .AddComponent<TutorialSeenAtFinish>();
    }

    private static SceneObject? FindRooster(Scene scene)
    {
        foreach (var o in scene.Objects)
            if (o.GetComponent<Character>() != null) return o;
        return null;
    }

    // A trigger over a stretch of the course, standing on its ground.
    private static SceneObject Volume(SceneObject parent, CourseLayout layout, string name, float from, float to)
    {
        float ground = layout.GroundTopAt((from + to) / 2) ?? 0f;
        var o = parent.CreateChild(name);
        o.LocalPosition = new Vector3(LevelBuilder.X((from + to) / 2), ground, 0);
        o.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(to - from, VolumeHeight, LevelBuilder.CourseDepth);
            c.Center = new Vector3(0, VolumeHeight / 2, 0);
        });
        return o;
    }

    private static SceneObject BuildPrompt(Scene scene, UiFactory ui, GameAssets assets, TutorialMove move, int index)
    {
        var canvas = ui.Canvas(scene, $"Kaydir{index}", order: 5);
        // Under the level's goal and progress bar, tall enough for a prompt that takes two lines.
        var banner = ui.Rect(canvas, "Banner", Top, new Vector2(0, -150), new Vector2(900, 116));
        banner.AddComponent<UiImage>(i => { i.Sprite = assets.Sprite(SpriteCatalog.Panel); i.Color = new Rgba(1, 1, 1, 0.92f); });
        // The prompt names the key the player chose for the move.
        var action = move == TutorialMove.Slide ? ControlAction.Slide : ControlAction.Jump;
        var text = ui.Translated<Label>(banner, "Text", TextOf(move), Center, Vector2.Zero, new Vector2(850, 104), 34, Ink,
            arguments: [KeyNames.ForText(scene.Engine, action, 1)]);
        text.Outline = Rgba.Clear;

        // The hand ahead of the rooster, making the swipe.
        var hand = canvas.CreateChild("Hand");
        hand.Layer = Layers.Default;
        hand.AddComponent<HandScript>();
        var stroke = hand.CreateChild("Stroke");
        stroke.Layer = Layers.Default;
        stroke.AddComponent<SpriteRenderer>(s => { s.Sprite = assets.Sprite(SpriteCatalog.Hand); s.Order = 10; });
        stroke.AddComponent<SwipeGesture>(g => g.Stroke = move == TutorialMove.Slide ? new Vector3(0, -0.9f, 0) : new Vector3(0, 0.9f, 0));
        canvas.SetActive(false);
        return canvas;
    }

    private static string TextOf(TutorialMove move) => move switch
    {
        TutorialMove.Jump => TextKeys.Tutorial.Jump,
        TutorialMove.DoubleJump => TextKeys.Tutorial.DoubleJump,
        _ => TextKeys.Tutorial.Slide,
    };
}
