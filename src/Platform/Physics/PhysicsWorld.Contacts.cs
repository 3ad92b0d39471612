using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Barnrunner.Platform;

// Contact calls. Trigger overlaps are noted while the simulation detects collisions; solid
// contacts are measured after it (the simulation's contacts, and last step's, within a skin).
// Every call of a step is listed first and made afterwards, so handlers may disable, deactivate
// or destroy anything; a collider that leaves the world owes its ending calls to the next step.
public sealed partial class PhysicsWorld
{
    /// <summary>Solid colliders this close after a step touch: a resting body hovers or sinks by about a millimetre.</summary>
    internal const float ContactSkin = 0.01f;

    /// <summary>Rounds of ending calls for colliders that handlers switch off while calls are made.</summary>
    private const int MaxEndingRounds = 8;

    private readonly ContactFilter contactFilter;
    /// <summary>Contacts held at once before the tables grow: made with the world, not in the middle of its first runs.</summary>
    private const int ContactCapacity = 128;

    private readonly Dictionary<long, ContactPair> pairsByKey = new(ContactCapacity);
    private readonly List<ContactPair> pairs = new(ContactCapacity);
    private readonly List<ContactPair> endingPairs = new(ContactCapacity);
    private readonly List<ContactPair> retired = new(ContactCapacity);
    private readonly Stack<ContactPair> pairPool = NewPairPool();
    private readonly List<ContactEvent> events = new(2 * ContactCapacity);
    private readonly List<Component> recipients = new(ContactCapacity);

    private static Stack<ContactPair> NewPairPool()
    {
        var pool = new Stack<ContactPair>(ContactCapacity);
        for (int i = 0; i < ContactCapacity / 2; i++) pool.Push(new ContactPair());
        return pool;
    }

    /// <summary>Contacts currently tracked (touching or overlapping pairs of colliders).</summary>
    internal int ContactCount => pairs.Count;

    /// <summary>
    /// Called for each shape contact the simulation finds during the step (an overlap, or a swept
    /// contact predicted ahead with a negative depth). A trigger overlap is noted and never pushes.
    /// </summary>
    internal bool OnNarrowPhase(RigidBodyShape a, RigidBodyShape b, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (a is not ColliderShape sa || b is not ColliderShape sb) return true;
        var ca = sa.Collider;
        var cb = sb.Collider;
        if (ca.IsTrigger || cb.IsTrigger)
        {
            if (penetration >= 0) Touch(ca, cb, trigger: true);
            return false;
        }
        SmoothSeam(sa, sb, ref pointA, ref pointB, ref normal, ref penetration);
        return true;
    }

