using System.Runtime.CompilerServices;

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
    // Synthesis runs once at start-up, before tiered compilation would optimise these loops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTone(double at, in Tone tone)
    {
        const double dt = 1.0 / SoundCatalog.SampleRate;
        var envelope = tone.Envelope.Start();
        int count = envelope.Total;
        int index = SoundCatalog.Samples(at);
        double glide = Math.Pow(tone.EndHz / tone.StartHz, 1.0 / Math.Max(count, 1));
        double step = tone.StartHz * dt;
        double vibratoStep = tone.VibratoHz * dt;
        double phase = 0.0;
        double vibratoPhase = 0.0;
        for (int n = 0; n < count; n++, index++, step *= glide)
        {
            double stepNow = step;
            if (tone.VibratoDepth != 0.0)
            {
                stepNow *= 1.0 + tone.VibratoDepth * Oscillator.Sine(vibratoPhase);
                vibratoPhase = Oscillator.Advance(vibratoPhase, vibratoStep);
            }
            Add(index, tone.Gain * envelope.Next() * Oscillator.Sample(tone.Wave, phase, stepNow));
            phase = Oscillator.Advance(phase, stepNow);
        }
    }

    /// <summary>Adds a band of <paramref name="noise"/> starting <paramref name="at"/> seconds in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddNoise(double at, in NoiseBurst burst, NoiseSource noise)
    {
        var envelope = burst.Envelope.Start();
        int count = envelope.Total;
        int index = SoundCatalog.Samples(at);
        double glide = Math.Pow(burst.HighCutEndHz / burst.HighCutStartHz, 1.0 / Math.Max(count, 1));
        double cutoff = burst.HighCutStartHz;
        double highCoefficient = OnePoleFilter.Coefficient(burst.LowCutHz);
        double lowCoefficient = 0.0;
        var low = new OnePoleFilter();
        var high = new OnePoleFilter();
        for (int n = 0; n < count; n++, index++, cutoff *= glide)
        {
            // The sweep is slow next to the sample rate, so the coefficient is refreshed in steps.
            if ((n & 15) == 0)
                lowCoefficient = OnePoleFilter.Coefficient(cutoff);
            double band = high.Highpass(low.Lowpass(noise.Next(), lowCoefficient), highCoefficient);
            Add(index, burst.Gain * envelope.Next() * band);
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
        if (index >= mix.Length)
        {
            if (!loops)
                return;
            index %= mix.Length;
        }
        mix[index] += value;
    }
}
