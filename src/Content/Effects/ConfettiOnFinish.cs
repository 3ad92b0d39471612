using System.Numerics;
using Barnrunner.Platform;
using Barnrunner.Game;

namespace Barnrunner.Content;

/// <summary>Throws confetti over the finish arch when the runner crosses it.</summary>
public sealed class ConfettiOnFinish : Component
{
    public ObjectTemplate? Template;
    public Vector3 Offset = new(-1.5f, 4.2f, 0);

    // Thrown up and a little back, over the course: a piece flying at the camera shows as a big blur.
    private static readonly Quaternion AwayFromCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 25f * MathF.PI / 180f);

    protected override void OnTriggerEntered(Collider other)
    {
        if (Template == null || other.Object.Tag != Tags.Player) return;
        Spawn(Template, Object.Position + Offset, AwayFromCamera);
    }
}
