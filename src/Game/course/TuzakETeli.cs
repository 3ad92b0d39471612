namespace Barnrunner.Game;

/// <summary>The electric fence wire: kills on touch.</summary>
public sealed class TuzakETeli : LethalVolume
{
}
