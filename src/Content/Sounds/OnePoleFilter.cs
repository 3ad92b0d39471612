namespace Barnrunner.Content;

/// <summary>A one-pole low-pass; its complement gives the high-pass used to shape noise.</summary>
public struct OnePoleFilter
{
    private double state;

    /// <summary>Filters one sample with a <paramref name="coefficient"/> from <see cref="Coefficient"/>.</summary>
    public double Lowpass(double input, double coefficient)
    {
        state += coefficient * (input - state);
        return state;
    }

    /// <summary>What the low-pass removes: the part of the input above the cutoff.</summary>
    public double Highpass(double input, double coefficient) => input - Lowpass(input, coefficient);

    /// <summary>The smoothing coefficient for a cutoff of <paramref name="cutoffHz"/>.</summary>
    public static double Coefficient(double cutoffHz) =>
        1.0 - Math.Exp(-2.0 * Math.PI * Math.Min(cutoffHz, SoundCatalog.SampleRate * 0.45) / SoundCatalog.SampleRate);
}
