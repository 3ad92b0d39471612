namespace Barnrunner.Content;

/// <summary>
/// Which controller serves a level's end-panel advert: levels 1 to 4 the end panel's own
/// (OyunSonuReklam), 5 to 8 the per-unit multi-reward controller (RewardedAds), 9 and on the
/// shared-video one (RewardedAds1). Each level has exactly one controller that pays, so one
/// watched advert pays once.
/// </summary>
public enum EndPanelAdvert
{
    OyunSonuReklam,
    RewardedAds,
    RewardedAds1,
}

/// <summary>The level-to-controller table of <see cref="EndPanelAdvert"/>.</summary>
public static class EndPanelAdverts
{
    public static EndPanelAdvert For(int level) => level switch
    {
        <= 4 => EndPanelAdvert.OyunSonuReklam,
        <= 8 => EndPanelAdvert.RewardedAds,
        _ => EndPanelAdvert.RewardedAds1,
    };
}
