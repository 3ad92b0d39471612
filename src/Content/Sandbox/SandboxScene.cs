using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// A small yard for the prototype mover, after the bonus course: a strip of ground with boxes to
/// bump into or jump onto, and a fence at the far end it cannot clear. Opened with --level 14.
/// </summary>
public static class SandboxScene
{
    /// <summary>The sandbox's scene index, right after the prince's bonus course.</summary>
    public const int Index = 14;

    public const string Name = "Sandbox";

    private const float GroundLength = 120f;
    private const float Depth = 4f;

    /// <summary>Where the boxes stand along the yard (distance, height); tagged "Engel", so standing on one gives no jump back.</summary>
    public static readonly (float Distance, float Height)[] Boxes = [(10f, 1f), (22f, 1.6f), (34f, 0.8f), (46f, 2.2f), (60f, 1.2f), (74f, 1.8f), (90f, 1f)];

    private static readonly Rgba MoverColor = Rgba.Hex(0x4A7BD9);

    /// <summary>Builds the yard into <paramref name="scene"/>; the mover's object, for tests to follow.</summary>
    public static SceneObject Build(Scene scene, GameAssets assets)
    {
        var ground = scene.CreateObject("Ground", new Vector3(-GroundLength / 2 + 4f, 0f, 0f));
        Solid(ground, new Vector3(GroundLength, 0.4f, Depth), new Vector3(0, -0.2f, 0), LevelPalette.Grass);
        // the earth under the grass, deep enough that the sky never shows below the yard
        ground.AddComponent<MeshRenderer>(m =>
        {
            m.Color = LevelPalette.Dirt;
            m.Size = new Vector3(GroundLength, LevelBuilder.GroundThickness, Depth - 0.1f);
            m.Offset = new Vector3(0, -LevelBuilder.GroundThickness / 2 - 0.2f, 0);
        });
        foreach (var (distance, height) in Boxes)
        {
            var box = scene.CreateObject("Box", new Vector3(-distance, 0f, 0f), tag: Tags.Engel);
            Solid(box, new Vector3(1.2f, height, 1.6f), new Vector3(0, height / 2, 0), LevelPalette.Wood);
        }
        var fence = scene.CreateObject("Fence", new Vector3(-GroundLength + 8f, 0f, 0f), tag: Tags.Engel);
        Solid(fence, new Vector3(0.6f, 8f, Depth), new Vector3(0, 4f, 0), LevelPalette.WoodDark);

        var mover = BuildMover(scene);
        var camera = scene.CreateObject("Main Camera", mover.Position + LevelBuilder.CameraOffset);
        camera.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 6f * MathF.PI / 180f);
        camera.AddComponent<Camera>(c => c.FieldOfView = 42f);
        camera.AddComponent<CamTak>(t =>
        {
            t.startoffset = LevelBuilder.CameraOffset;
            t.karakter = mover;
            t.moveVector.Z = mover.Position.Z + LevelBuilder.CameraOffset.Z;
            t.state = true;
        });
        FarmBackdrop.Build(scene, assets, camera);
        BuildInterface(scene, assets);
        return mover;
    }

    // A body with its own forward drive and a bumper at its front: a trigger reaching a little ahead
    // of the body and raised off the ground, so only what stands in the way bumps it.
    private static SceneObject BuildMover(Scene scene)
    {
        var mover = scene.CreateObject("Mover", new Vector3(0f, 0.05f, 0f), tag: Tags.Player);
        var body = mover.AddComponent<PhysicsBody>(b => { b.LockRotation = true; b.UseGravity = true; });
        mover.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.4f; c.Center = new Vector3(0, 0.7f, 0); c.Friction = 0; });
        mover.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Capsule;
            m.Color = MoverColor;
            m.Size = new Vector3(0.8f, 1.4f, 0.8f);
            m.Offset = new Vector3(0, 0.7f, 0);
            m.CastsShadow = true;
        });
        mover.AddComponent<Swipe>();
        mover.AddComponent<CharacterMainScript>();
        mover.AddComponent<MovementScript>(m => m.rb = body);

        var bumper = mover.CreateChild("Bumper", new Vector3(-0.45f, 0f, 0f));
        bumper.Tag = Tags.Player;
        bumper.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(0.2f, 1f, 0.6f); b.Center = new Vector3(0, 0.8f, 0); });
        bumper.AddComponent<CollisionSet>(c => c.main = mover);
        return mover;
    }

    private static void Solid(SceneObject o, Vector3 size, Vector3 center, Rgba color)
    {
        o.AddComponent<BoxCollider>(b => { b.Size = size; b.Center = center; });
        o.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Box;
            m.Color = color;
            m.Size = size;
            m.Offset = center;
            m.CastsShadow = true;
        });
    }

    private static void BuildInterface(Scene scene, GameAssets assets)
    {
        var ui = new UiFactory(assets);
        var canvas = ui.Canvas(scene, "Canvas");
        ui.Translated<Label>(canvas, "Title", TextKeys.Sandbox.Title, Top, new Vector2(0, -20), new Vector2(700, 60), 44);
        ui.Translated<Label>(canvas, "Hint", TextKeys.Sandbox.Hint, Top, new Vector2(0, -80), new Vector2(900, 70), 26,
            arguments: [KeyNames.ForText(scene.Engine, ControlAction.Jump, 1)]);
        ui.Button(canvas, "Back", TopRight, new Vector2(-24, -24), new Vector2(84, 84), () => scene.Engine.Scenes.Load(0),
            ButtonOptions.Round(SpriteCatalog.IconClose, Key.Escape));
    }
}
