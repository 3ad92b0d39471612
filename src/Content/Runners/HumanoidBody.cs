using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Proportions of a two-legged runner; <see cref="Skeleton"/> lays out its joints, facing −x, and
/// each runner's model dresses them with its own primitives.
/// </summary>
public sealed record HumanoidBody
{
    /// <summary>Height of the soles above the runner's origin (the skater stands on a board).</summary>
    public float SoleHeight { get; init; }
    public float Thigh { get; init; } = 0.3f;
    public float Shin { get; init; } = 0.28f;
    public float Torso { get; init; } = 0.45f;
    public float UpperArm { get; init; } = 0.24f;
    public float Forearm { get; init; } = 0.22f;
    public float HipWidth { get; init; } = 0.11f;
    public float ShoulderWidth { get; init; } = 0.2f;

    /// <summary>The empty joints, each a child of the one it hangs from.</summary>
    public HumanoidParts Skeleton(SceneObject root)
    {
        var p = new HumanoidParts();
        p.Model = root.CreateChild("Model");
        float hip = SoleHeight + Thigh + Shin;
        p.Torso = p.Model.CreateChild("Torso", new Vector3(0, hip, 0));
        p.Head = p.Torso.CreateChild("Head", new Vector3(0, Torso, 0));
        (p.ArmNear, p.ForearmNear) = Limb(p.Torso, "ArmNear", new Vector3(0, Torso - 0.05f, -ShoulderWidth), UpperArm);
        (p.ArmFar, p.ForearmFar) = Limb(p.Torso, "ArmFar", new Vector3(0, Torso - 0.05f, ShoulderWidth), UpperArm);
        (p.LegNear, p.ShinNear) = Limb(p.Model, "LegNear", new Vector3(0, hip, -HipWidth), Thigh);
        (p.LegFar, p.ShinFar) = Limb(p.Model, "LegFar", new Vector3(0, hip, HipWidth), Thigh);
        p.FootNear = p.ShinNear.CreateChild("FootNear", new Vector3(0, -Shin, 0));
        p.FootFar = p.ShinFar.CreateChild("FootFar", new Vector3(0, -Shin, 0));
        return p;
    }

    private static (SceneObject Upper, SceneObject Lower) Limb(SceneObject on, string name, Vector3 at, float upperLength)
    {
        var upper = on.CreateChild(name, at);
        var lower = upper.CreateChild(name + "Lower", new Vector3(0, -upperLength, 0));
        return (upper, lower);
    }
}
