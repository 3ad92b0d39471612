/*
 * Checks how labels get their texts: which language is loaded, how the table is shared between
 * scenes, and what happens when a language, file, key or argument is missing or wrong. Most tests
 * write small language files through LocalisedGame, start an engine with a stored code, and read
 * one plain and one rich label after the first frame. The Verbora object loads the table and the
 * translators on the labels look up their keys in it. Problems must show as error lines in the log
 * while the labels fall back to a default or stay empty.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.settings;

public class VerboraTests
{
    private const string Missing = "There is no key with name: [Nope] in your text files";

    /// <summary>
    /// The xx file exists although xx is not an accepted code, so a test can tell that a file alone
    /// does not make a language. There is no file for ar, which the missing resource test relies
    /// on.
    /// </summary>
    private static LocalisedGame Files() => new(
        ("en", "Title=Barnrunner\nPlay=Play"),
        ("tr", "Title=Koşucu\nPlay=Oyna"),
        ("jp", "Title=バーンランナー"),
        ("xx", "Title=not a language of the game"));

    [Fact]
    public void Labels_TakeTheStoredLanguage_WhenTheirSceneStarts()
    {
        using var files = Files();
        var engine = files.Started("tr", richKey: "Play");
        Assert.Equal("Koşucu", LocalisedGame.Plain(engine));
        Assert.Equal("Oyna", LocalisedGame.Rich(engine));
    }

    [Fact]
    public void FirstStart_LoadsTheDefault_AndStoresIndexZero()
    {
        using var files = Files();
        var engine = files.Started();
        Assert.Equal("Barnrunner", LocalisedGame.Plain(engine));
        // The fallback of -1 tells a stored 0 apart from no stored value at all.
        Assert.Equal(0, engine.Prefs.Get(PrefKeys.LanguageIndex, -1));
        Assert.False(engine.Prefs.Has(PrefKeys.Language));
    }

    [Fact]
    public void LaterCopy_ReloadsTheSharedTable_AndDestroysItself()
    {
        using var files = Files();
        var engine = files.Started();
        var first = engine.Shared<TranslationTable>().Instance;

        engine.Prefs.Set(PrefKeys.Language, "jp");
        // Loading the scene again builds a second Verbora object. It must refresh the shared table
        // with the newly stored language and then remove itself, so the first instance stays the
        // only persistent one.
        engine.Scenes.Load(0);
        engine.RunFrame(1 / 60f);
        engine.RunFrame(1 / 60f);

        Assert.Same(first, engine.Shared<TranslationTable>().Instance);
        Assert.False(first!.Object.IsDestroyed);
        Assert.Single(engine.Scenes.Persistent);
        Assert.Null(engine.Scenes.FindByName("Verbora"));
        Assert.Equal("バーンランナー", LocalisedGame.Plain(engine));
    }

    /// <summary>
    /// None of these is an accepted code. The path would lead to the real tr file if it were simply
    /// joined to the folder, and EN shows that case matters.
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("../Languages/tr")]
    [InlineData("EN")]
    [InlineData("")]
    public void UnknownStoredCode_LoadsTheDefault_WithALogLine(string stored)
    {
        using var files = Files();
        var engine = files.Started(stored);
        Assert.Equal("Barnrunner", LocalisedGame.Plain(engine));
        Assert.Contains(engine.Log.Lines, l => l.IsError && l.Text.StartsWith("Stored language"));
        Assert.Equal("en", Verbora.Current(engine).Code);
    }

    [Fact]
    public void MissingResource_LeavesLabelsEmpty_WithTheMissingKeyLines()
    {
        using var files = Files();
        var engine = files.Started("ar");
        Assert.Equal("", LocalisedGame.Plain(engine));
        Assert.Equal("", LocalisedGame.Rich(engine));
        // The code itself is accepted, but the table stays empty. Both labels ask for Title, so
        // the line appears once for each.
        Assert.Equal(2, engine.Log.Count("There is no key with name: [Title] in your text files"));
    }

    [Fact]
    public void MissingKey_LeavesTheLabelEmpty_WithTheMissingKeyLine()
    {
        using var files = Files();
        var engine = files.Started(plainKey: "Nope");
        Assert.Equal("", LocalisedGame.Plain(engine));
        // The other label still gets its text: a missing key affects only the label that asks for
        // it.
        Assert.Equal("Barnrunner", LocalisedGame.Rich(engine));
        Assert.Contains(engine.Log.Lines, l => l.IsError && l.Text == Missing);
    }

    [Fact]
    public void RepeatedKey_KeepsTheEntriesBefore_AndDropsTheRest()
    {
        using var files = new LocalisedGame(("en", "Title=One\nTitle=Two\nPlay=Play"));
        var engine = files.Started(richKey: "Play");
        Assert.Equal("One", LocalisedGame.Plain(engine));
        Assert.Equal("", LocalisedGame.Rich(engine));
        Assert.Contains(engine.Log.Lines, l => l.IsError && l.Text.Contains("line 2 repeats a key"));
    }

    [Fact]
    public void Arguments_FillTheText_AndABadTextShowsUnfilled()
    {
        // The second text has a brace that is never closed, so it cannot be formatted. It is shown
        // exactly as written, while {0} in the first one becomes 7.
        using var files = new LocalisedGame(("en", "Level=Level {0}\nBad=Level {1"));
        var engine = files.NewEngine();
        engine.Scenes.Add(new SceneDefinition("main", s =>
        {
            s.CreateObject("Verbora").AddComponent<Verbora>();
            var good = s.CreateObject("Plain");
            good.AddComponent<Label>();
            // Key and arguments are set while the component is being added, so they are in place
            // when the first frame translates the label.
            good.AddComponent<TextTranslator>(t => { t.key = "Level"; t.arguments = [7]; });
            var bad = s.CreateObject("Rich");
            bad.AddComponent<RichLabel>();
            bad.AddComponent<GlyphTranslator>(t => { t.key = "Bad"; t.arguments = [7]; });
        }));
        engine.Scenes.LoadNow(0);
        engine.RunFrame(1 / 60f);
        Assert.Equal("Level 7", LocalisedGame.Plain(engine));
        Assert.Equal("Level {1", LocalisedGame.Rich(engine));
    }
}
