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

    private SceneObject? ready;

    // Made as the level starts, so that the finish frame does not build it.
    protected override void OnStart()
    {
        if (Template != null) ready = Engine.MakeReady(Template);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (Template == null || other.Object.Tag != Tags.Player) return;
        if (ready is { IsDestroyed: false } copy)
        {
            ready = null;
            Engine.SpawnReady(copy, Object.Position + Offset, AwayFromCamera);
        }
        else Spawn(Template, Object.Position + Offset, AwayFromCamera);
    }
}
