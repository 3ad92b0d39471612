using System.Numerics;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>The main scene until the real main menu lands: the title and a button for level 1.</summary>
public static class MainScenePlaceholder
{
    public const string Name = "AnaSahne";

    public static void Build(Scene scene, GameAssets assets)
    {
        var ui = new UiFactory(assets);
        var cam = scene.CreateObject("Main Camera", new Vector3(0, 2, -12));
        cam.AddComponent<Camera>();
        var canvas = ui.Canvas(scene, "Menu");
        ui.Text<Label>(canvas, "Title", "Barnrunner", Center, new Vector2(0, 150), new Vector2(900, 140), 110, Rgba.Hex(0xFFD54A));
        ui.Button(canvas, "Level1", Center, new Vector2(0, -40), new Vector2(340, 110),
            () => scene.Engine.Scenes.Load(1), SpriteCatalog.Button, SpriteCatalog.IconPlay, "Level 1", Key.Enter, Key.GamepadA, Key.Space);
        scene.Engine.Time.TimeScale = 1f;
    }
}
