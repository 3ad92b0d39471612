namespace Barnrunner.Platform;

/// <summary>Builds an <see cref="AdRequest"/>; the game always starts from an empty builder.</summary>
public readonly struct AdRequestBuilder
{
    public AdRequest Build() => new();
}
