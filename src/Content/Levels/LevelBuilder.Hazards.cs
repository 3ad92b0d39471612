using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

// The course table's builders: each makes one kind's volumes, components and look under its root.
public sealed partial class LevelBuilder
{
    private static readonly Quaternion Lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    private void Hazard(HazardKind kind, CoursePiece p, SceneObject sceneSet)
    {
        float distance = p.Arg(0);
        float ground = layout.GroundTopAt(distance) ?? 0f;
        var root = scene.CreateObject(kind.Name, new Vector3(X(distance), ground, 0));
        kind.Build(this, new HazardSite(root, sceneSet, distance, ground));
        WarningSign(kind, distance);
    }

    /// <summary>A wooden crate to hop.</summary>
    internal void Crate(HazardSite s)
    {
        var o = Obstacle(s, Tags.Takilma, new Vector3(0.6f, 0.6f, 1.2f), 0.3f);
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.Wood, new Vector3(0.72f, 0.72f, 0.9f), new Vector3(0, 0.36f, 0), shadow: true);
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.WoodDark, new Vector3(0.76f, 0.1f, 0.94f), new Vector3(0, 0.6f, 0));
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.WoodDark, new Vector3(0.76f, 0.1f, 0.94f), new Vector3(0, 0.12f, 0));
    }

    /// <summary>A water trough on legs, taller than the crate.</summary>
    internal void Trough(HazardSite s)
    {
        var o = Obstacle(s, Tags.Takilma2, new Vector3(0.8f, 0.95f, 1.2f), 0.48f);
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.Wood, new Vector3(0.9f, 0.5f, 1.3f), new Vector3(0, 0.72f, 0), shadow: true);
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.Water, new Vector3(0.76f, 0.06f, 1.16f), new Vector3(0, 0.95f, 0));
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.WoodDark, new Vector3(0.94f, 0.08f, 1.34f), new Vector3(0, 0.52f, 0));
        foreach (float x in new[] { -0.36f, 0.36f })
            foreach (float z in new[] { -0.52f, 0.52f })
                MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.WoodDark, new Vector3(0.1f, 0.5f, 0.1f), new Vector3(x, 0.25f, z));
    }

    /// <summary>A plank hanging at chest height from a frame behind the lane: slide under it (or double-jump over).</summary>
    internal void Beam(HazardSite s)
    {
        var o = Obstacle(s, Tags.Takilma3, new Vector3(0.5f, 0.75f, 1.2f), 1.35f);
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.Wood, new Vector3(0.5f, 0.62f, 1.5f), new Vector3(0, 1.33f, 0), shadow: true);
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.Red, new Vector3(0.52f, 0.1f, 1.52f), new Vector3(0, 1.2f, 0));
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.Red, new Vector3(0.52f, 0.1f, 1.52f), new Vector3(0, 1.46f, 0));
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.WoodDark, new Vector3(0.22f, 2.9f, 0.22f), new Vector3(0, 1.45f, 1.7f));
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.WoodDark, new Vector3(0.2f, 0.2f, 1.9f), new Vector3(0, 2.8f, 0.8f));
        foreach (float z in new[] { -0.5f, 0.5f })
            MeshPart.Add(o, PrimitiveShape.Cylinder, LevelPalette.HayDark, new Vector3(0.04f, 1.16f, 0.04f), new Vector3(0, 2.22f, z));
    }

    /// <summary>A tight bale obstacle: it stuns with the bale sound.</summary>
    internal void Bale(HazardSite s)
    {
        var o = Obstacle(s, Tags.Balya, new Vector3(0.9f, 0.9f, 1.2f), 0.45f);
        MeshPart.Add(o, PrimitiveShape.Cylinder, LevelPalette.Hay, new Vector3(1.0f, 1.2f, 1.0f), new Vector3(0, 0.5f, 0), Lying, shadow: true);
        MeshPart.Add(o, PrimitiveShape.Cylinder, LevelPalette.HayDark, new Vector3(0.7f, 1.22f, 0.7f), new Vector3(0, 0.5f, 0), Lying);
    }

    /// <summary>An obstacle: its root carries the tag that the runner's collision controller reads.</summary>
    private static SceneObject Obstacle(HazardSite s, string tag, Vector3 size, float centerY)
    {
        s.Root.Tag = tag;
        Volume(s.Root, size, centerY);
        return s.Root;
    }

    /// <summary>A loose hay heap the runner ploughs through, slowed, and which bursts into straw.</summary>
    internal void Hay(HazardSite s)
    {
        var root = s.Root;
        root.Tag = Tags.Saman;
        Volume(root, new Vector3(1.2f, 1.4f, 1.4f), 0.7f);
        var sound = root.AddComponent<AudioSource>(a => a.Clip = assets.Clip(SoundCatalog.Hay));

        var heap = root.CreateChild("HayHeap");
        MeshPart.Add(heap, PrimitiveShape.Sphere, LevelPalette.Hay, new Vector3(1.5f, 1.3f, 1.5f), new Vector3(0, 0.45f, 0), shadow: true);
        MeshPart.Add(heap, PrimitiveShape.Sphere, LevelPalette.HayDark, new Vector3(1.1f, 0.9f, 1.2f), new Vector3(0.25f, 0.75f, -0.1f));
        MeshPart.Add(heap, PrimitiveShape.Sphere, LevelPalette.Hay, new Vector3(0.8f, 0.6f, 0.8f), new Vector3(-0.35f, 1.0f, 0.15f));
        var straw = root.CreateChild("Straw", new Vector3(0, 0.8f, 0)).AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnStart = false;
            p.Burst = 70;
            p.Duration = 0.2f;
            p.Lifetime = 1.2f;
            p.StartSpeed = 4.2f;
            p.Spread = 1f;
            p.StartSize = 0.3f;
            p.Gravity = new Vector3(0, -7f, 0);
            p.StartColor = LevelPalette.Hay;
            p.EndColor = LevelPalette.HayDark.WithAlpha(0f);
            p.Sprite = assets.Sprite(SpriteCatalog.ParticleSoft);
        });
        heap.AddComponent<AnimationController>(a => a.Graph = HazardGraphs.Hay());
        heap.AddComponent<CueEffects>(c => c.Particles = straw);
        heap.AddComponent<HayBurst>();
        root.AddComponent<SamanScript>(h =>
        {
            h.gameObjectSaman = heap;
            h.audioSource = sound;
        });
    }

    /// <summary>A steel trap lying open on the ground; it snaps shut on the runner.</summary>
    internal void SnapTrap(HazardSite s)
    {
        var root = s.Root;
        Volume(root, new Vector3(0.7f, 0.45f, 1.0f), 0.22f);
        MeshPart.Add(root, PrimitiveShape.Cylinder, LevelPalette.Metal, new Vector3(0.5f, 0.06f, 0.5f), new Vector3(0, 0.03f, 0), shadow: true);
        MeshPart.Add(root, PrimitiveShape.Cylinder, LevelPalette.Red, new Vector3(0.18f, 0.08f, 0.18f), new Vector3(0, 0.06f, 0));
        var near = Jaw(root, "JawNear", 0.06f);
        var far = Jaw(root, "JawFar", -0.06f);
        var sound = root.AddComponent<AudioSource>(a => a.Clip = assets.Clip(SoundCatalog.TrapSnap));
        var animator = root.AddComponent<AnimationController>(a => a.Graph = HazardGraphs.Trap());
        root.AddComponent<CueEffects>(c => c.Sound = sound);
        root.AddComponent<TrapJaws>(j =>
        {
            j.Near = near;
            j.Far = far;
        });
        root.AddComponent<TuzakKapan>(t =>
        {
            t.animator = animator;
            t.SceneSet = s.SceneSet;
        });
    }

    /// <summary>A jaw hinged at the trap's middle: a bar with teeth that stands up when the trap shuts.</summary>
    private static SceneObject Jaw(SceneObject trap, string name, float side)
    {
        var jaw = trap.CreateChild(name, new Vector3(side, 0.06f, 0));
        float lean = MathF.Sign(side);
        // Thick enough to read from the side once the jaws stand shut.
        MeshPart.Add(jaw, PrimitiveShape.Box, LevelPalette.Metal, new Vector3(0.08f, 0.4f, 0.8f), new Vector3(0, 0.2f, 0), shadow: true);
        for (int i = 0; i < 5; i++)
        {
            float z = -0.32f + i * 0.16f;
            MeshPart.Add(jaw, PrimitiveShape.Cone, LevelPalette.White, new Vector3(0.09f, 0.15f, 0.09f), new Vector3(-lean * 0.03f, 0.46f, z));
        }
        return jaw;
    }

    /// <summary>
    /// An electric fence: two posts one behind the other along the course with two humming wires
    /// between them, throwing sparks. Strung along the course, not across it, so that the side
    /// view shows the wires the runner must clear.
    /// </summary>
    internal void ElectricWire(HazardSite s)
    {
        var root = s.Root;
        Volume(root, new Vector3(0.3f, 0.95f, 1.4f), 0.48f);
        const float post = 0.34f;
        foreach (float x in new[] { -post, post })
        {
            MeshPart.Add(root, PrimitiveShape.Box, LevelPalette.WoodDark, new Vector3(0.12f, 1.2f, 0.12f), new Vector3(x, 0.6f, 0), shadow: true);
            MeshPart.Add(root, PrimitiveShape.Cylinder, LevelPalette.White, new Vector3(0.1f, 0.08f, 0.1f), new Vector3(x, 0.95f, -0.07f));
            MeshPart.Add(root, PrimitiveShape.Cylinder, LevelPalette.White, new Vector3(0.1f, 0.08f, 0.1f), new Vector3(x, 0.55f, -0.07f));
        }
        foreach (float y in new[] { 0.55f, 0.95f })
            MeshPart.Add(root, PrimitiveShape.Cylinder, LevelPalette.Wire, new Vector3(0.04f, 2 * post, 0.04f), new Vector3(0, y, -0.08f), MeshPart.RotZ(90));
        // A warning plate on the near side of the fence, between the wires.
        MeshPart.Add(root, PrimitiveShape.Box, LevelPalette.Warning, new Vector3(0.26f, 0.2f, 0.03f), new Vector3(0, 0.75f, -0.1f));
        foreach (float y in new[] { 0.55f, 0.95f })
        {
            root.CreateChild("Sparks", new Vector3(0, y, -0.12f)).AddComponent<ParticleEffect>(p =>
            {
                p.Loop = true;
                p.Rate = 24f;
                p.Lifetime = 0.3f;
                p.StartSpeed = 2.0f;
                p.Spread = 1f;
                p.StartSize = 0.17f;
                p.Gravity = new Vector3(0, -6f, 0);
                p.StartColor = LevelPalette.Spark;
                p.EndColor = LevelPalette.Spark.WithAlpha(0f);
                p.Sprite = assets.Sprite(SpriteCatalog.ParticleStar);
            });
        }
        root.AddComponent<TuzakETeli>(t => t.SceneSet = s.SceneSet);
    }

    /// <summary>
    /// A fish in the pond under a gap: when the runner reaches its start volume it leaps out, so
    /// that it is at its highest as a runner at full pace arrives. Clear it with the double jump.
    /// </summary>
    internal void FishPond(HazardSite s)
    {
        var root = s.Root;
        float depth = s.Ground - PondLevel;
        var fish = root.CreateChild("Fish", new Vector3(0, -depth - 1f, 0));
        // The fish faces the coming runner (+x): body, tail behind it, fins, an eye on the near side.
        MeshPart.Add(fish, PrimitiveShape.Sphere, LevelPalette.Fish, new Vector3(0.95f, 0.5f, 0.42f), shadow: true);
        MeshPart.Add(fish, PrimitiveShape.Sphere, LevelPalette.FishBelly, new Vector3(0.7f, 0.28f, 0.36f), new Vector3(0.05f, -0.1f, 0));
        MeshPart.Add(fish, PrimitiveShape.Cone, LevelPalette.FishFin, new Vector3(0.34f, 0.4f, 0.12f), new Vector3(-0.58f, 0, 0), MeshPart.RotZ(90));
        MeshPart.Add(fish, PrimitiveShape.Cone, LevelPalette.FishFin, new Vector3(0.3f, 0.22f, 0.06f), new Vector3(-0.05f, 0.3f, 0), MeshPart.RotZ(-20));
        MeshPart.Add(fish, PrimitiveShape.Sphere, LevelPalette.White, new Vector3(0.13f, 0.13f, 0.06f), new Vector3(0.3f, 0.07f, -0.2f));
        MeshPart.Add(fish, PrimitiveShape.Sphere, LevelPalette.Pupil, new Vector3(0.07f, 0.07f, 0.04f), new Vector3(0.33f, 0.07f, -0.23f));
        fish.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(0.9f, 0.5f, 0.6f);
        });
        var splash = fish.AddComponent<AudioSource>(a => a.Clip = assets.Clip(SoundCatalog.Fish));
        var animator = fish.AddComponent<AnimationController>(a => a.Graph = HazardGraphs.Fish());
        fish.AddComponent<FishLeap>(f =>
        {
            f.Depth = depth;
            f.Peak = FishPeak;
        });
        fish.AddComponent<BalikSes>(b => b.audioSource = splash);
        fish.AddComponent<TuzakBalık>(t => t.SceneSet = s.SceneSet);

        // Lily pads mark the pond from afar.
        foreach (float x in new[] { -0.9f, 0.7f })
            MeshPart.Add(root, PrimitiveShape.Cylinder, LevelPalette.GrassEdge, new Vector3(0.5f, 0.03f, 0.5f), new Vector3(x, -depth + 0.22f, -0.6f));

        // At full pace the runner reaches the fish just as it peaks.
        float lead = RunnerKind.StandardPace * HazardGraphs.LeapLength / 2;
        var start = root.CreateChild("FishStart", new Vector3(lead, 0, 0));
        StartVolume(start);
        start.AddComponent<BalıkAnimatorHareketet>(b => b.animator = animator);
    }

    /// <summary>Height of the fish's peak above the ground.</summary>
    public const float FishPeak = 2.0f;

    /// <summary>A crane over the course: its load starts to swing as the runner nears it and kills on touch; slide under it.</summary>
    internal void Crane(HazardSite s)
    {
        var o = s.Root;
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.CraneYellow, new Vector3(0.35f, 6f, 0.35f), new Vector3(0.8f, 3f, 2.1f));
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.CraneYellow, new Vector3(3.2f, 0.3f, 0.3f), new Vector3(0, 6f, 2.1f));
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.CraneYellow, new Vector3(0.3f, 0.3f, 2.2f), new Vector3(0, 6f, 1.05f));

        // The load hangs from a hook at the top of its cable; turning the hook swings it.
        const float hook = 5.9f;
        var pivot = o.CreateChild("CraneHook", new Vector3(0, hook, 0));
        MeshPart.Add(pivot, PrimitiveShape.Cylinder, LevelPalette.Metal, new Vector3(0.05f, 3.6f, 0.05f), new Vector3(0, -1.8f, 0));
        var load = pivot.CreateChild("CraneLoad", new Vector3(0, -hook, 0));
        load.Tag = Tags.Vinc;
        load.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(0.8f, 1.4f, 1.2f);
            c.Center = new Vector3(0, 1.75f, 0);
        });
        load.AddComponent<TuzakVinc>(t => t.SceneSet = s.SceneSet);
        MeshPart.Add(load, PrimitiveShape.Box, LevelPalette.Metal, new Vector3(0.95f, 0.85f, 0.95f), new Vector3(0, 1.95f, 0), shadow: true);
        MeshPart.Add(load, PrimitiveShape.Box, LevelPalette.Red, new Vector3(1.0f, 0.14f, 1.0f), new Vector3(0, 1.5f, 0));
        MeshPart.Add(load, PrimitiveShape.Cone, LevelPalette.Metal, new Vector3(0.5f, 0.35f, 0.5f), new Vector3(0, 2.5f, 0));

        var creak = o.AddComponent<AudioSource>(a => a.Clip = assets.Clip(SoundCatalog.CraneCreak));
        var animator = o.AddComponent<AnimationController>(a => a.Graph = HazardGraphs.Crane());
        o.AddComponent<CueEffects>(c => c.Sound = creak);
        o.AddComponent<CraneSwing>(c => c.Pivot = pivot);

        // The swing starts well ahead of the runner, so that it reads before the runner is under it.
        var start = o.CreateChild("CraneStart", new Vector3(CraneLead, 0, 0));
        StartVolume(start);
        start.AddComponent<VincBaslat>(v => v.animator = animator);
    }

    /// <summary>How far before the crane its load starts to swing.</summary>
    public const float CraneLead = 9f;

    /// <summary>A thin, tall start volume across the lane.</summary>
    private static void StartVolume(SceneObject o) => Volume(o, new Vector3(0.3f, 12f, CourseDepth), 4f);
}
