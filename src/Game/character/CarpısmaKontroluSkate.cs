namespace Barnrunner.Game;

/// <summary>The collision controller next to <see cref="CharacterSkate"/>.</summary>
public sealed class CarpısmaKontroluSkate : CollisionControllerBase<CharacterSkate>
{
    public CarpısmaKontroluSkate() : base(CollisionTraits.Skater) { }

    /// <summary>Switches the impact capsules on; bound in the scene.</summary>
    public void CollisionGetir() => SetCapsules(true);
}
