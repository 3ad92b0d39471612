namespace Barnrunner.Game;

/// <summary>The moves and commands of a run that the player can put on keys of their choice.</summary>
public enum ControlAction
{
    Jump,
    Slide,
    Recover,
    Pause,
}
