using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Barnrunner.Platform;

// Colliders and bodies enter the world when enabled and leave when disabled or destroyed. Placing
// them waits for the next step or ray cast, so that a body and its colliders, created in any
// order, end up together.
public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider> statics = new();
    private readonly List<Collider> pendingColliders = new();
    private readonly List<PhysicsBody> pendingBodies = new();
    private readonly Dictionary<ulong, Collider> byShapeId = new();
    private readonly List<Collider> subtreeScratch = new();
    private readonly List<Collider> rebuildScratch = new();
    private readonly Action<Arbiter> onBeginCollide;
    private int nextColliderId;

    /// <summary>Contacts a course piece holds at once without growing its set: the runner's capsules.</summary>
    private const int StaticContactCapacity = 3;

    // The pinned library version keeps a body's contacts in this set; a rename fails loudly in the tests.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactSetOf(RigidBody body);

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        if (c.PhysicsId == 0) c.PhysicsId = ++nextColliderId;
        QueueBind(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        if (c.Pending)
        {
            c.Pending = false;
            pendingColliders.Remove(c);
        }
        Unbind(c);
        EndPairsOf(c);
    }

    /// <summary>The collider changed kind (trigger or solid): its contacts end and start afresh.</summary>
    internal void ReRegister(Collider c)
    {
        Unregister(c);
        Register(c);
    }

    /// <summary>The collider's shape changed size: it is rebuilt, its contacts go on.</summary>
    internal void Rebuild(Collider c)
    {
        if (!c.Registered) return;
        Unbind(c);
        QueueBind(c);
    }

    internal void Register(PhysicsBody b)
    {
        if (b.Registered) return;
        b.Registered = true;
        if (!b.Pending)
        {
            b.Pending = true;
            pendingBodies.Add(b);
        }
    }

    internal void Unregister(PhysicsBody b)
    {
        if (!b.Registered) return;
        b.Registered = false;
        if (b.Pending)
        {
            b.Pending = false;
            pendingBodies.Remove(b);
        }
        var rb = b.Rigid;
        if (rb == null) return;
        // Its colliders fall back to an outer body, or become static.
        for (int i = b.Shapes.Count - 1; i >= 0; i--)
        {
            var c = b.Shapes[i];
            Unbind(c);
            QueueBind(c);
        }
        if (b.Kind != BodyKind.Static) b.StoredVelocity = rb.Velocity;
        rb.BeginCollide -= onBeginCollide;
        world!.Remove(rb);
        b.Rigid = null;
        bodies.Remove(b);
    }

    private void QueueBind(Collider c)
    {
        if (c.Pending) return;
        c.Pending = true;
        pendingColliders.Add(c);
    }

    /// <summary>Places everything registered since the last step or ray cast.</summary>
    internal void Flush()
    {
        if (withoutWorld || (pendingBodies.Count == 0 && pendingColliders.Count == 0)) return;
        EnsureWorld();
        // Bodies first, so that colliders created before their body still find it.
        for (int i = 0; i < pendingBodies.Count; i++)
        {
            var b = pendingBodies[i];
            b.Pending = false;
            if (b.Registered) Bind(b);
        }
        pendingBodies.Clear();
        for (int i = 0; i < pendingColliders.Count; i++)
        {
            var c = pendingColliders[i];
            c.Pending = false;
            if (c.Registered) Bind(c);
        }
        pendingColliders.Clear();
        // Every body of the course may fall asleep in the same step: room for all, made as they come.
        islandsToSleep!.EnsureCapacity(statics.Count + bodies.Count);
    }

    private void Bind(PhysicsBody b)
    {
        var rb = world!.CreateRigidBody();
        rb.Tag = b;
        rb.Friction = 0f;
        rb.AffectedByGravity = false;
        rb.Damping = (0f, AngularDamping);
        // A resting runner must keep reporting contacts and triggers every step: bodies never sleep.
        // (Static colliders do, which keeps a long course free in every step.)
        rb.DeactivationTime = TimeSpan.MaxValue;
        var o = b.Object;
        rb.Position = o.Position;
        rb.Orientation = o.Rotation;
        b.LastPosition = o.Position;
        b.LastRotation = o.Rotation;
        b.Rigid = rb;
        bodies.Add(b);
        ApplySettings(b);
        if (b.Kind != BodyKind.Static) rb.Velocity = b.StoredVelocity;
        rb.BeginCollide += onBeginCollide;

        // Colliders below that were static, or shapes of an outer body, now belong to this one.
        subtreeScratch.Clear();
        o.GetComponentsInChildren(subtreeScratch);
        for (int i = 0; i < subtreeScratch.Count; i++)
        {
            var c = subtreeScratch[i];
            if (c.Registered && c.Shape != null && c.Owner != b && FindOwner(c) == b)
            {
                Unbind(c);
                QueueBind(c);
            }
        }
        subtreeScratch.Clear();
    }

    /// <summary>Pushes the body's kind, mass and rotation lock to the simulation.</summary>
    internal void ApplySettings(PhysicsBody b)
    {
        var rb = b.Rigid!;
        var type = b.Kind switch
        {
            BodyKind.Kinematic => MotionType.Kinematic,
            BodyKind.Static => MotionType.Static,
            _ => MotionType.Dynamic,
        };
        if (rb.MotionType != type) rb.MotionType = type;
        // Swept contacts before touching: a falling runner lands without sinking or bouncing back.
        rb.EnableCcd = type == MotionType.Dynamic;
        ApplyMass(b);
        if (b.LockRotation && type != MotionType.Static) rb.AngularVelocity = JVector.Zero;
    }

    private static void ApplyMass(PhysicsBody b)
    {
        var rb = b.Rigid!;
        if (b.Kind != BodyKind.Dynamic) return;
        // A zero inverse inertia holds the body upright whatever pushes it.
        if (b.LockRotation) rb.SetMassInertia(JSymmetricMatrix.Zero, 1f / b.Mass, setAsInverse: true);
        else rb.SetMassInertia(b.Mass);
    }

    /// <summary>The nearest body in the world on the collider's object or an ancestor.</summary>
    private static PhysicsBody? FindOwner(Collider c)
    {
        for (var o = c.Object; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is PhysicsBody b && b.Rigid != null) return b;
        }
        return null;
    }

    private void Bind(Collider c)
    {
        var o = c.Object;
        var scale = o.LossyScale;
        var owner = FindOwner(c);
        ColliderShape shape;
        if (owner == null)
        {
            // A static collider is a static body of its own at its object's pose.
            shape = new ColliderShape(c, c.CreatePrimitive(scale), c.Center * scale, JMatrix.Identity);
            var sb = world!.CreateRigidBody();
            sb.Tag = c;
            sb.Friction = 0f;
            sb.MotionType = MotionType.Static;
            sb.Position = o.Position;
            sb.Orientation = o.Rotation;
            sb.AddShape(shape, MassInertiaUpdateMode.Preserve);
            // The library fills a body's contact set at its first contact, in the middle of a run: sized here, as it loads.
            ContactSetOf(sb).EnsureCapacity(StaticContactCapacity);
            c.StaticBody = sb;
            PoseOf(o, out c.LastPosition, out c.LastRotation, out c.LastScale);
            statics.Add(c);
        }
        else
        {
            // Placed in the body's frame: the object may be a child of the body's object.
            var bodyObject = owner.Object;
            var inverse = Quaternion.Conjugate(bodyObject.Rotation);
            var worldCenter = o.Position + Vector3.Transform(c.Center * scale, o.Rotation);
            var offset = Vector3.Transform(worldCenter - bodyObject.Position, inverse);
            var turn = Quaternion.Normalize(inverse * o.Rotation);
            var rotation = JMatrix.CreateFromQuaternion(turn);
            shape = c.BodyShape(scale, offset, rotation);
            owner.Rigid!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.Shapes.Add(c);
            c.Owner = owner;
            ApplyMass(owner);
        }
        c.Shape = shape;
        byShapeId[shape.ShapeId] = c;
    }

    private void Unbind(Collider c)
    {
        var shape = c.Shape;
        if (shape == null) return;
        byShapeId.Remove(shape.ShapeId);
        c.Shape = null;
        var owner = c.Owner;
        if (owner != null)
        {
            owner.Shapes.Remove(c);
            c.Owner = null;
            if (owner.Rigid != null)
            {
                owner.Rigid.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                ApplyMass(owner);
                c.KeepSpare(shape);
            }
        }
        else if (c.StaticBody != null)
        {
            world!.Remove(c.StaticBody);
            c.StaticBody = null;
            int i = statics.IndexOf(c);
            if (i >= 0)
            {
                // Order of static colliders does not matter: swap with the last.
                statics[i] = statics[^1];
                statics.RemoveAt(statics.Count - 1);
            }
        }
    }
}
