namespace Barnrunner.Platform;

/// <summary>The audio mixer: exposed parameters in decibels (e.g. "MusicVol") that scale source groups.</summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, float> parameters = new();

    /// <summary>Sets an exposed parameter in decibels.</summary>
    public void SetFloat(string name, float decibels) => parameters[name] = decibels;

    /// <summary>Reads an exposed parameter; false when it was never set.</summary>
    public bool TryGetFloat(string name, out float decibels) => parameters.TryGetValue(name, out decibels);

    /// <summary>The linear gain of a parameter (1 when unset); −80 dB and below is silence.</summary>
    public float Gain(string? name)
    {
        if (name == null || !parameters.TryGetValue(name, out var db)) return 1f;
        if (db <= -80f) return 0f;
        return MathF.Pow(10f, db / 20f);
    }
}
