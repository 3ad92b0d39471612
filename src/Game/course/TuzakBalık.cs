namespace Barnrunner.Game;

/// <summary>The leaping fish: kills on touch.</summary>
public sealed class TuzakBalık : LethalVolume
{
}
