namespace Barnrunner.Platform;

/// <summary>The most mature advert content a request may be filled with.</summary>
public enum ContentRating
{
    GeneralAudiences,
    ParentalGuidance,
    Teen,
    MatureAudiences,
}
