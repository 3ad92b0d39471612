namespace Barnrunner.Game;

/// <summary>Double-jump dust on Can's feet.</summary>
public sealed class FXScript : DustSpawner
{
}
