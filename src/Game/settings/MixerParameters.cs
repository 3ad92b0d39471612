namespace Barnrunner.Game;

/// <summary>The exposed parameters of the game's audio mixer, in decibels.</summary>
public static class MixerParameters
{
    /// <summary>Attenuates the music: 0 full level, −80 silence.</summary>
    public const string MusicVol = "MusicVol";

    /// <summary>The quietest setting of the volume slider and of the sound switch, in decibels.</summary>
    public const float SilentDecibels = -80f;

    /// <summary>The loudest setting, in decibels.</summary>
    public const float FullDecibels = 0f;

    /// <summary>A volume brought into −80..0 dB; a value that is not a number reads as full level, as a missing one does.</summary>
    public static float ClampVolume(float decibels) =>
        float.IsNaN(decibels) ? FullDecibels : Math.Clamp(decibels, SilentDecibels, FullDecibels);
}
