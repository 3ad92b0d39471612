namespace Barnrunner.Content;

/// <summary>Single-cycle waveforms; square and saw are band-limited so high chirps stay clean.</summary>
public static class Oscillator
{
    /// <summary>One sample of <paramref name="wave"/> at <paramref name="phase"/> (cycles, 0..1),
    /// where <paramref name="step"/> is the phase advance per sample.</summary>
    public static double Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => Math.Sin(2.0 * Math.PI * phase),
        Waveform.Triangle => 1.0 - 4.0 * Math.Abs(phase - 0.5),
        Waveform.Square => (phase < 0.5 ? 1.0 : -1.0) + PolyBlep(phase, step) - PolyBlep(Wrap(phase + 0.5), step),
        Waveform.Saw => 2.0 * phase - 1.0 - PolyBlep(phase, step),
        _ => 0.0,
    };

    /// <summary>Keeps a phase in 0..1.</summary>
    public static double Wrap(double phase) => phase - Math.Floor(phase);

    // Smooths the jump of a naive edge over one sample on each side, removing most aliasing.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0.0)
            return 0.0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
