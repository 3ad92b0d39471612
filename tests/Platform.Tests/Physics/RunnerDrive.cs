using System.Numerics;

namespace Barnrunner.Platform.Tests.Physics;

/// <summary>Drives a body the way the runner controllers do: x velocity written every step, its own gravity added.</summary>
internal sealed class RunnerDrive : Component
{
    public float Speed { get; set; } = 322f;
    public float GravityScale { get; set; } = 2f;
    public bool Drive { get; set; } = true;
    public PhysicsBody Body { get; private set; } = null!;

    /// <summary>Runs at the start of every physics step, before the drive.</summary>
    public Action<RunnerDrive>? OnStepDo { get; set; }

    protected internal override void OnStart() => Body = GetComponent<PhysicsBody>()!;

    protected internal override void OnPhysicsStep()
    {
        OnStepDo?.Invoke(this);
        var v = Body.Velocity;
        if (Drive) Body.Velocity = new Vector3(-Speed * Time.PhysicsStep, v.Y, v.Z);
        Body.AddAcceleration(new Vector3(0, -9.81f * GravityScale, 0));
    }
}
