using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>
/// The settings panel of the main scene: music volume, the sound switch, the quality level, and
/// the language flags. Built hidden, opened from a button in the main scene's top row.
/// </summary>
public static class SettingsPanel
{
    private static readonly Rgba Ink = Rgba.Hex(0x3B2A1E);
    private const float LabelX = -250f;
    private const float ControlX = 80f;

    /// <summary>The option keys of the quality drop-down, in quality-level order (best first).</summary>
    public static readonly string[] QualityKeys =
        [TextKeys.Settings.QualityBest, TextKeys.Settings.QualityHigh, TextKeys.Settings.QualityMedium, TextKeys.Settings.QualityLow];

    /// <summary>Builds the panel on the main scene and its opening button in the top row.</summary>
    public static void AddTo(MainScreen screen)
    {
        var root = Build(screen.Scene, screen.Ui, screen.Assets, screen.Canvas);
        screen.TopBar.Add("SettingsButton", SpriteCatalog.IconSettings, () => root.SetActive(true));
    }

    public static SceneObject Build(Scene scene, UiFactory ui, GameAssets assets, SceneObject canvas)
    {
        var root = ui.Fill(canvas, "SettingsPanel");
        ui.Backdrop(root, "Dim");
        var panel = ui.Panel(root, "Panel", new Vector2(780, 640));
        ui.Translated<Label>(panel, "Title", TextKeys.Settings.Title, Top, new Vector2(0, -26), new Vector2(600, 70), 50, Ink);
        ui.Button(panel, "Close", TopRight, new Vector2(-18, -18), new Vector2(72, 72), () => root.SetActive(false),
            ButtonOptions.Round(SpriteCatalog.IconClose, Key.Escape));

        var settings = panel.AddComponent<SettingsScript>(s => s.audioMix = scene.Engine.Audio.Mixer);
        BuildMusicRow(ui, assets, panel, settings, scene.Engine.Audio.Mixer, 130f);
        BuildQualityRow(ui, panel, settings, scene.Engine, 30f);
        BuildFrameRateRow(ui, panel, -60f);
        LanguageFlags.Build(ui, assets, panel, Row(panel, ui, TextKeys.Settings.Language, -150f), scene.Engine);
        ControlsPanel.AddOpener(ui, scene, panel, new Vector2(-170, 28));
        BuildGhostSwitch(ui, panel, new Vector2(170, 28));
        if (Languages.Stored(scene.Engine.Prefs).RightToLeft) MirrorRows(panel);

        root.SetActive(false);
        return root;
    }

    private const string RowPrefix = "Row ";

    // A row's caption at the left of the panel; the row's controls go right of it.
    private static SceneObject Row(SceneObject panel, UiFactory ui, string key, float y)
    {
        var row = ui.Rect(panel, RowPrefix + key, Center, new Vector2(0, y), new Vector2(700, 90));
        ui.Translated<Label>(row, "Caption", key, Center, new Vector2(LabelX + 20, 0), new Vector2(240, 80), 32, Ink, TextAlign.Left);
        return row;
    }

    // A right-to-left reader finds each caption at the right and its controls to the left of it.
    private static void MirrorRows(SceneObject panel)
    {
        foreach (var row in panel.Children)
        {
            if (!row.Name.StartsWith(RowPrefix, StringComparison.Ordinal)) continue;
            foreach (var part in row.Children)
                if (part.GetComponent<UiRect>() is UiRect rect) rect.Position = rect.Position with { X = -rect.Position.X };
        }
    }

