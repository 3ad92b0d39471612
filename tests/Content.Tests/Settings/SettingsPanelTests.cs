/*
 * Drives the settings panel of scene 0 through a real engine and checks what the player would see
 * there. The constructor registers the scenes, loads the first and runs a frame, and xUnit builds
 * a new instance for each test, so no engine or preference carries over from one test to the next.
 * Tests that need a stored preference set it first, load the scene again and run a frame before
 * they look. Find and ShownTexts read the active scene at the moment of the call, so they also
 * work after a reload.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Settings;

public class SettingsPanelTests
{
    private readonly Engine engine = new();

    public SettingsPanelTests()
    {
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(0);
        engine.RunFrame(1 / 60f);
    }

    /// <summary>
    /// The first name is looked up in the whole scene, each later one among the children of the
    /// object before it. Call it again after a reload instead of keeping the result, which belongs
    /// to the old scene.
    /// </summary>
    private SceneObject Find(string path)
    {
        var names = path.Split('/');
        var o = engine.Scenes.FindByName(names[0])!;
        foreach (var name in names.Skip(1)) o = o.FindChild(name)!;
        return o;
    }

    /// <summary>
    /// Goes depth first through the scene and skips hidden and empty labels, so the count tells how
    /// many labels really show text.
    /// </summary>
    private List<string> ShownTexts()
    {
        var texts = new List<string>();
        void Walk(SceneObject o)
        {
            if (o.ActiveInHierarchy && o.GetComponent<TextWidget>() is TextWidget t && t.Text.Length > 0) texts.Add(t.Text);
            foreach (var c in o.Children) Walk(c);
        }
        foreach (var o in engine.Scenes.Active!.Objects) Walk(o);
        return texts;
    }

    [Fact]
    public void JapaneseFlag_ReloadsTheMainScene_WithEveryLabelInJapanese()
    {
        Find("Menu/SettingsPanel").SetActive(true);
        engine.RunFrame(1 / 60f);
        var english = ShownTexts();
        Assert.Contains("Settings", english);
        Find("Menu/SettingsPanel/Panel").GetComponent<SetLanguage>()!.SetJp();
        engine.RunFrame(1 / 60f);
        // The language change loads the scene anew, so the panel has to be opened a second time
        // before its labels count as shown.
        Find("Menu/SettingsPanel").SetActive(true);
        engine.RunFrame(1 / 60f);

        Assert.Equal(4, engine.Prefs.Get(PrefKeys.LanguageIndex));
        Assert.Equal("jp", Verbora.Current(engine).Code);
        var japanese = ShownTexts();
        Assert.Contains("設定", japanese);
        Assert.DoesNotContain("Settings", japanese);
        // A label left empty by the change would be missing from the second list, which the two
        // text checks alone would not notice.
        Assert.Equal(english.Count, japanese.Count);
        Assert.DoesNotContain(engine.Log.Lines, l => l.Text.StartsWith("There is no key"));
    }

    [Fact]
    public void QualityDropDown_ShowsTheTranslatedLevels_AndAStoredLevelOutOfRange_Clamped()
    {
        // There are four levels, 0 to 3, so a stored 9 has to come out as 3 in both the drop-down
        // and the display.
        engine.Prefs.Set(PrefKeys.Quality, 9);
        engine.Scenes.Load(0);
        engine.RunFrame(1 / 60f);
        Find("Menu/SettingsPanel").SetActive(true);
        engine.RunFrame(1 / 60f);

        var dropdown = engine.Scenes.Active!.Objects.SelectMany(Descendants).Select(o => o.GetComponent<Dropdown>()).First(d => d != null)!;
        Assert.Equal(["Best", "High", "Medium", "Low"], dropdown.Options);
        Assert.Equal(3, dropdown.Value);
        Assert.Equal(3, engine.Display.QualityLevel);
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("jp", false)]
    [InlineData("ar", true)]
    public void Rows_PutTheCaptionRightOfItsControls_OnlyInARightToLeftLanguage(string code, bool captionAtRight)
    {
        engine.Prefs.Set(PrefKeys.Language, code);
        engine.Scenes.Load(0);
        engine.RunFrame(1 / 60f);

        foreach (var (row, control) in new[] { ("Row Settings.Music", "Volume"), ("Row Settings.Quality", "Levels"), ("Row FrameRate.Setting", "FrameRate"), ("Row Settings.Language", "Flag_tr") })
        {
            // Only the X positions are compared, so the test holds for whatever widths the layout
            // uses.
            float caption = Find($"Menu/SettingsPanel/Panel/{row}/Caption").GetComponent<UiRect>()!.Position.X;
            float controlX = Find($"Menu/SettingsPanel/Panel/{row}/{control}").GetComponent<UiRect>()!.Position.X;
            Assert.True(captionAtRight ? caption > controlX : caption < controlX, $"{row}: caption {caption}, {control} {controlX}");
        }
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => new[] { o }.Concat(o.Children.SelectMany(Descendants));
}
