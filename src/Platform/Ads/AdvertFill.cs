namespace Barnrunner.Platform;

/// <summary>Which loads the house advert fills.</summary>
public enum AdvertFill
{
    /// <summary>Every load fills.</summary>
    Always,

    /// <summary>No load ever fills; each is answered "no fill".</summary>
    Never,

    /// <summary>Every other load fails, the first one included.</summary>
    EveryOther,
}
