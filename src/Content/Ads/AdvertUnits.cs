namespace Barnrunner.Content;

/// <summary>The advert unit identifiers the scenes give their controllers; the house advert fills them all alike.</summary>
public static class AdvertUnits
{
    public const string Gold = "barnrunner-gold";
    public const string Trial = "barnrunner-trial";
    public const string Multiplier = "barnrunner-multiplier";
}
