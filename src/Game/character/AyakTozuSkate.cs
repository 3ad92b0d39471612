namespace Barnrunner.Game;

/// <summary>Double-jump dust on the skater's feet.</summary>
public sealed class AyakTozuSkate : DustSpawner
{
}
