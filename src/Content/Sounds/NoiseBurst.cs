namespace Barnrunner.Content;

/// <summary>
/// A band of noise: high-passed at <see cref="LowCutHz"/> and low-passed at a cutoff that glides
/// from <see cref="HighCutStartHz"/> to <see cref="HighCutEndHz"/> over the envelope.
/// </summary>
public readonly record struct NoiseBurst(
    double Gain,
    Envelope Envelope,
    double LowCutHz,
    double HighCutStartHz,
    double HighCutEndHz);
