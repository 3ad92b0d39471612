namespace Barnrunner.Game;

/// <summary>The collision controller next to <see cref="CharacterPrens"/>.</summary>
public sealed class CarpısmaKontroluPrens : CollisionControllerBase<CharacterPrens>
{
    public CarpısmaKontroluPrens() : base(CollisionTraits.Prince) { }

    /// <summary>Switches the impact capsules on; bound in the scene.</summary>
    public void CollisionGetir() => SetCapsules(true);
}
