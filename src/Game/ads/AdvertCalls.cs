using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The advertising calls every advert controller makes the same way.</summary>
public static class AdvertCalls
{
    private static readonly RequestConfiguration GeneralAudiences = new(ContentRating.GeneralAudiences);

    /// <summary>Initialises the advert service; the game does nothing on completion.</summary>
    public static void Initialize(Advertising ads) => ads.Initialize(static _ => { });

    /// <summary>Applies the request configuration: general audiences at most.</summary>
    public static void Configure(Advertising ads) => ads.SetRequestConfiguration(GeneralAudiences);

    /// <summary>A request from an empty builder, as every load uses.</summary>
    public static AdRequest FreshRequest() => new AdRequestBuilder().Build();

    /// <summary>Makes a button usable or not; a reference left unset is skipped.</summary>
    public static void SetUsable(Button? button, bool usable)
    {
        if (button != null) button.Interactable = usable;
    }
}
