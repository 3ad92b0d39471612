namespace Barnrunner.Content;

/// <summary>Single-cycle waveforms; square and saw are band-limited so high chirps stay clean.</summary>
public static class Oscillator
{
    // A table sine: a library sine per sample would dominate synthesis time.
    private const int TableSize = 4096;
    private static readonly double[] SineTable = BuildSineTable();

    /// <summary>One sample of <paramref name="wave"/> at <paramref name="phase"/> (cycles, 0..1),
    /// where <paramref name="step"/> is the phase advance per sample.</summary>
    public static double Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => 1.0 - 4.0 * Math.Abs(phase - 0.5),
        Waveform.Square => (phase < 0.5 ? 1.0 : -1.0) + PolyBlep(phase, step) - PolyBlep(Wrap(phase + 0.5), step),
        Waveform.Saw => 2.0 * phase - 1.0 - PolyBlep(phase, step),
        _ => 0.0,
    };

    /// <summary>sin(2π·<paramref name="phase"/>) for a phase in 0..1, linearly interpolated from a table.</summary>
    public static double Sine(double phase)
    {
        double position = phase * TableSize;
        int index = (int)position;
        if ((uint)index >= TableSize)
            return Math.Sin(2.0 * Math.PI * phase);
        double a = SineTable[index];
        return a + (SineTable[index + 1] - a) * (position - index);
    }

    /// <summary>Advances a phase by <paramref name="step"/> (less than one cycle), keeping it in 0..1.</summary>
    public static double Advance(double phase, double step)
    {
        phase += step;
        return phase >= 1.0 ? phase - 1.0 : phase;
    }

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

    private static double[] BuildSineTable()
    {
        var table = new double[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
            table[i] = Math.Sin(2.0 * Math.PI * i / TableSize);
        return table;
    }
}
