using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The prince: crown, red cape, royal blue tunic and boots. A ramped slope aligner pitches him on ramps.</summary>
public static class PrinceModel
{
    private static readonly Rgba Skin = Rgba.Hex(0xF3CDA6);
    private static readonly Rgba Hair = Rgba.Hex(0xE3B64A);
    private static readonly Rgba Tunic = Rgba.Hex(0x2C4DB3);
    private static readonly Rgba Gold = Rgba.Hex(0xF5C518);
    private static readonly Rgba Cape = Rgba.Hex(0xC2202E);
    private static readonly Rgba Hose = Rgba.Hex(0xF2EFE6);
    private static readonly Rgba Boot = Rgba.Hex(0x5A3620);

    public static readonly HumanoidBody Body = new() { Thigh = 0.3f, Shin = 0.28f, Torso = 0.45f };

    public static RunnerModel Build(SceneObject root)
    {
        // The aligner turns its object to the fixed facing of yaw −90; the child turns back, so the prince is built like every runner.
        var tilt = root.CreateChild("Tilt");
        tilt.LocalRotation = SlopeAligner.Euler(0f, -90f);
        tilt.AddComponent<EgimR_C>(e => e.to = tilt.CreateChild("Probe", new Vector3(0, 0.3f, 0)));
        var facing = tilt.CreateChild("Facing");
        facing.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var p = Body.Skeleton(facing);

        MeshPart.Add(p.Torso, PrimitiveShape.Capsule, Tunic, new Vector3(0.36f, 0.55f, 0.36f), new Vector3(0, Body.Torso / 2, 0), shadow: true);
        MeshPart.Add(p.Torso, PrimitiveShape.Cylinder, Gold, new Vector3(0.38f, 0.05f, 0.38f), new Vector3(0, 0.06f, 0));
        MeshPart.Add(p.Torso, PrimitiveShape.Box, Tunic, new Vector3(0.36f, 0.18f, 0.36f), new Vector3(0, -0.02f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Skin, new Vector3(0.3f, 0.32f, 0.3f), new Vector3(0, 0.17f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Hair, new Vector3(0.33f, 0.2f, 0.33f), new Vector3(0.03f, 0.26f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Cylinder, Gold, new Vector3(0.26f, 0.1f, 0.26f), new Vector3(0.01f, 0.36f, 0));
        foreach (float x in new[] { -0.09f, 0f, 0.09f })
            MeshPart.Add(p.Head, PrimitiveShape.Cone, Gold, new Vector3(0.07f, 0.1f, 0.07f), new Vector3(x, 0.45f, -0.1f));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Cape, new Vector3(0.05f, 0.05f, 0.05f), new Vector3(0f, 0.37f, -0.13f));
        HumanoidDress.Eyes(p.Head, new Vector3(-0.13f, 0.19f, 0), 0.07f);
        HumanoidDress.Limbs(p, Body, Tunic, Skin, Hose, Boot, Boot);

        // The cape hangs from the shoulders and flies out behind as he runs.
        p.Trailing = p.Torso.CreateChild("Cape", new Vector3(0.17f, Body.Torso - 0.02f, 0));
        MeshPart.Add(p.Trailing, PrimitiveShape.Box, Cape, new Vector3(0.04f, 0.62f, 0.42f), new Vector3(0.02f, -0.31f, 0));

        root.AddComponent<PrincePoser>(c => c.Parts = p);
        return new RunnerModel(p.Model, p.FootNear, p.FootFar);
    }
}
