/*
 * Works out where the rooster appears on the interface canvas and checks that no part of the start
 * prompt overlaps it, at several window shapes. The test builds the first level, sets the window
 * size and runs a few frames before it measures. The prompt's rects are already in canvas units,
 * while the rooster's meshes lie in the world, so CanvasBounds projects the meshes that Parts
 * finds into the same units.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>The start prompt leaves the rooster in view: a new player sees whom the keys move.</summary>
public class StartPromptTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1278, 695)]
    [InlineData(2560, 1080)]
    public void StartPrompt_CoversNoPartOfTheRooster_AtAnyWindowShape(int width, int height)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Scenes.Add(new SceneDefinition("AnaSahne", _ => { }));
        GameScenes.Add(engine, "Level1", s => LevelBuilder.Build(s, GameScenes.LoadLayout(engine, 1), new GameAssets()));
        engine.Scenes.LoadNow(1);
        engine.Display.ScreenWidth = width;
        engine.Display.ScreenHeight = height;
        for (int i = 0; i < 5; i++) engine.RunFrame(1f / 60f);

        var rooster = CanvasBounds(engine, engine.Scenes.FindByName("Rooster")!);
        var panel = engine.Scenes.FindByName("StartPanel")!;
        foreach (var name in new[] { "Start", "Hint", "Goals" })
        {
            var rect = Find(panel, name).GetComponent<UiRect>()!.WorldRect;
            // Rects overlap only if they do so on both axes, and touching edges do not count: a
            // prompt from x 0 to 100 beside a rooster that begins at 100 fails 100 < 100.
            bool overlaps = rect.X < rooster.X + rooster.Width && rooster.X < rect.X + rect.Width
                && rect.Y < rooster.Y + rooster.Height && rooster.Y < rect.Y + rect.Height;
            Assert.False(overlaps, $"{name} at {rect} covers the rooster at {rooster}");
        }
    }

    /// <summary>
    /// Searches direct children only; First throws when none has the name, so a missing prompt part
    /// fails the test instead of being passed over.
    /// </summary>
    private static SceneObject Find(SceneObject root, string name) =>
        root.Children.First(c => c.Name == name);

    /// <summary>The rooster's outline on the canvas (units, y down), from its parts as the renderer projects them.</summary>
    private static CanvasRect CanvasBounds(Engine engine, SceneObject runner)
    {
        var cameraObject = engine.Scenes.FindByName("Main Camera")!;
        var camera = cameraObject.GetComponent<Camera>()!;
        var eye = cameraObject.Position;
        var forward = Vector3.Normalize(camera.Target - eye);
        var right = Vector3.Normalize(Vector3.Cross(forward, cameraObject.Up));
        // Up is rebuilt from the other two axes, so it stands square to the view even when the
        // camera is tilted.
        var up = Vector3.Cross(right, forward);
        float canvasWidth = engine.Interface.CanvasWidth, canvasHeight = InterfaceSystem.CanvasHeight;
        var viewProjection = Matrix4x4.CreateLookAt(eye, camera.Target, up)
            * Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, canvasWidth / canvasHeight, camera.Near, camera.Far);

        // The bounds start inside out, so the first corner projected replaces all four.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var mesh in Parts(runner))
        {
            for (int corner = 0; corner < 8; corner++)
            {
                // The three low bits of corner choose the side on x, y and z of a unit cube about
                // the origin: corner 5, binary 101, gives (0.5, -0.5, 0.5).
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var clip = Vector4.Transform(new Vector4(Vector3.Transform(local, mesh.WorldMatrix), 1f), viewProjection);
                // Dividing by W gives -1 to 1 across the view, for points in front of the camera.
                // An x of 0 lands at half the canvas width; y is flipped, so 1 becomes the top
                // edge, 0.
                float x = (clip.X / clip.W + 1f) / 2f * canvasWidth, y = (1f - clip.Y / clip.W) / 2f * canvasHeight;
                minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            }
        }
        return new CanvasRect(minX, minY, maxX - minX, maxY - minY);
    }

    private static IEnumerable<MeshRenderer> Parts(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is MeshRenderer m) yield return m;
        foreach (var child in o.Children)
            foreach (var m in Parts(child))
                yield return m;
    }
}
