using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// The skater: a kid in a cap on a skateboard. The board carries <see cref="SkateEgim"/> and
/// tilts with the ground; the kid rides on it.
/// </summary>
public static class SkaterModel
{
    private static readonly Rgba Skin = Rgba.Hex(0xF2C29B);
    private static readonly Rgba Shirt = Rgba.Hex(0x2BB3A3);
    private static readonly Rgba Shorts = Rgba.Hex(0x36508C);
    private static readonly Rgba Cap = Rgba.Hex(0xE8452C);
    private static readonly Rgba Shoe = Rgba.Hex(0xF5F5F5);
    private static readonly Rgba Deck = Rgba.Hex(0x8E5A32);
    private static readonly Rgba Grip = Rgba.Hex(0x2A2A2E);
    private static readonly Rgba Wheel = Rgba.Hex(0xF2D04B);

    /// <summary>The kid stands on the deck, 0.14 above the ground.</summary>
    public static readonly HumanoidBody Body = new() { SoleHeight = 0.14f, Thigh = 0.3f, Shin = 0.29f, Torso = 0.44f, ShoulderWidth = 0.21f };

    public static RunnerModel Build(SceneObject root)
    {
        // The board's own frame runs along z; its fixed facing of yaw −90 turns that towards −x.
        var board = root.CreateChild("Board");
        board.LocalRotation = SlopeAligner.Euler(0f, -90f);
        MeshPart.Add(board, PrimitiveShape.Box, Deck, new Vector3(0.28f, 0.04f, 0.95f), new Vector3(0, 0.11f, 0), shadow: true);
        MeshPart.Add(board, PrimitiveShape.Box, Grip, new Vector3(0.26f, 0.01f, 0.9f), new Vector3(0, 0.135f, 0));
        foreach (float z in new[] { -0.32f, 0.32f })
        {
            MeshPart.Add(board, PrimitiveShape.Box, Grip, new Vector3(0.2f, 0.04f, 0.06f), new Vector3(0, 0.075f, z));
            foreach (float x in new[] { -0.12f, 0.12f })
                MeshPart.Add(board, PrimitiveShape.Cylinder, Wheel, new Vector3(0.09f, 0.05f, 0.09f), new Vector3(x, 0.045f, z), MeshPart.RotZ(90));
        }
        var probe = board.CreateChild("Probe", new Vector3(0, 0.3f, 0));
        board.AddComponent<SkateEgim>(e => e.to = probe);

        // Undo the board's facing, so the kid is built like every other runner and leans with the deck.
        var rider = board.CreateChild("Rider");
        rider.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var p = Body.Skeleton(rider);

        MeshPart.Add(p.Torso, PrimitiveShape.Capsule, Shirt, new Vector3(0.34f, 0.5f, 0.36f), new Vector3(0, Body.Torso / 2, 0), shadow: true);
        MeshPart.Add(p.Torso, PrimitiveShape.Box, Shorts, new Vector3(0.32f, 0.16f, 0.34f), new Vector3(0, 0.02f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Skin, new Vector3(0.38f, 0.38f, 0.36f), new Vector3(0, 0.2f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Cap, new Vector3(0.4f, 0.24f, 0.38f), new Vector3(0.01f, 0.31f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Box, Cap, new Vector3(0.24f, 0.03f, 0.3f), new Vector3(-0.19f, 0.3f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Skin, new Vector3(0.07f, 0.07f, 0.07f), new Vector3(-0.19f, 0.17f, 0));
        HumanoidDress.Eyes(p.Head, new Vector3(-0.16f, 0.23f, 0), 0.08f, 0.08f);
        HumanoidDress.Limbs(p, Body, Shirt, Skin, Shorts, Skin, Shoe);

        root.AddComponent<SkaterPoser>(s => s.Parts = p);
        return new RunnerModel(p.Model, p.FootNear, p.FootFar);
    }
}
