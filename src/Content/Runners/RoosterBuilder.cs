/*
 * Assembles the rooster from coloured primitives hung on a tree of joints and readies it for
 * animation. Build has BuildModel create the tree, with BuildLeg called once per side, then hands
 * the collected joints to a RoosterPoser and returns the root and feet to the rig. Body, head,
 * tail, wings and hips are siblings under Model, so turning one leaves the others still, while
 * shin and foot follow their hip. The offsets set here become the rest positions the poser returns
 * to.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The rooster's look: a jointed model from primitives in a given coat, posed by <see cref="RoosterPoser"/>.</summary>
public static class RoosterBuilder
{
    /// <summary>
    /// Beak and legs look the same in every coat, since RoosterCoat has no entry for them.
    /// </summary>
    private static readonly Rgba Beak = Rgba.Hex(0xF2B134);
    private static readonly Rgba Leg = Rgba.Hex(0xF29E38);

    /// <summary>Builds the model under <paramref name="root"/> in <paramref name="coat"/> and puts its poser on the runner.</summary>
    public static RunnerModel Build(SceneObject root, RoosterCoat coat)
    {
        var parts = BuildModel(root, coat);
        root.AddComponent<RoosterPoser>(p => p.Parts = parts);
        return new RunnerModel(parts.Model, parts.FootNear, parts.FootFar);
    }

    /// <summary>The rooster from primitives, facing −x (the running direction).</summary>
    private static RoosterParts BuildModel(SceneObject root, RoosterCoat coat)
    {
        var p = new RoosterParts();
        p.Model = root.CreateChild("Model");
        // Mesh offsets below are measured from their joint, which is the point the part turns
        // about; moving a joint moves its meshes too.
        p.Body = p.Model.CreateChild("Body", new Vector3(0, 0.82f, 0));
        MeshPart.Add(p.Body, PrimitiveShape.Sphere, coat.Plumage, new Vector3(0.95f, 0.78f, 0.66f), shadow: true);
        MeshPart.Add(p.Body, PrimitiveShape.Sphere, coat.Chest, new Vector3(0.5f, 0.55f, 0.56f), new Vector3(-0.3f, -0.05f, 0));

        p.Head = p.Model.CreateChild("Head", new Vector3(-0.38f, 1.32f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Capsule, coat.Plumage, new Vector3(0.26f, 0.42f, 0.26f), new Vector3(0.05f, -0.1f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, coat.Plumage, new Vector3(0.4f, 0.38f, 0.36f), new Vector3(-0.02f, 0.06f, 0));
        // The quarter turn about z carries +y to −x, so the beak points in the running direction.
        MeshPart.Add(p.Head, PrimitiveShape.Cone, Beak, new Vector3(0.12f, 0.22f, 0.12f), new Vector3(-0.26f, 0.04f, 0), MeshPart.RotZ(90));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, coat.Comb, new Vector3(0.1f, 0.16f, 0.1f), new Vector3(-0.19f, -0.1f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, coat.Comb, new Vector3(0.13f, 0.17f, 0.1f), new Vector3(-0.08f, 0.27f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, coat.Comb, new Vector3(0.14f, 0.2f, 0.1f), new Vector3(0.03f, 0.3f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, coat.Comb, new Vector3(0.12f, 0.16f, 0.1f), new Vector3(0.13f, 0.25f, 0));
        foreach (float z in new[] { -0.17f, 0.17f })
        {
            MeshPart.Add(p.Head, PrimitiveShape.Sphere, Rgba.White, new Vector3(0.11f, 0.11f, 0.04f), new Vector3(-0.1f, 0.1f, z));
            // The pupil's centre lies further out than the white's (0.17 × 1.08 ≈ 0.184), so its
            // face ends near 0.199 against 0.19 and is not buried in the white.
            MeshPart.Add(p.Head, PrimitiveShape.Sphere, Rgba.Black, new Vector3(0.055f, 0.06f, 0.03f), new Vector3(-0.12f, 0.1f, z * 1.08f));
        }

        p.Tail = p.Model.CreateChild("Tail", new Vector3(0.4f, 1.0f, 0));
        // Negative turns lean a feather's top towards +x, so −25, −55 and −80 fan the tail from
        // nearly upright to nearly level behind the bird.
        MeshPart.Add(p.Tail, PrimitiveShape.Capsule, coat.TailDark, new Vector3(0.16f, 0.7f, 0.12f), new Vector3(0.12f, 0.3f, 0), MeshPart.RotZ(-25));
        MeshPart.Add(p.Tail, PrimitiveShape.Capsule, coat.TailBlack, new Vector3(0.15f, 0.62f, 0.12f), new Vector3(0.25f, 0.18f, 0.04f), MeshPart.RotZ(-55));
        MeshPart.Add(p.Tail, PrimitiveShape.Capsule, coat.TailDark, new Vector3(0.14f, 0.5f, 0.12f), new Vector3(0.3f, 0.02f, -0.04f), MeshPart.RotZ(-80));

        // The hinge sits at the body's side: the body is 0.66 deep, so its surface is at 0.33.
        p.WingNear = p.Model.CreateChild("WingNear", new Vector3(-0.02f, 0.95f, -0.33f));
        MeshPart.Add(p.WingNear, PrimitiveShape.Sphere, coat.Wing, new Vector3(0.5f, 0.32f, 0.1f), new Vector3(0.12f, -0.1f, 0), MeshPart.RotZ(-15));
        p.WingFar = p.Model.CreateChild("WingFar", new Vector3(-0.02f, 0.95f, 0.33f));
        MeshPart.Add(p.WingFar, PrimitiveShape.Sphere, coat.Wing, new Vector3(0.5f, 0.32f, 0.1f), new Vector3(0.12f, -0.1f, 0), MeshPart.RotZ(-15));

        (p.LegNear, p.ShinNear, p.FootNear) = BuildLeg(p.Model, "Near", -0.14f);
        (p.LegFar, p.ShinFar, p.FootFar) = BuildLeg(p.Model, "Far", 0.14f);
        return p;
    }

    /// <summary>
    /// Each limb mesh is centred half its length below its joint, so it swings from its top end.
    /// The drops add up to 0.5 − 0.28 − 0.25 = −0.03, and half the foot's thickness puts the sole
    /// at −0.05, level with the bottom of the runner's capsule.
    /// </summary>
    private static (SceneObject Leg, SceneObject Shin, SceneObject Foot) BuildLeg(SceneObject model, string side, float z)
    {
        var hip = model.CreateChild("Leg" + side, new Vector3(0.02f, 0.5f, z));
        MeshPart.Add(hip, PrimitiveShape.Cylinder, Leg, new Vector3(0.07f, 0.28f, 0.07f), new Vector3(0, -0.14f, 0));
        var knee = hip.CreateChild("Shin" + side, new Vector3(0, -0.28f, 0));
        MeshPart.Add(knee, PrimitiveShape.Cylinder, Leg, new Vector3(0.06f, 0.24f, 0.06f), new Vector3(0, -0.12f, 0));
        var foot = knee.CreateChild("Foot" + side, new Vector3(0, -0.25f, 0));
        MeshPart.Add(foot, PrimitiveShape.Box, Leg, new Vector3(0.22f, 0.04f, 0.1f), new Vector3(-0.07f, 0, 0));
        return (hip, knee, foot);
    }
}
