using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// The market's three trial buttons: each sits in the trial slot of a card's to-buy look and, for a
/// watched advert, puts that card's character on trial for one level (through the main scene's
/// advert controllers, <see cref="MainSceneAdverts.OfferTrial"/>). Built after the market.
/// </summary>
public static class MarketTrials
{
    public const string ButtonName = "Trial";

    /// <summary>The characters the three trial buttons offer, in button order: the skater, Can and the golden rooster.</summary>
    public static readonly int[] Characters = [2, 3, 4];

    /// <summary>A panel builder of the main scene (see <see cref="MainScenePanels"/>), after the market's.</summary>
    public static void AddTo(MainScreen screen)
    {
        if (MarketPanel.ViewOf(screen.Scene) is not MarketView market) return;
        for (int i = 0; i < Characters.Length; i++)
        {
            if (market.CardOf(Characters[i]) is not MarketCard card) continue;
            var button = screen.Ui.Button(card.TrialSlot, ButtonName, Center, Vector2.Zero, MarketCard.SlotSize, static () => { },
                ButtonOptions.Wide(TextKeys.Ads.WatchToTry, SpriteCatalog.IconPlay));
            MainSceneAdverts.OfferTrial(screen.Scene, i + 1, button, Characters[i]);
        }
    }
}