    /// <summary>
    /// Each contact of a pair of shapes gets the smaller friction of the two colliders and no bounce.
    /// (The simulation's bodies all carry friction 0, so a contact is frictionless until it is set here.)
    /// </summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (byShapeId.TryGetValue(data.Key.Key1, out var c1) && byShapeId.TryGetValue(data.Key.Key2, out var c2))
        {
            data.Friction = MathF.Min(c1.Friction, c2.Friction);
            data.Restitution = 0f;
        }
    }

    private ContactPair Touch(Collider a, Collider b, bool trigger)
    {
        long key = ContactPair.KeyOf(a, b);
        if (!pairsByKey.TryGetValue(key, out var pair))
        {
            pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
            pair.Init(a, b, trigger);
            pairsByKey.Add(key, pair);
            pairs.Add(pair);
        }
        pair.Seen(stepIndex);
        return pair;
    }

    /// <summary>
    /// Solid contacts of the step: pairs the simulation keeps a contact for, and pairs that touched
    /// in the last step, that lie within <see cref="ContactSkin"/> of each other once the step is done.
    /// </summary>
    private void CollectSolidContacts()
    {
        int count = pairs.Count;
        for (int i = 0; i < count; i++)
        {
            var p = pairs[i];
            if (!p.Trigger && p.LastSeenStep == stepIndex - 1) TestSolid(p.A, p.B);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i].Rigid!;
            if (rb.MotionType == MotionType.Static) continue;
            foreach (var arbiter in rb.Contacts)
            {
                // A contact of two bodies is listed by both: take it from its first body.
                if (arbiter.Body1 != rb && arbiter.Body1.MotionType != MotionType.Static) continue;
                ref var data = ref arbiter.Handle.Data;
                if (!byShapeId.TryGetValue(data.Key.Key1, out var c1) || !byShapeId.TryGetValue(data.Key.Key2, out var c2)) continue;
                if (pairsByKey.TryGetValue(ContactPair.KeyOf(c1, c2), out var known) && known.LastSeenStep == stepIndex) continue;
                TestSolid(c1, c2);
            }
        }
    }

    private void TestSolid(Collider a, Collider b)
    {
        var sa = a.Shape;
        var sb = b.Shape;
        if (sa == null || sb == null || a.IsTrigger || b.IsTrigger) return;
        ref var da = ref sa.RigidBody.Data;
        ref var db = ref sb.RigidBody.Data;
        if (NarrowPhase.Distance(sa, sb, da.Orientation, db.Orientation, da.Position, db.Position, out var pointA, out var pointB, out var normal, out float distance))
        {
            if (distance > ContactSkin) return;
        }
        else if (!NarrowPhase.MprEpa(sa, sb, da.Orientation, db.Orientation, da.Position, db.Position, out pointA, out pointB, out normal, out _))
        {
            // Exactly touching: neither apart nor overlapping. Still in contact, the last normal stands.
            Touch(a, b, trigger: false);
            return;
        }
        // The normal points from a towards b.
        Touch(a, b, trigger: false).SetContact(a, normal, (pointA + pointB) * 0.5f);
    }

    /// <summary>A collider left the world: its contacts end (calls owed go out in the coming step).</summary>
    private void EndPairsOf(Collider c)
    {
        int keep = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.A != c && p.B != c)
            {
                pairs[keep++] = p;
                continue;
            }
            pairsByKey.Remove(p.Key);
            p.Broken = true;
            retired.Add(p);
            if (p.Announced) endingPairs.Add(p);
        }
        pairs.RemoveRange(keep, pairs.Count - keep);
    }

    private void DeliverContacts()
    {
        events.Clear();
        for (int i = 0; i < endingPairs.Count; i++) events.Add(EndingOf(endingPairs[i]));
        endingPairs.Clear();

        int keep = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.LastSeenStep == stepIndex)
            {
                pairs[keep++] = p;
                var kind = !p.Trigger ? ContactKind.CollisionPersisting
                    : p.Announced ? ContactKind.TriggerStaying : ContactKind.TriggerEntered;
                events.Add(new ContactEvent(kind, p));
                continue;
            }
            pairsByKey.Remove(p.Key);
            p.Broken = true;
            retired.Add(p);
            if (p.Announced) events.Add(EndingOf(p));
        }
        pairs.RemoveRange(keep, pairs.Count - keep);

        try
        {
            Deliver(events);
            // Handlers that switched colliders off end those contacts within this step.
            for (int round = 0; endingPairs.Count > 0 && round < MaxEndingRounds; round++)
            {
                events.Clear();
                for (int i = 0; i < endingPairs.Count; i++) events.Add(EndingOf(endingPairs[i]));
                endingPairs.Clear();
                Deliver(events);
            }
        }
        finally
        {
            events.Clear();
            ReleaseRetired();
        }
    }

    private static ContactEvent EndingOf(ContactPair p) =>
        new(p.Trigger ? ContactKind.TriggerLeft : ContactKind.CollisionEnded, p);

    private void Deliver(List<ContactEvent> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var p = e.Pair;
            if (!e.Ends)
            {
                // A side switched off by an earlier handler of this step: no more calls for the pair.
                if (p.Broken) continue;
                p.Announced = true;
            }
            DeliverSide(e.Kind, p.A.Object, p.BodyObjectA, p.B, p.ForA);
            DeliverSide(e.Kind, p.B.Object, p.BodyObjectB, p.A, p.ForB);
        }
    }

    private void DeliverSide(ContactKind kind, SceneObject own, SceneObject? bodyObject, Collider other, Collision collision)
    {
        DeliverTo(kind, own, other, collision);
        if (bodyObject != null) DeliverTo(kind, bodyObject, other, collision);
    }

    /// <summary>Calls every live component of the object, over a copy of its list.</summary>
    private void DeliverTo(ContactKind kind, SceneObject o, Collider other, Collision collision)
    {
        if (!o.ActiveInHierarchy) return;
        int start = recipients.Count;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++) recipients.Add(comps[i]);
        try
        {
            for (int i = start; i < recipients.Count; i++)
            {
                var c = recipients[i];
                if (!c.IsStarted || !c.IsActiveAndEnabled) continue;
                switch (kind)
                {
                    case ContactKind.TriggerEntered: c.OnTriggerEntered(other); break;
                    case ContactKind.TriggerStaying: c.OnTriggerStaying(other); break;
                    case ContactKind.TriggerLeft: c.OnTriggerLeft(other); break;
                    case ContactKind.CollisionPersisting: c.OnCollisionPersisting(collision); break;
                    case ContactKind.CollisionEnded: c.OnCollisionEnded(collision); break;
                }
            }
        }
        finally
        {
            recipients.RemoveRange(start, recipients.Count - start);
        }
    }

    private void ReleaseRetired()
    {
        for (int i = 0; i < retired.Count; i++)
        {
            retired[i].Clear();
            pairPool.Push(retired[i]);
        }
        retired.Clear();
    }
}
