namespace Barnrunner.Game;

/// <summary>Can's runner controller (character 3).</summary>
public sealed class CharacterCan : RunnerController
{
    public CharacterCan() : base(RunnerTraits.Can) => IsGrounded = true;

    /// <summary>Clip event: the take-off frame of Can's jump clip.</summary>
    public void JumpFonkEventCan() => TakeOff();

    /// <summary>Bound in the scene; does nothing.</summary>
    public void SlipEndFonk() { }
}
