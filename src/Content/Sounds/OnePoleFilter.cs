namespace Barnrunner.Content;

/// <summary>A one-pole low-pass; its complement gives the high-pass used to shape noise.</summary>
public struct OnePoleFilter
{
    private double state;

    /// <summary>Filters one sample with the cutoff <paramref name="cutoffHz"/>.</summary>
    public double Lowpass(double input, double cutoffHz)
    {
        state += Coefficient(cutoffHz) * (input - state);
        return state;
    }

    /// <summary>What the low-pass removes: the part of the input above the cutoff.</summary>
    public double Highpass(double input, double cutoffHz) => input - Lowpass(input, cutoffHz);

    private static double Coefficient(double cutoffHz) =>
        1.0 - Math.Exp(-2.0 * Math.PI * Math.Min(cutoffHz, SoundCatalog.SampleRate * 0.45) / SoundCatalog.SampleRate);
}
