using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// One runner on sale: its number, its name's language key, its portrait, the price its card
/// asks and the card component it carries. The market shows them in the table's order.
/// </summary>
public sealed record MarketCharacter(int Number, string NameKey, string Portrait, int Price, Func<SceneObject, Action<SatinAlinmaDurumu>, SatinAlinmaDurumu> AddCard)
{
    /// <summary>The five characters in display order; the cards ask the purchase prompts' prices.</summary>
    public static readonly IReadOnlyList<MarketCharacter> All =
    [
        new(1, TextKeys.Carousel.Name1, SpriteCatalog.Portrait1, 0, static (o, wire) => o.AddComponent<SatinAlinmaDurumu>(wire)),
        new(2, TextKeys.Carousel.Name2, SpriteCatalog.Portrait2, PriceOf(2), static (o, wire) => o.AddComponent<SatinAlinmaDurumuSkate>(wire)),
        new(3, TextKeys.Carousel.Name3, SpriteCatalog.Portrait3, PriceOf(3), static (o, wire) => o.AddComponent<SatinAlinmaDurumuCan>(wire)),
        new(4, TextKeys.Carousel.Name4, SpriteCatalog.Portrait4, PriceOf(4), static (o, wire) => o.AddComponent<SatinAlinmaDurumu>(wire)),
        new(5, TextKeys.Carousel.Name5, SpriteCatalog.Portrait5, PriceOf(5), static (o, wire) => o.AddComponent<SatinAlinmaDurumu>(wire)),
    ];

    private static int PriceOf(int n) => MarketPrompt.Of(n)!.Price;
}
