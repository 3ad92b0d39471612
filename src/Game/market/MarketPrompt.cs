namespace Barnrunner.Game;

/// <summary>
/// A purchase prompt of the market panel: the character, its price and the question, which the
/// design fixes in Turkish as it stands (it is not a language key).
/// </summary>
public sealed record MarketPrompt(int Character, int Price, string Text)
{
    /// <summary>The market panel's prompts; any other character number opens none.</summary>
    public static readonly IReadOnlyList<MarketPrompt> All =
    [
        new(2, 2000, "Kaykaylı çocuk karakterini 2000 altına satın almak istediğinize emin misiniz?"),
        new(3, 1000, "Kutu karakterini 1000 altına satın almak istediğinize emin misiniz?"),
        new(4, 1000000, "Çiftçi güzeli karakterini 1000000 altına satın almak istediğinize emin misiniz?"),
        new(5, 4000, "Bilmem ne karakterini 4000 altına satın almak istediğinize emin misiniz?"),
    ];

    /// <summary>The prompt of <paramref name="character"/>, or null when it has none.</summary>
    public static MarketPrompt? Of(int character)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Character == character) return All[i];
        return null;
    }
}
