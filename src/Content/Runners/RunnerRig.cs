using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Builds a runner from its row: body, standing and sliding capsules, controller and collision
/// controller, animation, sounds, dizzy stars, dust puffs, brake, slide hitbox and the row's model.
/// The object starts inactive; the run controller (or the scene) activates it.
/// </summary>
public static class RunnerRig
{
    /// <summary>What the level wires into the runner.</summary>
    public sealed record Wiring(SceneObject RunController, SceneObject StunButton, SceneObject Hand, Swipe Swipe, EffectTemplates Effects, GameAssets Assets);

    public static SceneObject Build(Scene scene, Vector3 position, RunnerKind kind, Wiring w)
    {
        var root = scene.CreateObject(kind.Name, position, tag: Tags.Player);
        root.SetActive(false);

        var body = root.AddComponent<PhysicsBody>(b =>
        {
            b.Kind = BodyKind.Dynamic;
            b.Mass = 1f;
            b.LockRotation = true;
            b.UseGravity = false;
        });

        // Course volumes test the tag of the collider that enters them, so the collider carries the runner's tag.
        var capsule = RunnerCapsule(root, "Collider", kind.CapsuleRadius, kind.StandingHeight);

        var capsule1 = ImpactCapsule(root, "Capsule1", new Vector3(-0.15f, 0.6f, 0));
        var capsule2 = ImpactCapsule(root, "Capsule2", new Vector3(0.15f, 0.6f, 0));

        var stars = root.CreateChild("DizzyStars", new Vector3(-0.25f, kind.StarsHeight, 0));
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

        root.AddComponent<AnimationController>(a => a.Graph = RunnerAnimationGraph.Build(kind.JumpEvent));
        var main = root.AddComponent<AudioSource>();
        var second = root.AddComponent<AudioSource>();

        var runner = kind.AddRunner(root);
        runner.carpmabutton = w.StunButton;
        runner.CS = w.RunController;
        runner.DizzyLoop = w.Assets.Clip(SoundCatalog.DizzyLoop);
        runner.CarpmaClip = w.Assets.Clip(SoundCatalog.Crash);
        runner.BalyaClip = w.Assets.Clip(SoundCatalog.Bale);
        runner.ZiplamaClip = w.Assets.Clip(SoundCatalog.Jump);
        runner.ZiplamaEfektClip = w.Assets.Clip(SoundCatalog.DoubleJump);
        runner.audioSource = main;
        runner.audioSource2 = second;
        runner.swipeControls = w.Swipe;
        runner.Player = body;
        runner.SersemFx = dizzy;
        runner.speed = kind.Speed;
        runner.jump = kind.Jump;
        runner.gravityScale = kind.GravityScale;

        kind.AddCollisions(root, body, capsule1, capsule2, w.Hand);

        var model = kind.Model(root);
        var dust = kind.AddDust(root);
        dust.Secondjump = w.Effects.DustPuff;
        dust.ayakSag = model.FootNear;
        dust.ayakSol = model.FootFar;

        root.AddComponent<RunnerBrake>();
        root.AddComponent<SlideHitbox>(s =>
        {
            s.Capsule = capsule;
            s.StandingHeight = kind.StandingHeight;
            s.SlidingHeight = kind.SlidingHeight;
        });
        return root;
    }

    /// <summary>A frictionless capsule standing on the runner's origin, which sits 5 cm above its bottom so the ground probe starts clear of the ground.</summary>
    private static CapsuleCollider RunnerCapsule(SceneObject root, string name, float radius, float height)
    {
        var o = root.CreateChild(name);
        o.Tag = Tags.Player;
        return o.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = radius;
            SlideHitbox.Shape(c, height);
            c.Friction = 0f;
        });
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
}
