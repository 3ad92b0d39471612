namespace Barnrunner.Content;

/// <summary>
/// A warning sign before a hazard that ends the run: its picture and how far before the hazard's
/// extent it stands, far enough that it is on screen well before the hazard can be reached.
/// </summary>
public sealed record HazardWarning(string Sprite, float Lead)
{
    /// <summary>Traps, wires and the fish: an exclamation mark a few strides ahead.</summary>
    public static readonly HazardWarning Danger = new(SpriteCatalog.WarningDanger, 3.5f);

    /// <summary>
    /// The crane: a hook and load, on screen before the swing starts and nearer the crane than to
    /// whatever comes before it, so that it is not read as the sign of that piece.
    /// </summary>
    public static readonly HazardWarning Crane = new(SpriteCatalog.WarningCrane, 5f);
}
