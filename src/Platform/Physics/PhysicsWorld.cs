using System.Numerics;
using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Barnrunner.Platform;

/// <summary>
/// The rigid-body world of one engine. Each physics step it moves bodies (and static colliders)
/// whose objects code has moved, simulates, writes the bodies' poses back to their objects and
/// then makes the step's contact calls to the started, live components of the objects involved;
/// between steps it answers ray casts. A scene unload forgets every contact without calls.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Longest substep: the solver is tuned for steps of 1/60 s or less, the game steps 0.02 s.</summary>
    private const float MaxSubstep = 0.01f;
    private const int MaxSubsteps = 8;

    /// <summary>Spinning bodies slow down a little; linear motion is left exactly as written.</summary>
    private const float AngularDamping = 0.005f;

    private World? world;
    private readonly Lock worldGate = new();
    // An engine that only runs code ahead places nothing (see EngineOptions.WithoutPhysics).
    private readonly bool withoutWorld;
    private int stepIndex;

    // One world per engine: nothing here is shared between games.
    internal PhysicsWorld(Engine engine)
    {
        withoutWorld = engine.Options.WithoutPhysics;
        contactFilter = new ContactFilter(this);
        onBeginCollide = OnBeginCollide;
        rayPre = RayPre;
        rayPost = RayPost;
    }

    /// <summary>Gravity for bodies that use it.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Bodies currently in the simulation.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Colliders currently in the simulation (static ones and the shapes of bodies).</summary>
    public int ColliderCount => byShapeId.Count;

    /// <summary>
    /// Makes the library's world now rather than at the first step or ray cast that has something to
    /// place; safe from a worker while the game runs. An empty world steps and answers ray casts as
    /// no world does, and the library numbers its bodies in the order they are made, so nothing the
    /// game does changes: its first level only skips the making (several milliseconds the first time).
    /// </summary>
    public void MakeWorldAhead() => EnsureWorld();

    private World EnsureWorld()
    {
        if (Volatile.Read(ref world) is World made) return made;
        lock (worldGate)
        {
            if (world != null) return world;
            // The library's solver iterations (6 and 4 relaxation passes per substep) hold a runner well.
            var fresh = new World { NarrowPhaseFilter = contactFilter };
            SizeLibraryTables(fresh);
            islandsToSleep = PrivateField<Stack<(Island, bool)>>(fresh, "inactivateIslands");
            // Seen by the game's thread only once it is whole.
            Volatile.Write(ref world, fresh);
            return fresh;
        }
    }

    // Where the library lists the islands that fall asleep in a step: a whole course's at once, a second in.
    private Stack<(Island, bool)>? islandsToSleep;

    /// <summary>Contacts each of the library's contact shards holds before it grows.</summary>
    private const int ArbiterShardCapacity = 16;

    /// <summary>Spare islands and contacts, and freed tree nodes, the library keeps before its stacks grow.</summary>
    private const int LibrarySpareCapacity = 1024;

    /// <summary>
    /// The library fills its contact shards, and stacks of spare islands, contacts and tree nodes,
    /// as they are first needed: in the middle of a fresh world's first runs, as coins and course
    /// pieces come and go. They are sized here, when the world is made (some 60 KB in all).
    /// </summary>
    private static void SizeLibraryTables(World world)
    {
        var table = PrivateField<object>(world, "arbiters");
        foreach (var shard in PrivateField<Dictionary<ArbiterKey, Arbiter>[]>(table, "dictionaries")) shard.EnsureCapacity(ArbiterShardCapacity);
        PrivateField<Stack<Island>>(world, "islandPool").EnsureCapacity(LibrarySpareCapacity);
        PrivateField<Stack<Arbiter>>(world, "arbiterPool").EnsureCapacity(LibrarySpareCapacity);
        PrivateField<Stack<int>>(world.DynamicTree, "freeNodes").EnsureCapacity(4 * LibrarySpareCapacity);
    }

    // The pinned library version keeps these in private fields; a rename fails loudly in the tests.
    private static T PrivateField<T>(object owner, string name) where T : class =>
        owner.GetType().GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(owner) as T
        ?? throw new InvalidOperationException($"The physics library's {owner.GetType().Name}.{name} has moved; its tables cannot be sized.");

    /// <summary>One physics step of <paramref name="dt"/> game seconds, followed by its contact calls.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0) || !float.IsFinite(dt)) return;
        Flush();
        stepIndex++;
        if (world != null)
        {
            FollowObjects();
            if (bodies.Count > 0)
            {
                int substeps = Math.Clamp((int)MathF.Ceiling(dt / MaxSubstep - 1e-3f), 1, MaxSubsteps);
                world.SubstepCount = substeps;
                ApplyAccelerations(dt / substeps);
                world.Step(dt, multiThread: false);
                MoveObjects();
                CollectSolidContacts();
            }
        }
        DeliverContacts();
    }

    /// <summary>Code moved an object that has a body, or a static collider's object: the simulation follows.</summary>
    private void FollowObjects()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var rb = b.Rigid!;
            var p = b.Object.Position;
            if (p != b.LastPosition)
            {
                rb.Position = p;
                b.LastPosition = p;
            }
            var r = b.Object.Rotation;
            if (r != b.LastRotation)
            {
                rb.Orientation = r;
                b.LastRotation = r;
            }
        }

        rebuildScratch.Clear();
        for (int i = 0; i < statics.Count; i++)
        {
            var c = statics[i];
            var o = c.Object;
            // A cheap look at the transform chain; the exact pose is read only when something moved.
            PoseOf(o, out var p, out var r, out var scale);
            bool turned = c.RotationMatters && r != c.LastRotation;
            if (p == c.LastPosition && !turned && scale == c.LastScale) continue;
            if (scale != c.LastScale)
            {
                rebuildScratch.Add(c);
                continue;
            }
            var sb = c.StaticBody!;
            if (p != c.LastPosition) sb.Position = o.Position;
            if (turned) sb.Orientation = o.Rotation;
            c.LastPosition = p;
            c.LastRotation = r;
        }
        for (int i = 0; i < rebuildScratch.Count; i++)
        {
            Unbind(rebuildScratch[i]);
            Bind(rebuildScratch[i]);
        }
        rebuildScratch.Clear();
    }

    /// <summary>World pose from the local transforms, without building matrices (shear ignored).</summary>
    internal static void PoseOf(SceneObject o, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (o.Parent == null)
        {
            position = o.LocalPosition;
            rotation = o.LocalRotation;
            scale = o.LocalScale;
            return;
        }
        PoseOf(o.Parent, out var pp, out var pr, out var ps);
        position = pp + Vector3.Transform(o.LocalPosition * ps, pr);
        rotation = pr * o.LocalRotation;
        scale = ps * o.LocalScale;
    }

    /// <summary>Accelerations added during the step (and gravity) act in this very step, spread over its substeps.</summary>
    private void ApplyAccelerations(float substepDt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var a = b.PendingAcceleration;
            b.PendingAcceleration = Vector3.Zero;
            if (b.Kind != BodyKind.Dynamic) continue;
            if (b.UseGravity) a += Gravity;
            // The library adds this to the velocity in every substep; we never use its force accumulator.
            b.Rigid!.Data.DeltaVelocity = a * substepDt;
        }
    }

    /// <summary>The simulated poses become the objects' poses.</summary>
    private void MoveObjects()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Kind == BodyKind.Static) continue;
            var rb = b.Rigid!;
            var o = b.Object;
            o.Position = rb.Position;
            // Read back what the object holds, so that a parent's rounding is not taken for a teleport.
            b.LastPosition = o.Position;
            if (!b.LockRotation)
            {
                o.Rotation = rb.Orientation;
                b.LastRotation = o.Rotation;
            }
        }
    }

    /// <summary>Forgets every contact of the old scene without calls; its colliders have left already.</summary>
    internal void SceneUnloaded()
    {
        pendingColliders.RemoveAll(static c => !c.Registered);
        pendingBodies.RemoveAll(static b => !b.Registered);
        for (int i = 0; i < pairs.Count; i++) retired.Add(pairs[i]);
        pairs.Clear();
        pairsByKey.Clear();
        endingPairs.Clear();
        ReleaseRetired();
    }
}
