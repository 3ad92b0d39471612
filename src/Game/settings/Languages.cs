namespace Barnrunner.Game;

/// <summary>
/// The five interface languages. Only these codes ever choose a text file: a stored code that is
/// not among them is refused before any file is named after it.
/// </summary>
public static class Languages
{
    /// <summary>The language used when nothing is stored, or when what is stored is not known.</summary>
    public const string DefaultCode = "en";

    public static readonly Language Turkish = new("tr", 1, "Türkçe");
    public static readonly Language English = new("en", 2, "English");
    public static readonly Language Spanish = new("sp", 3, "Español");
    public static readonly Language Japanese = new("jp", 4, "日本語");
    public static readonly Language Arabic = new("ar", 5, "العربية", RightToLeft: true);

    /// <summary>In flag-panel order: the flag number of <c>All[i]</c> is i + 1.</summary>
    public static readonly Language[] All = [Turkish, English, Spanish, Japanese, Arabic];

    /// <summary>The codes in flag-panel order, as a language drop-down lists them.</summary>
    public static readonly string[] Codes = Array.ConvertAll(All, l => l.Code);

    /// <summary>The language of <paramref name="code"/> (exact, case-sensitive), or null when it is not one of the five.</summary>
    public static Language? ByCode(string? code)
    {
        foreach (var language in All)
            if (string.Equals(language.Code, code, StringComparison.Ordinal)) return language;
        return null;
    }

    /// <summary>Whether <paramref name="code"/> is one of the five codes.</summary>
    public static bool IsKnown(string? code) => ByCode(code) != null;

    /// <summary>
    /// The language a scene being built will show: the stored one when it is known, else the default.
    /// Screens lay out from it (a right-to-left row) before the scene's table object loads the texts.
    /// </summary>
    public static Language Stored(Barnrunner.Platform.PreferenceStore prefs) =>
        (prefs.Has(PrefKeys.Language) ? ByCode(prefs.Get(PrefKeys.Language)) : null) ?? ByCode(DefaultCode)!;

    /// <summary>The text resource of a known language.</summary>
    public static string ResourceName(Language language) => "Languages/" + language.Code;
}
