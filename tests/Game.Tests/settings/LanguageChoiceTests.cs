/*
 * Checks the two ways to choose a language: a panel of flag buttons in the main scene and a
 * drop-down in a level. Both store a number and a language code, log the change and load the main
 * scene. The constructor registers the main scene as index 0 and the level as index 1, and their
 * build callbacks put the new components into fields on each build. StartFlags and StartDropDown
 * load a scene and run one frame, so stored values must be set before that.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.settings;

public class LanguageChoiceTests
{
    /// <summary>
    /// The order follows the stored numbers, which start at 1 for the flag panel: tr is 1 and ar is
    /// 5, so the code for a number sits at number - 1.
    /// </summary>
    private static readonly string[] FlagNames = ["tr", "en", "sp", "jp", "ar"];

    private readonly Engine engine = new();
    /// <summary>
    /// Each build of the main scene replaces this reference, so a test that needs the panel it
    /// pressed must keep its own copy.
    /// </summary>
    private SetLanguage? flags;
    private int mainBuilds;
    private Dropdown? dropdown;

    public LanguageChoiceTests()
    {
        engine.Scenes.Add(new SceneDefinition("AnaSahne", s =>
        {
            mainBuilds++;
            var o = s.CreateObject("flags");
            var image = o.AddComponent<UiImage>();
            flags = o.AddComponent<SetLanguage>(l =>
            {
                l.Bayrak = image;
                l.bayrakTR = new Sprite("tr", 8, 8);
                l.bayrakEN = new Sprite("en", 8, 8);
                l.bayrakSP = new Sprite("sp", 8, 8);
                l.bayrakJP = new Sprite("jp", 8, 8);
                l.bayrakAR = new Sprite("ar", 8, 8);
            });
        }));
        engine.Scenes.Add(new SceneDefinition("Level1", s =>
        {
            var o = s.CreateObject("drop-down");
            // The option texts and myLangs run in parallel. The stored number is the zero-based
            // option position, so English is 1 here, while the flag button for English stores 2.
            dropdown = o.AddComponent<Dropdown>(d => d.Options.AddRange(["Türkçe", "English"]));
            o.AddComponent<LangDropDown>(l => l.myLangs.AddRange(["tr", "en"]));
        }));
    }

    /// <summary>
    /// Null means that no flag has been put over the image.
    /// </summary>
    private string? Flag => flags!.Bayrak!.OverrideSprite?.Name;

    private void StartDropDown(int storedIndex)
    {
        engine.Prefs.Set(PrefKeys.LanguageIndex, storedIndex);
        engine.Scenes.LoadNow(1);
        engine.RunFrame(1 / 60f);
    }

    private void StartFlags()
    {
        engine.Scenes.LoadNow(0);
        engine.RunFrame(1 / 60f);
    }

    [Fact]
    public void FlagPanel_FirstStart_StoresTurkish_AndReloadsTheMainScene()
    {
        StartFlags();
        Assert.Equal(1, engine.Prefs.Get(PrefKeys.LanguageIndex));
        Assert.Equal("tr", engine.Prefs.Get(PrefKeys.Language));
        // The first build comes from LoadNow and the second from the reload that the first start
        // asks for. The rebuilt panel shows its flag only after one more frame.
        Assert.Equal(2, mainBuilds);
        engine.RunFrame(1 / 60f);
        Assert.Equal("tr", Flag);
    }

    /// <summary>
    /// Stored 0 and the out-of-range 7 show no flag, and 4 shows the fourth one. Showing a flag is
    /// not a choice, so no language code is stored.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(4, "jp")]
    [InlineData(7, null)]
    public void FlagPanel_Start_ShowsTheStoredNumbersFlag(int stored, string? flag)
    {
        engine.Prefs.Set(PrefKeys.LanguageIndex, stored);
        StartFlags();
        Assert.Equal(flag, Flag);
        Assert.False(engine.Prefs.Has(PrefKeys.Language));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void FlagButton_StoresNumberAndCode_LogsAndReloads(int number)
    {
        // A stored number, even 0, keeps the panel from taking this as a first start, which would
        // store Turkish and reload before the button is pressed.
        engine.Prefs.Set(PrefKeys.LanguageIndex, 0);
        StartFlags();
        var first = flags!;
        // The buttons stand in the order of their numbers, so press[number - 1] matches
        // FlagNames[number - 1].
        Action[] press = [first.SetTr, first.SetEn, first.SetSp, first.SetJp, first.SetAr];
        press[number - 1]();
        string code = FlagNames[number - 1];
        Assert.Equal(number, engine.Prefs.Get(PrefKeys.LanguageIndex));
        Assert.Equal(code, engine.Prefs.Get(PrefKeys.Language));
        Assert.True(engine.Log.Contains("language changed to " + code));
        Assert.Equal(code, first.Bayrak!.OverrideSprite!.Name);
        // The store, log and picture change during the press itself, but the scene is replaced
        // only in the next frame.
        engine.RunFrame(1 / 60f);
        Assert.NotSame(first, flags);
    }

    [Fact]
    public void DropDown_RestoresItsPosition_WithoutTakingItAsAChoice()
    {
        // Moving the drop-down to its stored position must not run the choice handler, which would
        // store a code and leave the level.
        StartDropDown(1);
        Assert.Equal(1, dropdown!.Value);
        Assert.False(engine.Prefs.Has(PrefKeys.Language));
        Assert.Equal(1, engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void DropDown_SecondOption_StoresOneAndEn_AndLoadsTheMainScene()
    {
        StartDropDown(0);
        // Setting the value after the start counts as the player's choice. It is stored at once,
        // and the scene changes with the next frame.
        dropdown!.Value = 1;
        Assert.Equal(1, engine.Prefs.Get(PrefKeys.LanguageIndex));
        Assert.Equal("en", engine.Prefs.Get(PrefKeys.Language));
        Assert.True(engine.Log.Contains("language changed to en"));
        engine.RunFrame(1 / 60f);
        Assert.Equal(0, engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void DropDown_Destroyed_RemovesItsListener()
    {
        StartDropDown(0);
        // The old drop-down is kept past its scene. Changing it afterwards must not reach the
        // destroyed language component, so nothing is logged.
        var old = dropdown!;
        engine.Scenes.LoadNow(0);
        old.Value = 1;
        Assert.False(engine.Log.Contains("language changed to en"));
    }
}
