using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// A rigid body on the object; the object's colliders are its shapes. Runners are dynamic with
/// rotation locked and no engine gravity; course pieces need no body (their colliders are static).
/// </summary>
public sealed class PhysicsBody : Component
{
    public BodyKind Kind { get; set; } = BodyKind.Dynamic;
    public float Mass { get; set; } = 1f;

    /// <summary>Keeps the body upright: no rotation from contacts.</summary>
    public bool LockRotation { get; set; } = true;

    /// <summary>Whether the world's gravity acts on the body.</summary>
    public bool UseGravity { get; set; }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Adds an acceleration for the current step, whatever the body's mass.</summary>
    public void AddAcceleration(Vector3 acceleration) => Velocity += acceleration * Time.PhysicsStep;
}
