namespace Barnrunner.Game;

/// <summary>Where a bound key lives: the keyboard or the gamepad.</summary>
public enum ControlDevice
{
    Keyboard,
    Gamepad,
}
