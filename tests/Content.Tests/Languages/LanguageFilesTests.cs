/*
 * Holds the language files, the key constants in TextKeys and the scenes' translators to one
 * another. Table reads a file strictly, and CatalogueKeys gathers the constants by reflection. The
 * tests build on each other: each file must have exactly the catalogue's keys, each text must take
 * the same values as the English one, and each key used in a scene must be in the English file,
 * which by the first test means in the others too.
 */
using System.Reflection;
using System.Text;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Languages;

public class LanguageFilesTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Content", "Languages");

    /// <summary>
    /// Gives one test case per language code, so a language added to the list is checked without
    /// touching the tests.
    /// </summary>
    public static TheoryData<string> Codes() => new(Game.Languages.Codes);

    private static Dictionary<string, string> Table(string code)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Folder, code + ".txt"));
        // Strict: a byte that is not UTF-8 fails here rather than showing as a replacement mark.
        string text = new UTF8Encoding(false, true).GetString(bytes);
        var table = new Dictionary<string, string>();
        // A result other than 0 from the reader fails whichever test asked for the table.
        Assert.Equal(0, LanguageFile.Read(text, table));
        return table;
    }

    /// <summary>
    /// Only string constants count, so a static readonly field would be passed over. Nested public
    /// classes are searched too, to any depth.
    /// </summary>
    private static IEnumerable<string> CatalogueKeys(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(type.GetNestedTypes().SelectMany(CatalogueKeys));

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryFile_HoldsExactlyTheKeysOfTheCatalogue(string code)
    {
        var keys = Table(code).Keys.ToHashSet();
        var catalogue = CatalogueKeys(typeof(TextKeys)).ToHashSet();
        // The two differences are checked apart, so a failure tells a key missing from the file
        // from one the catalogue does not know.
        Assert.Empty(catalogue.Except(keys));
        Assert.Empty(keys.Except(catalogue));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryText_KeepsTheValuePlacesOfTheEnglish(string code)
    {
        var english = Table("en");
        foreach (var (key, text) in Table(code))
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"{code}: {key} is empty");
            // Places {0} to {3} must be present in both texts or absent from both. Their order and
            // number of uses are free, so "{1}: {0}" matches "{0} of {1}", but "{0}" alone does
            // not.
            for (int n = 0; n < 4; n++)
                Assert.True(english[key].Contains("{" + n + "}") == text.Contains("{" + n + "}"), $"{code}: {key} differs in {{{n}}}");
        }
    }

    [Fact]
    public void EveryLabelOfEveryScene_HasAKnownKey()
    {
        var english = Table("en");
        var engine = new Engine();
        GameScenes.Register(engine);
        for (int index = 0; index < engine.Scenes.Count; index++)
        {
            engine.Scenes.LoadNow(index);
            var keys = TranslatorKeys(engine.Scenes.Active!.Objects).ToList();
            // Without this, a scene in which no translators were found would pass with nothing
            // checked.
            Assert.NotEmpty(keys);
            foreach (var key in keys)
                Assert.True(english.ContainsKey(key), $"scene {index}: key [{key}] is in no language file");
        }
    }

    private static IEnumerable<string> TranslatorKeys(IEnumerable<SceneObject> objects)
    {
        foreach (var o in objects)
        {
            foreach (var c in o.Components)
            {
                if (c is TextTranslator t) yield return t.key;
                if (c is GlyphTranslator g) yield return g.key;
            }
            // Going down into the children finds labels nested at any depth. A key may turn up
            // more than once, which does not affect the lookup.
            foreach (var key in TranslatorKeys(o.Children)) yield return key;
        }
    }
}
