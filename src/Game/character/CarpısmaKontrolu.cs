/*
 * Runs the shared obstacle handling on the Character found beside it at start.
 */
namespace Barnrunner.Game;

/// <summary>The rooster's collision controller.</summary>
public sealed class CarpısmaKontrolu : CollisionControllerBase<Character>
{
    public CarpısmaKontrolu() : base(CollisionTraits.Rooster) { }
}
