namespace Barnrunner.Game;

/// <summary>The plain kill volume: the runner dies on entering, with no step of its own.</summary>
public sealed class Death : LethalVolume
{
}
