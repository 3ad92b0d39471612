using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Builds the rooster: body, colliders, controller and collision controller, animation, sounds,
/// dizzy stars, dust puffs and the jointed model. The object starts inactive; the run controller
/// activates it.
/// </summary>
public static class RoosterBuilder
{
    public const float CapsuleRadius = 0.34f;
    public const float StandingHeight = 1.35f;
    public const float SlidingHeight = 0.72f;

    /// <summary>Course tunables of the rooster: speed 322 is 6.44 units per second at the standard step.</summary>
    public const float CourseSpeed = 322f;
    public const float Jump = 9.5f;
    public const float GravityScale = 2.35f;

    private static readonly Rgba Plumage = Rgba.Hex(0xC8642F);
    private static readonly Rgba Chest = Rgba.Hex(0xE9A35B);
    private static readonly Rgba Comb = Rgba.Hex(0xD62828);
    private static readonly Rgba Beak = Rgba.Hex(0xF2B134);
    private static readonly Rgba Leg = Rgba.Hex(0xF29E38);
    private static readonly Rgba TailDark = Rgba.Hex(0x1F5C46);
    private static readonly Rgba TailBlack = Rgba.Hex(0x2A2F3A);
    private static readonly Rgba WingColor = Rgba.Hex(0x9E4420);

    /// <summary>What the level wires into the runner.</summary>
    public sealed record Wiring(SceneObject RunController, SceneObject StunButton, SceneObject Hand, Swipe Swipe, EffectTemplates Effects, GameAssets Assets);

