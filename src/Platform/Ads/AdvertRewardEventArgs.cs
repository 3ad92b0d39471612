namespace Barnrunner.Platform;

/// <summary>Arguments of an advert's reward event: the reward the service names (the game decides what it pays itself).</summary>
public sealed class AdvertRewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
