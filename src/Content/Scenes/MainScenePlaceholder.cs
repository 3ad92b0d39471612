using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// The main scene until the real main menu lands: the farm, the title, the gold saved so far and a
/// button for level 1.
/// </summary>
public static class MainScenePlaceholder
{
    public const string Name = "AnaSahne";

    public static void Build(Scene scene, GameAssets assets)
    {
        var ui = new UiFactory(assets);
        var cam = scene.CreateObject("Main Camera", new Vector3(0, 3, -13));
        cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 6f * MathF.PI / 180f);
        cam.AddComponent<Camera>(c => c.FieldOfView = 42f);
        FarmBackdrop.Build(scene, assets, cam);
        var ground = scene.CreateObject("Meadow", new Vector3(0, 0, 0));
        ground.AddComponent<MeshRenderer>(m => { m.Color = LevelPalette.Grass; m.Size = new Vector3(80, 0.4f, 3.1f); m.Offset = new Vector3(0, -0.2f, 0); });
        ground.AddComponent<MeshRenderer>(m => { m.Color = LevelPalette.Dirt; m.Size = new Vector3(80, 6f, 3f); m.Offset = new Vector3(0, -3.2f, 0); });

        assets.AddMusic(cam);
        var canvas = ui.Canvas(scene, "Menu");
        ui.Translated<Label>(canvas, "Title", TextKeys.Menu.Title, Center, new Vector2(0, 170), new Vector2(900, 140), 110, Rgba.Hex(0xFFD54A));
        var gold = ui.GoldCounter(canvas, new Vector2(24, -20));
        gold.Text = NumberText.Of(scene.Engine.Prefs.Get(PrefKeys.Altin));
        ui.Button(canvas, "Level1", Center, new Vector2(0, -20), new Vector2(360, 110),
            () => scene.Engine.Scenes.Load(1), ButtonOptions.Wide(TextKeys.Menu.Play, SpriteCatalog.IconPlay, Key.Enter, Key.GamepadA, Key.Space));
        // A level left from its pause panel leaves time stopped; the menu runs in normal time.
        scene.Engine.Time.TimeScale = 1f;
    }
}
