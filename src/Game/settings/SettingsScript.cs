using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The settings panel's volume slider and quality drop-down: drives the mixer and the quality level, and stores both.</summary>
public sealed class SettingsScript : Component
{
    /// <summary>The quality drop-down; its option positions are the quality levels, in order.</summary>
    public Dropdown? dropdownQuality;

    /// <summary>The mixer that owns "MusicVol".</summary>
    public AudioMixer? audioMix;

    /// <summary>The volume slider's object; nothing reads it.</summary>
    public SceneObject? slider;

    /// <summary>The slider moved: the mixer takes the value as it comes, and it is stored.</summary>
    public void SetVolume(float volume)
    {
        // The slider runs from −80 to 0; a value from elsewhere is brought into that range first.
        volume = MixerParameters.ClampVolume(volume);
        audioMix?.SetFloat(MixerParameters.MusicVol, volume);
        Prefs.Set(PrefKeys.VolumeSet, volume);
    }

    /// <summary>Applies the stored volume, when there is one.</summary>
    public void GetSet()
    {
        if (!Prefs.Has(PrefKeys.VolumeSet)) return;
        audioMix?.SetFloat(MixerParameters.MusicVol, MixerParameters.ClampVolume(Prefs.Get(PrefKeys.VolumeSet)));
    }

    /// <summary>The drop-down changed: its current position (not the argument) becomes the quality level, at once, and is stored.</summary>
    public void SetQuality(int QualityIndex)
    {
        if (dropdownQuality == null) return;
        int n = Math.Clamp(dropdownQuality.Value, 0, DisplaySettings.QualityLevels - 1);
        Engine.Display.QualityLevel = n;
        Prefs.Set(PrefKeys.Quality, n);
    }
}
