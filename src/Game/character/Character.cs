namespace Barnrunner.Game;

/// <summary>The rooster's runner controller, the one every other runner varies.</summary>
public sealed class Character : RunnerController
{
    public Character() : base(RunnerTraits.Rooster) { }

    /// <summary>Clip event: the take-off frame of the rooster's jump clip.</summary>
    public void JumpFonkEvent() => TakeOff();
}
