namespace Barnrunner.Platform;

/// <summary>A sound: mono samples at a sample rate, made on first use by a generator.</summary>
public sealed class AudioClip
{
    private readonly Func<float[]> generate;
    private float[]? samples;

    public AudioClip(string name, int sampleRate, Func<float[]> generate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        this.generate = generate;
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples, −1 to 1; generated the first time they are asked for.</summary>
    public float[] Samples => samples ??= generate() ?? [];

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
