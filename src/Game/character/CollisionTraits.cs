namespace Barnrunner.Game;

/// <summary>What sets one collision controller apart from the others; the defaults are the rooster's.</summary>
public sealed record CollisionTraits
{
    /// <summary>The rooster's collision controller.</summary>
    public static readonly CollisionTraits Rooster = new();

    /// <summary>Can's: hay contact restores the speed, the capsules come on at the hit.</summary>
    public static readonly CollisionTraits Can = new() { HayContactRestoresSpeed = true, CapsulesOnAtHit = true };

    /// <summary>The prince's: as Can's, no hand hint, and hay slows him to 0.7 of his speed while he is inside it.</summary>
    public static readonly CollisionTraits Prince = Can with { ButtonShowsHand = false, HaySlowFactor = 0.7f };

    /// <summary>The skater's: hay contact restores the speed; the capsules only go off in "Idle".</summary>
    public static readonly CollisionTraits Skater = new() { HayContactRestoresSpeed = true, CapsulesOffOnlyInIdle = true };

    /// <summary>Ending a solid contact with hay ("Saman") also restores the captured speed.</summary>
    public bool HayContactRestoresSpeed { get; init; }

    /// <summary>
    /// The capsules come on at a "Takilma" hit itself rather than with the "Impact" animation.
    /// </summary>
    public bool CapsulesOnAtHit { get; init; }

    /// <summary><c>CollisionKapat</c> only switches the capsules off while the runner is in "Idle".</summary>
    public bool CapsulesOffOnlyInIdle { get; init; }

    /// <summary>The recovery button's delayed appearance also shows the hand hint.</summary>
    public bool ButtonShowsHand { get; init; } = true;

    /// <summary>Share of the captured speed the runner keeps in every step inside hay; null leaves hay to the bale.</summary>
    public float? HaySlowFactor { get; init; }
}
