namespace Barnrunner.Platform;

/// <summary>What one load asks the advert service for: no keywords, no targeting. A value, so a retry every frame allocates nothing.</summary>
public readonly record struct AdRequest;
