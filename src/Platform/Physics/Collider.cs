using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Barnrunner.Platform;

/// <summary>
/// A collision shape on an object. Part of the nearest <see cref="PhysicsBody"/> on the object or
/// an ancestor when there is one, else static (it still follows its object if that moves). A
/// trigger reports entered / staying / left instead of pushing. The object's scale applies.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;
    private float friction = 0.5f;

    /// <summary>Overlaps are reported, nothing is pushed.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // Solid and trigger contacts are different kinds of pair: the old ones end.
            if (Registered) Engine.Physics.ReRegister(this);
        }
    }

    /// <summary>Offset of the shape from the object's position, in the object's space (before scale).</summary>
    public Vector3 Center
    {
        get => center;
        set => SetShapeValue(ref center, value);
    }

    /// <summary>Friction of the surface, 0 for runners; a contact uses the smaller of its two colliders' values.</summary>
    public float Friction
    {
        get => friction;
        set => friction = value > 0 ? value : 0;
    }

    public string Tag => Object.Tag;

    /// <summary>The body this collider is a shape of; null for a static collider (or one not yet placed).</summary>
    public PhysicsBody? Body => Owner;

    // ---- the world's bookkeeping ----

    internal int PhysicsId;
    internal bool Registered;
    internal bool Pending;
    internal ColliderShape? Shape;
    internal PhysicsBody? Owner;
    internal RigidBody? StaticBody;
    internal Vector3 LastPosition;
    internal Quaternion LastRotation;
    internal Vector3 LastScale;

    // The body shape this collider last had: switched on again, or resized and rebuilt (a slide),
    // it takes that shape back, resized to fit, instead of making new garbage.
    private ColliderShape? spareShape;

    /// <summary>
    /// The primitive for the given world scale, centred on the shape's own origin: <paramref name="reuse"/>
    /// (this collider's own earlier primitive) resized when given, else a new one.
    /// </summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale, RigidBodyShape? reuse = null);

    /// <summary>This collider's shape as part of a body: its spare one when it has it, else a new one.</summary>
    internal ColliderShape BodyShape(Vector3 scale, in JVector translation, in JMatrix rotation)
    {
        var spare = spareShape;
        spareShape = null;
        if (spare == null) return new ColliderShape(this, CreatePrimitive(scale), translation, rotation);
        CreatePrimitive(scale, spare.OriginalShape);
        spare.Translation = translation;
        spare.Transformation = rotation;
        return spare;
    }

    /// <summary>Keeps a body shape that left its body, for <see cref="BodyShape"/>.</summary>
    internal void KeepSpare(ColliderShape shape) => spareShape = shape;

    /// <summary>Whether turning the object changes the shape in the world (a centred sphere does not).</summary>
    internal virtual bool RotationMatters => true;

    /// <summary>Stores a value that shapes the collider and rebuilds the shape; contacts carry on.</summary>
    private protected void SetShapeValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (Registered) Engine.Physics.Rebuild(this);
    }

    protected internal override void OnEnabled() => Engine.Physics.Register(this);
    protected internal override void OnDisabled() => Engine.Physics.Unregister(this);
    protected internal override void OnDestroyed() => Engine.Physics.Unregister(this);

    internal static float Positive(float v) => v > MinExtent && float.IsFinite(v) ? v : MinExtent;

    private const float MinExtent = 1e-4f;
}
