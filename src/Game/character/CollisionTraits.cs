namespace Barnrunner.Game;

/// <summary>What sets one collision controller apart from the others; the defaults are the rooster's.</summary>
public sealed record CollisionTraits
{
    /// <summary>The rooster's collision controller.</summary>
    public static readonly CollisionTraits Rooster = new();

    /// <summary>Ending a solid contact with hay ("Saman") also restores the captured speed.</summary>
    public bool HayContactRestoresSpeed { get; init; }

    /// <summary>
    /// The capsules come on at a "Takilma" hit itself rather than with the "Impact" animation.
    /// </summary>
    public bool CapsulesOnAtHit { get; init; }

    /// <summary><c>CollisionKapat</c> only switches the capsules off while the runner is in "Idle".</summary>
    public bool CapsulesOffOnlyInIdle { get; init; }
}
