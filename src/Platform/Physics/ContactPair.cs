using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// Two colliders in contact (or overlap, for a trigger): when they were last seen touching and
/// whether their first call has gone out. Pooled by the world, with one reused <see cref="Collision"/> per side.
/// </summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    public bool Trigger;
    /// <summary>The first call (entered or persisting) has been made, so an ending call is owed.</summary>
    public bool Announced;
    /// <summary>Ended and out of the world's table; calls still listed for it are skipped.</summary>
    public bool Broken;
    public int LastSeenStep;
    /// <summary>The object of the body each side belongs to, when it is not the collider's own object.</summary>
    public SceneObject? BodyObjectA;
    public SceneObject? BodyObjectB;
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();

    /// <summary>The table key of two colliders: the same whichever comes first.</summary>
    public static long KeyOf(Collider a, Collider b)
    {
        int lo = Math.Min(a.PhysicsId, b.PhysicsId);
        int hi = Math.Max(a.PhysicsId, b.PhysicsId);
        return ((long)lo << 32) | (uint)hi;
    }

    public void Init(Collider a, Collider b, bool trigger)
    {
        if (a.PhysicsId > b.PhysicsId) (a, b) = (b, a);
        A = a;
        B = b;
        Key = KeyOf(a, b);
        Trigger = trigger;
        Announced = false;
        Broken = false;
        ForA.Other = b;
        ForB.Other = a;
        ForA.Set(Vector3.Zero, Vector3.Zero);
        ForB.Set(Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Notes the step and which body objects hear of the contact.</summary>
    public void Seen(int step)
    {
        LastSeenStep = step;
        var oa = A.Owner?.Object;
        var ob = B.Owner?.Object;
        BodyObjectA = oa == A.Object ? null : oa;
        BodyObjectB = ob == B.Object ? null : ob;
    }

    /// <summary>Stores the contact normal, given as pointing from <paramref name="from"/> towards the other collider.</summary>
    public void SetContact(Collider from, Vector3 normal, Vector3 point)
    {
        var towardsB = from == A ? normal : -normal;
        ForA.Set(-towardsB, point);
        ForB.Set(towardsB, point);
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        BodyObjectA = null;
        BodyObjectB = null;
        ForA.Other = null!;
        ForB.Other = null!;
    }
}
