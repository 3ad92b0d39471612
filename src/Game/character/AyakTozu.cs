namespace Barnrunner.Game;

/// <summary>Double-jump dust on the rooster's feet.</summary>
public sealed class AyakTozu : DustSpawner
{
}