    private static void BuildMusicRow(UiFactory ui, GameAssets assets, SceneObject panel, SettingsScript settings, AudioMixer mixer, float y)
    {
        var row = Row(panel, ui, TextKeys.Settings.Music, y);
        var sliderObject = ui.Rect(row, "Volume", Center, new Vector2(ControlX - 20, 0), new Vector2(300, 44));
        var slider = sliderObject.AddComponent<Slider>(s =>
        {
            s.Min = MixerParameters.SilentDecibels;
            s.Max = MixerParameters.FullDecibels;
        });
        slider.AddListener(settings.SetVolume);
        settings.slider = sliderObject;
        sliderObject.AddComponent<SliderValueSet>(v => v.slider = slider);

        SesScript? sound = null;
        var button = ui.Button(row, "Sound", Center, new Vector2(ControlX + 210, 0), new Vector2(84, 84), () => sound!.SesAcYadaSesKapat(),
            ButtonOptions.Round(SpriteCatalog.SoundOn));
        var icon = button.Object.FindChild("Icon")!.GetComponent<UiImage>();
        sound = button.Object.AddComponent<SesScript>(s =>
        {
            s.audioMix = mixer;
            s.buton = icon;
            s.SesAcik = assets.Sprite(SpriteCatalog.SoundOn);
            s.SesKapali = assets.Sprite(SpriteCatalog.SoundOff);
        });
    }

    private static void BuildFrameRateRow(UiFactory ui, SceneObject panel, float y)
    {
        var row = Row(panel, ui, TextKeys.FrameRate.Setting, y);
        OnOffSwitch? frameRate = null;
        var button = ui.Button(row, "FrameRate", Center, new Vector2(ControlX - 50, 0), new Vector2(200, 64), () => frameRate!.Toggle());
        var caption = ui.Text<Label>(button.Object, "Caption", "", Center, Vector2.Zero, new Vector2(184, 64), 28);
        frameRate = button.Object.AddComponent<OnOffSwitch>(s =>
        {
            s.caption = caption;
            s.isOn = FrameRateOverlay.IsOn;
            s.toggle = FrameRateOverlay.Toggle;
            s.onKey = TextKeys.FrameRate.On;
            s.offKey = TextKeys.FrameRate.Off;
        });
    }

    // The ghost of each level's best run, shown beside the runner unless switched off here.
    private static void BuildGhostSwitch(UiFactory ui, SceneObject panel, Vector2 position)
    {
        OnOffSwitch? ghosts = null;
        var button = ui.Button(panel, "Ghosts", Bottom, position, new Vector2(300, 70), () => ghosts!.Toggle());
        var caption = ui.Text<Label>(button.Object, "Caption", "", Center, Vector2.Zero, new Vector2(284, 70), 28);
        ghosts = button.Object.AddComponent<OnOffSwitch>(s =>
        {
            s.caption = caption;
            s.isOn = e => e.Prefs.Get(PrefKeys.Ghosts) == 1;
            s.toggle = e => e.Prefs.Set(PrefKeys.Ghosts, e.Prefs.Get(PrefKeys.Ghosts) == 1 ? 0 : 1);
            s.onKey = TextKeys.Ghost.On;
            s.offKey = TextKeys.Ghost.Off;
        });
    }

    private static void BuildQualityRow(UiFactory ui, SceneObject panel, SettingsScript settings, Engine engine, float y)
    {
        var row = Row(panel, ui, TextKeys.Settings.Quality, y);
        var box = ui.Rect(row, "Levels", Center, new Vector2(ControlX + 40, 0), new Vector2(380, 64));
        var dropdown = box.AddComponent<Dropdown>(d => d.RichText = false);
        // Filled with the keys for now, so the position can be set; the texts come when it starts.
        dropdown.Options.AddRange(QualityKeys);
        box.AddComponent<DropdownTranslator>(t => t.keys.AddRange(QualityKeys));
        settings.dropdownQuality = dropdown;
        // The scene shows the level in force (the stored one, applied here too), not a fixed first option.
        int stored = Math.Clamp(engine.Prefs.Get(PrefKeys.Quality), 0, DisplaySettings.QualityLevels - 1);
        engine.Display.QualityLevel = stored;
        dropdown.SetWithoutNotify(stored);
        dropdown.AddListener(settings.SetQuality);
    }
}
