using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The translation table: loads the stored language's file into the table every label reads.
/// The first copy is kept across scene loads; a later copy (each scene carries one) reloads the
/// table on its creation call, before any label of its scene fetches its text, and then goes.
/// <para>
/// Adding a text: (1) add a constant to <see cref="TextKeys"/> (or a partial file of it for your
/// screen); (2) add the line "Key=text" to all five files src/Content/Languages/{tr,en,sp,jp,ar}.txt,
/// in the section of your screen (the format is at the head of <see cref="LanguageFile"/>);
/// (3) build the label with <c>UiFactory.Translated</c> or give a button its caption key, or
/// read it in code with <see cref="Text"/>. A test fails when a key is missing from any file.
/// </para>
/// </summary>
public sealed class Verbora : Component
{
    /// <summary>Language used while nothing is stored under "_language".</summary>
    public string defaultLang = Languages.DefaultCode;

    protected override void OnCreate()
    {
        var table = Engine.Shared<TranslationTable>();
        if (table.Instance == null || table.Instance.Object.IsDestroyed)
        {
            table.Instance = this;
            Object.KeepAcrossScenes();
        }
        else
        {
            Destroy(Object);
        }
        LoadLanguage();
    }

    /// <summary>Empties the table and fills it from the stored language's file.</summary>
    public void LoadLanguage()
    {
        var table = Engine.Shared<TranslationTable>();
        table.Fields ??= new Dictionary<string, string>(StringComparer.Ordinal);
        table.Fields.Clear();

        var language = StoredLanguage();
        table.Language = language;
        if (Prefs.Get(PrefKeys.LanguageIndex, -1) == -1) Prefs.Set(PrefKeys.LanguageIndex, 0);

        string name = Languages.ResourceName(language);
        string? text = Engine.Texts.Load(name);
        if (text == null)
        {
            Log.Error($"Language file \"{name}\" could not be loaded; every text stays empty.");
            return;
        }
        int repeated = LanguageFile.Read(text, table.Fields);
        if (repeated > 0)
            Log.Error($"Language file \"{name}\": line {repeated} repeats a key; the lines from there on are not read.");
    }

    // The stored code, or the default: only one of the five known codes may name a file.
    private Language StoredLanguage()
    {
        string fallback = Languages.IsKnown(defaultLang) ? defaultLang : Languages.DefaultCode;
        string code = Prefs.Has(PrefKeys.Language) ? Prefs.Get(PrefKeys.Language) : fallback;
        if (Languages.ByCode(code) is Language known) return known;
        Log.Error($"Stored language \"{Printable(code)}\" is not one of {string.Join(", ", Languages.Codes)}; using \"{fallback}\".");
        return Languages.ByCode(fallback)!;
    }

    /// <summary>The text of <paramref name="key"/> in the current language; null, with the missing-key line, when there is none.</summary>
    public static string? GetTraduction(Engine engine, string key)
    {
        var fields = engine.Shared<TranslationTable>().Fields;
        if (fields != null && fields.TryGetValue(key, out var text)) return text;
        engine.Log.Error("There is no key with name: [" + key + "] in your text files");
        return null;
    }

    /// <summary>The text of <paramref name="key"/>, or empty (with the missing-key line) when there is none.</summary>
    public static string Text(Engine engine, string key) => GetTraduction(engine, key) ?? "";

    /// <summary>The language the table holds now.</summary>
    public static Language Current(Engine engine) => engine.Shared<TranslationTable>().Language;

    // A stored value is shown in the log short and on one line.
    private static string Printable(string code)
    {
        var s = code.Length > 24 ? code[..24] + "…" : code;
        return s.Replace('\n', ' ').Replace('\r', ' ');
    }
}