    public static SceneObject Build(Scene scene, Vector3 position, Wiring w)
    {
        var root = scene.CreateObject("Rooster", position, tag: Tags.Player);
        root.SetActive(false);

        var body = root.AddComponent<PhysicsBody>(b =>
        {
            b.Kind = BodyKind.Dynamic;
            b.Mass = 1f;
            b.LockRotation = true;
            b.UseGravity = false;
        });

        // Colliders sit on children, so the slide can swap the tall one for a low one.
        // Course volumes test the tag of the collider that enters them, so the colliders carry the runner's tag.
        var standing = RunnerCapsule(root, "StandingCollider", StandingHeight);
        var sliding = RunnerCapsule(root, "SlidingCollider", SlidingHeight);
        sliding.SetActive(false);

        var capsule1 = ImpactCapsule(root, "Capsule1", new Vector3(-0.15f, 0.6f, 0));
        var capsule2 = ImpactCapsule(root, "Capsule2", new Vector3(0.15f, 0.6f, 0));

        var parts = BuildModel(root);

        var stars = root.CreateChild("DizzyStars", new Vector3(-0.25f, 1.75f, 0));
        var dizzy = stars.AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnStart = false;
            p.Loop = true;
            p.Sprite = w.Assets.Sprite(SpriteCatalog.ParticleStar);
            p.Rate = 9f;
            p.Lifetime = 0.9f;
            p.StartSpeed = 0.8f;
            p.Spread = 1f;
            p.StartSize = 0.38f;
            p.StartColor = Rgba.Hex(0xFFE14D);
            p.EndColor = Rgba.Hex(0xFFFFFF, 0f);
        });

        var animator = root.AddComponent<AnimationController>(a => a.Graph = RunnerAnimationGraph.Build());
        var main = root.AddComponent<AudioSource>();
        var second = root.AddComponent<AudioSource>();

        root.AddComponent<Character>(c =>
        {
            c.carpmabutton = w.StunButton;
            c.CS = w.RunController;
            c.Sersemleme = w.Assets.Clip(SoundCatalog.DizzyLoop);
            c.CarpmaClip = w.Assets.Clip(SoundCatalog.Crash);
            c.BalyaClip = w.Assets.Clip(SoundCatalog.Bale);
            c.ZiplamaClip = w.Assets.Clip(SoundCatalog.Jump);
            c.ZiplamaEfektClip = w.Assets.Clip(SoundCatalog.DoubleJump);
            c.audioSource = main;
            c.audioSource2 = second;
            c.swipeControls = w.Swipe;
            c.Player = body;
            c.SersemFx = dizzy;
            c.speed = CourseSpeed;
            c.jump = Jump;
            c.gravityScale = GravityScale;
        });
        root.AddComponent<CarpısmaKontrolu>(k =>
        {
            k.rigidbody1 = body;
            k.capsule1 = capsule1;
            k.capsule2 = capsule2;
            k.hand = w.Hand;
        });
        root.AddComponent<AyakTozu>(d =>
        {
            d.Secondjump = w.Effects.DustPuff;
            d.ayakSag = parts.FootNear;
            d.ayakSol = parts.FootFar;
        });
        root.AddComponent<RunnerBrake>();
        root.AddComponent<RoosterPoser>(p => p.Parts = parts);
        root.AddComponent<SlideHitbox>(s =>
        {
            s.Standing = standing;
            s.Sliding = sliding;
        });
        return root;
    }

    /// <summary>A frictionless capsule standing on the runner's origin, which sits 5 cm above its bottom so the ground probe starts clear of the ground.</summary>
    private static SceneObject RunnerCapsule(SceneObject root, string name, float height)
    {
        var o = root.CreateChild(name);
        o.Tag = Tags.Player;
        o.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = CapsuleRadius;
            c.Height = height;
            c.Center = new Vector3(0, height / 2 - 0.05f, 0);
            c.Friction = 0f;
        });
        return o;
    }

    /// <summary>
    /// The impact switches these on. They carry no collider: a second shape on the runner would
    /// enter the obstacle it was just thrown out of and stun it all over again.
    /// </summary>
    private static SceneObject ImpactCapsule(SceneObject root, string name, Vector3 at)
    {
        var o = root.CreateChild(name, at);
        o.Layer = Layers.IgnoreRaycast;
        o.SetActive(false);
        return o;
    }

    /// <summary>The rooster from primitives, facing −x (the running direction).</summary>
    private static RoosterParts BuildModel(SceneObject root)
    {
        var p = new RoosterParts();
        p.Model = root.CreateChild("Model");
        p.Body = p.Model.CreateChild("Body", new Vector3(0, 0.82f, 0));
        MeshPart.Add(p.Body, PrimitiveShape.Sphere, Plumage, new Vector3(0.95f, 0.78f, 0.66f), shadow: true);
        MeshPart.Add(p.Body, PrimitiveShape.Sphere, Chest, new Vector3(0.5f, 0.55f, 0.56f), new Vector3(-0.3f, -0.05f, 0));

        p.Head = p.Model.CreateChild("Head", new Vector3(-0.38f, 1.32f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Capsule, Plumage, new Vector3(0.26f, 0.42f, 0.26f), new Vector3(0.05f, -0.1f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Plumage, new Vector3(0.4f, 0.38f, 0.36f), new Vector3(-0.02f, 0.06f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Cone, Beak, new Vector3(0.12f, 0.22f, 0.12f), new Vector3(-0.26f, 0.04f, 0), MeshPart.RotZ(90));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Comb, new Vector3(0.1f, 0.16f, 0.1f), new Vector3(-0.19f, -0.1f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Comb, new Vector3(0.13f, 0.17f, 0.1f), new Vector3(-0.08f, 0.27f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Comb, new Vector3(0.14f, 0.2f, 0.1f), new Vector3(0.03f, 0.3f, 0));
        MeshPart.Add(p.Head, PrimitiveShape.Sphere, Comb, new Vector3(0.12f, 0.16f, 0.1f), new Vector3(0.13f, 0.25f, 0));
        foreach (float z in new[] { -0.17f, 0.17f })
        {
            MeshPart.Add(p.Head, PrimitiveShape.Sphere, Rgba.White, new Vector3(0.11f, 0.11f, 0.04f), new Vector3(-0.1f, 0.1f, z));
            MeshPart.Add(p.Head, PrimitiveShape.Sphere, Rgba.Black, new Vector3(0.055f, 0.06f, 0.03f), new Vector3(-0.12f, 0.1f, z * 1.08f));
        }

        p.Tail = p.Model.CreateChild("Tail", new Vector3(0.4f, 1.0f, 0));
        MeshPart.Add(p.Tail, PrimitiveShape.Capsule, TailDark, new Vector3(0.16f, 0.7f, 0.12f), new Vector3(0.12f, 0.3f, 0), MeshPart.RotZ(-25));
        MeshPart.Add(p.Tail, PrimitiveShape.Capsule, TailBlack, new Vector3(0.15f, 0.62f, 0.12f), new Vector3(0.25f, 0.18f, 0.04f), MeshPart.RotZ(-55));
        MeshPart.Add(p.Tail, PrimitiveShape.Capsule, TailDark, new Vector3(0.14f, 0.5f, 0.12f), new Vector3(0.3f, 0.02f, -0.04f), MeshPart.RotZ(-80));

        p.WingNear = p.Model.CreateChild("WingNear", new Vector3(-0.02f, 0.95f, -0.33f));
        MeshPart.Add(p.WingNear, PrimitiveShape.Sphere, WingColor, new Vector3(0.5f, 0.32f, 0.1f), new Vector3(0.12f, -0.1f, 0), MeshPart.RotZ(-15));
        p.WingFar = p.Model.CreateChild("WingFar", new Vector3(-0.02f, 0.95f, 0.33f));
        MeshPart.Add(p.WingFar, PrimitiveShape.Sphere, WingColor, new Vector3(0.5f, 0.32f, 0.1f), new Vector3(0.12f, -0.1f, 0), MeshPart.RotZ(-15));

        (p.LegNear, p.FootNear) = BuildLeg(p.Model, "Near", -0.14f);
        (p.LegFar, p.FootFar) = BuildLeg(p.Model, "Far", 0.14f);
        return p;
    }

    private static (SceneObject Leg, SceneObject Foot) BuildLeg(SceneObject model, string side, float z)
    {
        var hip = model.CreateChild("Leg" + side, new Vector3(0.02f, 0.5f, z));
        MeshPart.Add(hip, PrimitiveShape.Cylinder, Leg, new Vector3(0.07f, 0.28f, 0.07f), new Vector3(0, -0.14f, 0));
        var knee = hip.CreateChild("Shin" + side, new Vector3(0, -0.28f, 0));
        MeshPart.Add(knee, PrimitiveShape.Cylinder, Leg, new Vector3(0.06f, 0.24f, 0.06f), new Vector3(0, -0.12f, 0));
        var foot = knee.CreateChild("Foot" + side, new Vector3(0, -0.25f, 0));
        MeshPart.Add(foot, PrimitiveShape.Box, Leg, new Vector3(0.22f, 0.04f, 0.1f), new Vector3(-0.07f, 0, 0));
        return (hip, knee);
    }

}
