/*
 * Builds Can's model from lit primitives hung on a HumanoidBody skeleton, then attaches a CanPoser
 * that moves the joints. Primitives belong to the joint they must move with, so the face, tape and
 * flaps sit on the head.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Can: a cheerful cardboard box with a face, on short legs, in sneakers.</summary>
public static class CanModel
{
    private static readonly Rgba Cardboard = Rgba.Hex(0xC9965B);
    private static readonly Rgba Flap = Rgba.Hex(0xB07F45);
    private static readonly Rgba Tape = Rgba.Hex(0xE9D6A8);
    private static readonly Rgba Mouth = Rgba.Hex(0x6B2E1E);
    private static readonly Rgba Cheek = Rgba.Hex(0xF08A7A);
    private static readonly Rgba Limb = Rgba.Hex(0x8C6239);
    private static readonly Rgba Glove = Rgba.Hex(0xFFFFFF);
    private static readonly Rgba Sneaker = Rgba.Hex(0xE63946);

    /// <summary>
    /// The hips stand at 0.26 + 0.24 = 0.5 and the head joint at 0.86. Shoulders at ±0.36 keep the
    /// arms just outside the box, whose sides are at ±0.33.
    /// </summary>
    public static readonly HumanoidBody Body = new() { Thigh = 0.26f, Shin = 0.24f, Torso = 0.36f, ShoulderWidth = 0.36f, HipWidth = 0.15f, UpperArm = 0.22f, Forearm = 0.2f };

    public static RunnerModel Build(SceneObject root)
    {
        var p = Body.Skeleton(root);
        // The box is body and head in one; the head joint nods its top half with the face.
        MeshPart.Add(p.Torso, PrimitiveShape.Box, Cardboard, new Vector3(0.72f, 0.5f, 0.66f), new Vector3(0, 0.2f, 0), shadow: true);
        // Reaches down to 0.21 above the torso joint while the lower box reaches up to 0.45; the
        // overlap keeps the box closed when the head nods.
        MeshPart.Add(p.Head, PrimitiveShape.Box, Cardboard, new Vector3(0.72f, 0.46f, 0.66f), new Vector3(0, 0.08f, 0), shadow: true);
        MeshPart.Add(p.Head, PrimitiveShape.Box, Tape, new Vector3(0.74f, 0.06f, 0.16f), new Vector3(0, 0.29f, 0));
        // The opposite angles make both flaps slope down towards their outer edges.
        MeshPart.Add(p.Head, PrimitiveShape.Box, Flap, new Vector3(0.34f, 0.03f, 0.6f), new Vector3(0.24f, 0.34f, 0), MeshPart.RotZ(-35));
        MeshPart.Add(p.Head, PrimitiveShape.Box, Flap, new Vector3(0.34f, 0.03f, 0.6f), new Vector3(-0.24f, 0.34f, 0), MeshPart.RotZ(35));
        // The face turns to the side the camera sees, towards the running direction: eyes, cheek, a wide grin.
        foreach (float side in new[] { -1f, 1f })
        {
            // Just beyond the box side at 0.33, so the thin features show on its surface.
            float z = side * 0.335f;
            foreach (float x in new[] { -0.24f, -0.06f })
            {
                MeshPart.Add(p.Head, PrimitiveShape.Sphere, Rgba.White, new Vector3(0.13f, 0.15f, 0.03f), new Vector3(x, 0.12f, z));
                // Shifted towards −x to look ahead, and slightly further out than the white, which
                // would otherwise cover it.
                MeshPart.Add(p.Head, PrimitiveShape.Sphere, Rgba.Black, new Vector3(0.06f, 0.08f, 0.03f), new Vector3(x - 0.03f, 0.12f, z * 1.02f));
            }
            MeshPart.Add(p.Head, PrimitiveShape.Box, Mouth, new Vector3(0.2f, 0.05f, 0.02f), new Vector3(-0.15f, -0.04f, z));
            MeshPart.Add(p.Head, PrimitiveShape.Sphere, Cheek, new Vector3(0.08f, 0.05f, 0.02f), new Vector3(0.05f, -0.02f, z));
        }
        // Limbs uses the hand colour for the forearm too, so the glove white reaches up to the
        // elbow.
        HumanoidDress.Limbs(p, Body, Limb, Glove, Limb, Limb, Sneaker, thickness: 0.08f);

        root.AddComponent<CanPoser>(c => c.Parts = p);
        return new RunnerModel(p.Model, p.FootNear, p.FootFar);
    }
}
