namespace Barnrunner.Content;

/// <summary>
/// A pitched layer: a waveform gliding exponentially from <see cref="StartHz"/> to
/// <see cref="EndHz"/> over its envelope, with optional vibrato (depth as a share of the pitch).
/// </summary>
public readonly record struct Tone(
    Waveform Wave,
    double StartHz,
    double EndHz,
    double Gain,
    Envelope Envelope,
    double VibratoHz = 0.0,
    double VibratoDepth = 0.0)
{
    /// <summary>A steady note.</summary>
    public static Tone Note(Waveform wave, double hz, double gain, Envelope envelope) =>
        new(wave, hz, hz, gain, envelope);

    /// <summary>Frequency of MIDI note <paramref name="midi"/> (69 = A 440 Hz).</summary>
    public static double MidiHz(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);
}
