using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// What the market panel hands to the parts built on it (the carousel, the trial buttons): found
/// on the panel's root object through <see cref="MarketPanel.ViewOf"/>.
/// </summary>
public sealed class MarketView : Component
{
    /// <summary>The panel over the main scene; shown by the market button.</summary>
    public SceneObject Root = null!;

    /// <summary>The strip whose children are the cards, one per character in display order.</summary>
    public SceneObject Strip = null!;

    /// <summary>The strip's scroll bar: 0 centres the first card, 1 the last.</summary>
    public ScrollBar ScrollBar = null!;

    public readonly List<MarketCard> Cards = new();

    /// <summary>The card of character <paramref name="n"/>, or null.</summary>
    public MarketCard? CardOf(int n) => Cards.Find(c => c.Character.Number == n);
}
