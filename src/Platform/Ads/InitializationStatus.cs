namespace Barnrunner.Platform;

/// <summary>Handed to the completion callback of <see cref="Advertising.Initialize"/>.</summary>
public sealed record InitializationStatus(string Service, bool Ready);
