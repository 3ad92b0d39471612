using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Pitches the object it sits on to follow the slope under it, every frame; it touches neither the
/// body, the controller nor the animation. The two aligners differ only in how they blend.
/// </summary>
public abstract class SlopeAligner : Component
{
    public bool isGrounded;
    /// <summary>Origin of both downward probes.</summary>
    public SceneObject? to;
    public float speedL;
    public float speedR;
    public float rotX;
    public float deneme;

    /// <summary>The model's fixed facing about world up, in degrees.</summary>
    protected const float Yaw = -90f;

    protected override void OnUpdate()
    {
        GroundCheck();
        Align(GetGroundAngle(), Time.DeltaTime);
    }

    /// <summary>One frame's blend towards the slope angle <paramref name="a"/> (degrees).</summary>
    protected abstract void Align(float a, float dt);

    /// <summary>True when something lies within 0.75 straight below the probe origin.</summary>
    public void GroundCheck() =>
        isGrounded = to != null && Engine.Physics.Raycast(to.Position, -Vector3.UnitY, 0.75f, out _);

    /// <summary>
    /// Signed angle in degrees between world up and the ground's normal within 0.5 below the probe
    /// origin: positive when the normal leans towards +x (the ground rises in the running direction); 0 without ground.
    /// </summary>
    public float GetGroundAngle()
    {
        if (to == null || !Engine.Physics.Raycast(to.Position, -Vector3.UnitY, 0.5f, out var hit)) return 0f;
        float angle = AngleBetween(Vector3.UnitY, hit.Normal);
        return hit.Normal.X > 0f ? angle : -angle;
    }

    /// <summary>The x component of the object's rotation, which the blends treat as if it were degrees.</summary>
    protected float Qx => Object.Rotation.X;

    /// <summary>Turns the object by <paramref name="factor"/> of the way towards a pitch of <paramref name="pitch"/> degrees at the fixed facing.</summary>
    protected void SlerpTo(float pitch, float factor) =>
        Object.Rotation = Quaternion.Slerp(Object.Rotation, Euler(pitch, Yaw), Math.Clamp(factor, 0f, 1f));

    /// <summary>A pitch of <paramref name="pitch"/> degrees about x, then a turn of <paramref name="yaw"/> degrees about world up.</summary>
    public static Quaternion Euler(float pitch, float yaw) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Deg) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Deg);

    /// <summary>Linear interpolation with the factor clamped to 0..1.</summary>
    protected static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) / Deg;
    }

    private const float Deg = MathF.PI / 180f;
}
