using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Dresses a two-legged runner's limbs: the same cylinders for every such runner, in its own colours.</summary>
public static class HumanoidDress
{
    /// <summary>Upper and lower limb segments, and a hand or shoe at the end when given.</summary>
    public static void Limbs(HumanoidParts p, HumanoidBody b, Rgba arm, Rgba hand, Rgba thigh, Rgba shin, Rgba shoe, float thickness = 0.1f)
    {
        foreach (var (upper, lower) in new[] { (p.ArmNear, p.ForearmNear), (p.ArmFar, p.ForearmFar) })
        {
            MeshPart.Add(upper, PrimitiveShape.Capsule, arm, new Vector3(thickness, b.UpperArm + 0.06f, thickness), new Vector3(0, -b.UpperArm / 2, 0));
            MeshPart.Add(lower, PrimitiveShape.Capsule, hand, new Vector3(thickness * 0.85f, b.Forearm, thickness * 0.85f), new Vector3(0, -b.Forearm / 2, 0));
            MeshPart.Add(lower, PrimitiveShape.Sphere, hand, new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0, -b.Forearm, 0));
        }
        foreach (var (leg, knee, foot) in new[] { (p.LegNear, p.ShinNear, p.FootNear), (p.LegFar, p.ShinFar, p.FootFar) })
        {
            MeshPart.Add(leg, PrimitiveShape.Capsule, thigh, new Vector3(thickness * 1.25f, b.Thigh + 0.08f, thickness * 1.25f), new Vector3(0, -b.Thigh / 2, 0));
            MeshPart.Add(knee, PrimitiveShape.Capsule, shin, new Vector3(thickness * 1.1f, b.Shin + 0.04f, thickness * 1.1f), new Vector3(0, -b.Shin / 2, 0));
            MeshPart.Add(foot, PrimitiveShape.Box, shoe, new Vector3(0.22f, 0.08f, 0.12f), new Vector3(-0.05f, 0.03f, 0));
        }
    }

    /// <summary>Two eyes on the near and far side of a head, looking ahead (−x).</summary>
    public static void Eyes(SceneObject head, Vector3 at, float spread, float size = 0.07f)
    {
        foreach (float z in new[] { -spread, spread })
        {
            MeshPart.Add(head, PrimitiveShape.Sphere, Rgba.White, new Vector3(size, size * 1.1f, size * 0.6f), at + new Vector3(0, 0, z));
            MeshPart.Add(head, PrimitiveShape.Sphere, Rgba.Black, new Vector3(size * 0.5f, size * 0.6f, size * 0.5f), at + new Vector3(-size * 0.3f, 0, z * 1.12f));
        }
    }
}
