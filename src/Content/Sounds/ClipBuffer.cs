namespace Barnrunner.Content;

/// <summary>
/// A mono mix bus of fixed length that layers tones and noise. A looping buffer wraps whatever
/// rings past its end back to its start, so the loop joins without a seam.
/// </summary>
public sealed class ClipBuffer
{
    private readonly double[] mix;
    private readonly bool loops;

    public ClipBuffer(double seconds, bool loops = false)
        : this(SoundCatalog.Samples(seconds), loops)
    {
    }

    public ClipBuffer(int sampleCount, bool loops)
    {
        mix = new double[sampleCount];
        this.loops = loops;
    }

    public int Length => mix.Length;

    /// <summary>Adds <paramref name="tone"/> starting <paramref name="at"/> seconds in.</summary>
    public void AddTone(double at, in Tone tone)
    {
        const double dt = 1.0 / SoundCatalog.SampleRate;
        int count = SoundCatalog.Samples(tone.Envelope.Length);
        int index = SoundCatalog.Samples(at);
        double ratio = tone.EndHz / tone.StartHz;
        double phase = 0.0;
        for (int n = 0; n < count; n++, index++)
        {
            double t = n * dt;
            double hz = tone.StartHz * Math.Pow(ratio, t / tone.Envelope.Length);
            if (tone.VibratoDepth != 0.0)
                hz *= 1.0 + tone.VibratoDepth * Math.Sin(2.0 * Math.PI * tone.VibratoHz * t);
            double step = hz * dt;
            Add(index, tone.Gain * tone.Envelope.At(t) * Oscillator.Sample(tone.Wave, phase, step));
            phase = Oscillator.Wrap(phase + step);
        }
    }

    /// <summary>Adds a band of <paramref name="noise"/> starting <paramref name="at"/> seconds in.</summary>
    public void AddNoise(double at, in NoiseBurst burst, NoiseSource noise)
    {
        const double dt = 1.0 / SoundCatalog.SampleRate;
        int count = SoundCatalog.Samples(burst.Envelope.Length);
        int index = SoundCatalog.Samples(at);
        double ratio = burst.HighCutEndHz / burst.HighCutStartHz;
        var low = new OnePoleFilter();
        var high = new OnePoleFilter();
        for (int n = 0; n < count; n++, index++)
        {
            double t = n * dt;
            double cutoff = burst.HighCutStartHz * Math.Pow(ratio, t / burst.Envelope.Length);
            double band = high.Highpass(low.Lowpass(noise.Next(), cutoff), burst.LowCutHz);
            Add(index, burst.Gain * burst.Envelope.At(t) * band);
        }
    }

    /// <summary>The mix scaled so its loudest sample reaches <paramref name="peak"/>.</summary>
    public float[] ToNormalized(double peak = 0.8)
    {
        double loudest = 0.0;
        foreach (double s in mix)
            loudest = Math.Max(loudest, Math.Abs(s));
        double gain = loudest > 0.0 ? peak / loudest : 0.0;
        var samples = new float[mix.Length];
        for (int i = 0; i < mix.Length; i++)
            samples[i] = (float)(mix[i] * gain);
        return samples;
    }

    private void Add(int index, double value)
    {
        if (loops)
            index %= mix.Length;
        else if (index >= mix.Length)
            return;
        mix[index] += value;
    }
}
