using System.Globalization;
using System.Numerics;

namespace Barnrunner.Game;

/// <summary>The prince's runner controller; no character number selects him, his own course activates him.</summary>
public sealed class CharacterPrens : RunnerController
{
    public CharacterPrens() : base(RunnerTraits.Prince) => IsGrounded = true;

    /// <summary>Clip event: the prince's jump clip shares Can's event name.</summary>
    public void JumpFonkEventCan() => TakeOff();

    /// <summary>Bound in the scene; does nothing.</summary>
    public void SlipEndFonk() { }

    /// <summary>Stops the prince by zeroing his speeds; nothing is switched off, so his contacts still act.</summary>
    public override void dead()
    {
        hareket = false;
        speed = 0f;
        jump = 0f;
        doubleJumpScale = 0f;
    }

    /// <summary>A kinematic mover's contact: logs the normal it met.</summary>
    public void ControllerColliderHit(Vector3 normal) =>
        Log.Info("Normal vector we collided at: " + string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1}, {2:F1})", normal.X, normal.Y, normal.Z));
}
