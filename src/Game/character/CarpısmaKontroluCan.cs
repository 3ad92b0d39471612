namespace Barnrunner.Game;

/// <summary>The collision controller next to <see cref="CharacterCan"/>.</summary>
public sealed class CarpısmaKontroluCan : CollisionControllerBase<CharacterCan>
{
    public CarpısmaKontroluCan() : base(CollisionTraits.Can) { }

    /// <summary>Switches the impact capsules on; bound in the scene.</summary>
    public void CollisionGetir() => SetCapsules(true);
}
