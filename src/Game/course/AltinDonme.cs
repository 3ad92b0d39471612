using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Spins its object (a gold piece) about its own z axis.</summary>
public sealed class AltinDonme : Component
{
    /// <summary>Degrees per physics step.</summary>
    public int rotateSpeed;

    protected override void OnPhysicsStep() => Object.RotateLocal(Vector3.UnitZ, rotateSpeed);
}
