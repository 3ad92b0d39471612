namespace Barnrunner.Platform;

/// <summary>The audio mixer: exposed parameters in decibels (e.g. "MusicVol") that scale source groups.</summary>
public sealed class AudioMixer
{
    /// <summary>The level at and below which a parameter silences its group.</summary>
    public const float SilenceDecibels = -80f;

    private readonly Dictionary<string, float> parameters = new();
    private readonly Dictionary<string, float> gains = new();
    private readonly Dictionary<string, float> ducking = new();

    /// <summary>Sets an exposed parameter in decibels (0 = full level); NaN is ignored.</summary>
    public void SetFloat(string name, float decibels)
    {
        if (float.IsNaN(decibels)) return;
        parameters[name] = decibels;
        // Sources read the gain every frame; the power is worked out here, once per change.
        gains[name] = decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
    }

    /// <summary>Scales a group by <paramref name="factor"/> (0..1) on top of its parameter, for a while (music under an advert); 1 ends it.</summary>
    public void SetDucking(string name, float factor) =>
        ducking[name] = float.IsNaN(factor) ? 1f : Math.Clamp(factor, 0f, 1f);

    /// <summary>Reads an exposed parameter; false when it was never set.</summary>
    public bool TryGetFloat(string name, out float decibels) => parameters.TryGetValue(name, out decibels);

    /// <summary>The linear gain 10^(dB/20) of a parameter (1 when unset or null), times its ducking; −80 dB and below is silence.</summary>
    public float Gain(string? name)
    {
        if (name == null) return 1f;
        float g = gains.TryGetValue(name, out var set) ? set : 1f;
        return ducking.TryGetValue(name, out var duck) ? g * duck : g;
    }
}
