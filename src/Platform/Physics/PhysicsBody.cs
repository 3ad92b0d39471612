using System.Numerics;
using Jitter2.Dynamics;

namespace Barnrunner.Platform;

/// <summary>
/// A rigid body on the object; the colliders of the object and its descendants (up to a nearer
/// body) are its shapes. Each physics step moves the object to the body's position (and rotation,
/// unless locked); writing the object's position between steps moves the body there. Runners are
/// dynamic with rotation locked and no engine gravity; course pieces need no body.
/// </summary>
public sealed class PhysicsBody : Component
{
    private BodyKind kind = BodyKind.Dynamic;
    private float mass = 1f;
    private bool lockRotation = true;
    private Vector3 velocity;

    /// <summary>Dynamic bodies are moved by the simulation, kinematic ones by their velocity only, static ones never.</summary>
    public BodyKind Kind
    {
        get => kind;
        set => SetSetting(ref kind, value);
    }

    /// <summary>Mass of a dynamic body; non-positive values are ignored.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (value > 0 && float.IsFinite(value)) SetSetting(ref mass, value);
        }
    }

    /// <summary>Keeps the body upright: no rotation from contacts.</summary>
    public bool LockRotation
    {
        get => lockRotation;
        set => SetSetting(ref lockRotation, value);
    }

    /// <summary>Whether the world's gravity acts on the body.</summary>
    public bool UseGravity { get; set; }

    /// <summary>
    /// Linear velocity in units per second. A value written is what the next physics step
    /// integrates; reading gives the velocity the last step left.
    /// </summary>
    public Vector3 Velocity
    {
        get => Rigid != null && kind != BodyKind.Static ? Rigid.Velocity : velocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z)) return;
            velocity = value;
            if (Rigid != null && kind != BodyKind.Static) Rigid.Velocity = value;
        }
    }

    /// <summary>Adds an acceleration for the next physics step (the current one inside a step call), whatever the body's mass.</summary>
    public void AddAcceleration(Vector3 acceleration)
    {
        if (float.IsFinite(acceleration.X) && float.IsFinite(acceleration.Y) && float.IsFinite(acceleration.Z))
            PendingAcceleration += acceleration;
    }

    private void SetSetting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (Rigid != null) Engine.Physics.ApplySettings(this);
    }

    // ---- the world's bookkeeping ----

    internal bool Registered;
    internal bool Pending;
    internal RigidBody? Rigid;
    internal readonly List<Collider> Shapes = new();
    internal Vector3 PendingAcceleration;
    internal Vector3 LastPosition;
    internal Quaternion LastRotation;

    /// <summary>The velocity kept while the body is not in the world, handed over when it enters.</summary>
    internal Vector3 StoredVelocity
    {
        get => velocity;
        set => velocity = value;
    }

    protected internal override void OnEnabled() => Engine.Physics.Register(this);
    protected internal override void OnDisabled() => Engine.Physics.Unregister(this);
    protected internal override void OnDestroyed() => Engine.Physics.Unregister(this);
}
