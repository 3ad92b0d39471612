namespace Barnrunner.Platform;

/// <summary>A sound: mono samples at a sample rate, made on first use by a generator.</summary>
public sealed class AudioClip
{
    private readonly Func<float[]> generate;
    private readonly object gate = new();
    private float[]? samples;

    /// <summary>A clip named <paramref name="name"/>; <paramref name="sampleCount"/>, when known ahead, is the length <paramref name="generate"/> gives, so that the length needs no samples.</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> generate, int? sampleCount = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        this.generate = generate;
        this.sampleCount = sampleCount;
    }

    private readonly int? sampleCount;

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples, −1 to 1; generated the first time they are asked for, on whichever thread asks first.</summary>
    public float[] Samples
    {
        get
        {
            var made = Volatile.Read(ref samples);
            if (made != null) return made;
            lock (gate)
            {
                if (samples == null) Volatile.Write(ref samples, generate() ?? []);
                return samples!;
            }
        }
    }

    /// <summary>Whether the samples have been generated (asking for them then costs nothing).</summary>
    public bool IsGenerated => Volatile.Read(ref samples) != null;

    /// <summary>Length in seconds.</summary>
    public float Length => (sampleCount ?? Samples.Length) / (float)SampleRate;

    public override string ToString() => Name;
}
