namespace Barnrunner.Platform;

/// <summary>Arguments of an advert's failed-to-load event: why no advert came.</summary>
public sealed class AdvertErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
