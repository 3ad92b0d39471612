namespace Barnrunner.Platform;

/// <summary>The four things a service tells an advert.</summary>
internal enum AdvertDelivery
{
    Loaded,
    Failed,
    Rewarded,
    Closed,
}
