namespace Barnrunner.Game;

/// <summary>
/// What the game keeps of its language for the whole application (one per engine): the first
/// <see cref="Verbora"/>, and the key-to-text map of the current language.
/// </summary>
public sealed class TranslationTable
{
    /// <summary>The table object created first; later copies reload the table and go.</summary>
    public Verbora? Instance { get; internal set; }

    /// <summary>Texts by key of the current language; null until the first load.</summary>
    public Dictionary<string, string>? Fields { get; internal set; }

    /// <summary>The language the table was last loaded in (the default until something is stored).</summary>
    public Language Language { get; internal set; } = Languages.ByCode(Languages.DefaultCode)!;
}
