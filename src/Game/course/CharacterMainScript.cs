using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Marks the prototype mover's character object; it has no behaviour.</summary>
public sealed class CharacterMainScript : Component
{
}
