/*
 * Checks the sound and quality settings: a sound switch, a volume slider and a quality drop-down.
 * SoundButton and VolumeSlider build the components, connect them and run one frame so that they
 * start, which means stored preferences have to be set before these are called. The tests then
 * compare three places that must agree: the mixer or display, the preference store, and what the
 * control shows.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.settings;

public class SoundSettingsTests
{
    private readonly Engine engine = new();
    private readonly Sprite on = new("on", 8, 8);
    private readonly Sprite off = new("off", 8, 8);
    private AudioMixer Mixer => engine.Audio.Mixer;

    /// <summary>
    /// Null means the parameter was never set on the mixer, which tells an untouched mixer apart
    /// from one set to 0 decibels.
    /// </summary>
    private float? MusicVol => Mixer.TryGetFloat(MixerParameters.MusicVol, out var db) ? db : null;

    private SesScript SoundButton()
    {
        var o = engine.CreateObject("sound");
        var image = o.AddComponent<UiImage>();
        var ses = o.AddComponent<SesScript>(s => { s.audioMix = Mixer; s.buton = image; s.SesAcik = on; s.SesKapali = off; });
        engine.RunFrame(1 / 60f);
        return ses;
    }

    /// <summary>
    /// With nothing stored, the switch shows on and stores 1 but leaves the mixer alone. A stored 1
    /// gives 0 decibels, and other values count as off with -80. The 5 shows that an odd value is
    /// treated as off without being rewritten.
    /// </summary>
    [Theory]
    [InlineData(null, null, "on", 1)]
    [InlineData(1, 0f, "on", 1)]
    [InlineData(0, -80f, "off", 0)]
    [InlineData(5, -80f, "off", 5)]
    public void SoundSwitch_Start_FollowsTheStoredSes(int? stored, float? decibels, string picture, int storedAfter)
    {
        if (stored is int s) engine.Prefs.Set(PrefKeys.Ses, s);
        var ses = SoundButton();
        Assert.Equal(decibels, MusicVol);
        Assert.Equal(picture, ses.buton!.OverrideSprite!.Name);
        Assert.Equal(storedAfter, engine.Prefs.Get(PrefKeys.Ses));
    }

    [Fact]
    public void SoundSwitch_PressedTwiceFromOn_GoesSilentThenFullLevel_NotTheStoredVolume()
    {
        // The stored slider volume of -20 is there to be ignored: the switch knows only -80 for
        // off and 0 for on.
        engine.Prefs.Set(PrefKeys.VolumeSet, -20f);
        var ses = SoundButton();
        ses.SesAcYadaSesKapat();
        Assert.Equal((-80f, 0, "off"), (MusicVol!.Value, engine.Prefs.Get(PrefKeys.Ses), ses.buton!.OverrideSprite!.Name));
        ses.SesAcYadaSesKapat();
        Assert.Equal((0f, 1, "on"), (MusicVol!.Value, engine.Prefs.Get(PrefKeys.Ses), ses.buton!.OverrideSprite!.Name));
    }

    [Fact]
    public void SoundSwitch_StoredFive_NextPressSwitchesOn()
    {
        // Since 5 counts as off, the first press switches on and replaces it with 1.
        engine.Prefs.Set(PrefKeys.Ses, 5);
        var ses = SoundButton();
        ses.SesAcYadaSesKapat();
        Assert.Equal(0f, MusicVol);
        Assert.Equal(1, engine.Prefs.Get(PrefKeys.Ses));
    }

    private (Slider Slider, SettingsScript Settings) VolumeSlider()
    {
        var o = engine.CreateObject("settings");
        var settings = o.AddComponent<SettingsScript>(s => s.audioMix = Mixer);
        var slider = o.AddComponent<Slider>(s => { s.Min = -80f; s.Max = 0f; });
        // The listener is attached by hand before the frame runs, so it is already in place when
        // SliderValueSet restores the stored volume.
        slider.AddListener(settings.SetVolume);
        o.AddComponent<SliderValueSet>(v => v.slider = slider);
        engine.RunFrame(1 / 60f);
        return (slider, settings);
    }

    /// <summary>
    /// The slider runs from -80 to 0, so -200 and negative infinity end at -80 and 15 ends at 0.
    /// Not-a-number has no place in the range and shows as 0.
    /// </summary>
    [Theory]
    [InlineData(-20f, -20f)]
    [InlineData(-200f, -80f)]
    [InlineData(15f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.NegativeInfinity, -80f)]
    public void Slider_Start_RestoresTheStoredVolume_ClampedToTheSliderRange(float stored, float shown)
    {
        engine.Prefs.Set(PrefKeys.VolumeSet, stored);
        var (slider, settings) = VolumeSlider();
        Assert.Equal(shown, slider.Value);
        settings.GetSet();
        // The mixer gets the clamped value too, not the raw one that was stored: a stored -200
        // arrives as -80.
        Assert.Equal(shown, MusicVol);
    }

    [Fact]
    public void Slider_MovedToMinus20_SetsTheMixerAndTheStore_AndGetSetAppliesItAgain()
    {
        var (slider, settings) = VolumeSlider();
        // Without a stored volume, the start leaves the mixer untouched even though the slider
        // already reads 0.
        Assert.Null(MusicVol);
        Assert.Equal(0f, slider.Value);

        slider.Value = -20f;
        Assert.Equal(-20f, MusicVol);
        Assert.Equal(-20f, engine.Prefs.Get(PrefKeys.VolumeSet));

        // The mixer is moved away from the stored value, so the -20 that follows must have been
        // read back by GetSet.
        Mixer.SetFloat(MixerParameters.MusicVol, 0f);
        settings.GetSet();
        Assert.Equal(-20f, MusicVol);
    }

    [Fact]
    public void GetSet_LeavesTheMixer_WhenNoVolumeIsStored()
    {
        var (_, settings) = VolumeSlider();
        settings.GetSet();
        // The result must stay null and not become 0: without a stored volume, GetSet sets
        // nothing.
        Assert.Null(MusicVol);
    }

    [Fact]
    public void Quality_ThirdOption_IsAppliedAtOnceAndStored()
    {
        var o = engine.CreateObject("quality");
        var dropdown = o.AddComponent<Dropdown>(d => d.Options.AddRange(["Best", "High", "Medium", "Low"]));
        var settings = o.AddComponent<SettingsScript>(s => s.dropdownQuality = dropdown);
        dropdown.AddListener(settings.SetQuality);
        engine.RunFrame(1 / 60f);

        // The zero-based position is itself the quality level, so the third option gives 2 in both
        // the display and the store.
        dropdown.Value = 2;
        Assert.Equal(2, engine.Display.QualityLevel);
        Assert.Equal(2, engine.Prefs.Get(PrefKeys.Quality));
    }
}
