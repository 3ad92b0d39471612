namespace Barnrunner.Content;

/// <summary>
/// A linear attack, an exponential decay with time constant <see cref="Decay"/> (infinity holds),
/// and a short fade that reaches silence exactly at <see cref="Length"/> seconds so no clip clicks.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Length)
{
    /// <summary>Length of the closing fade in seconds.</summary>
    public double Fade => Math.Min(0.008, Length * 0.25);

    /// <summary>A cursor that yields the level sample by sample from the start.</summary>
    public EnvelopeCursor Start() => new(this);
}
