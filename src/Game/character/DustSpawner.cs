using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Leaves a dust puff between the runner's feet when the double-jump clip reaches its event. Each
/// runner carries one of the named spawners; they behave alike.
/// </summary>
public abstract class DustSpawner : Component
{
    public ObjectTemplate? Secondjump;
    public SceneObject? ayakSag;
    public SceneObject? ayakSol;
    public Vector3 transformFx;

    /// <summary>The puff's roll of 25 degrees about z.</summary>
    private static readonly Quaternion PuffRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 25f * MathF.PI / 180f);

    /// <summary>Clip event of the double-jump clip: spawns one puff 0.4 ahead (−x) of and 0.4 above the feet's mid-point.</summary>
    public void SecondJumpFxEvent()
    {
        if (ayakSag == null || ayakSol == null) return;
        var m = (ayakSag.Position + ayakSol.Position) * 0.5f;
        transformFx = new Vector3(m.X - 0.4f, m.Y + 0.4f, m.Z);
        if (Secondjump != null) Spawn(Secondjump, transformFx, PuffRotation);
    }
}
