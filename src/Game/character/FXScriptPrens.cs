namespace Barnrunner.Game;

/// <summary>Double-jump dust on the prince's feet.</summary>
public sealed class FXScriptPrens : DustSpawner
{
}
