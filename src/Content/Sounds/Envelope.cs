namespace Barnrunner.Content;

/// <summary>
/// A linear attack, an exponential decay with time constant <see cref="Decay"/> (infinity holds),
/// and a short fade that reaches silence exactly at <see cref="Length"/> seconds so no clip clicks.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Length)
{
    /// <summary>An envelope that holds full level until its closing fade.</summary>
    public static Envelope Hold(double attack, double length) => new(attack, double.PositiveInfinity, length);

    /// <summary>Level at <paramref name="t"/> seconds after the start, 0..1.</summary>
    public double At(double t)
    {
        if (t < 0.0 || t >= Length)
            return 0.0;
        double level = Attack > 0.0 && t < Attack ? t / Attack : 1.0;
        if (t > Attack && !double.IsPositiveInfinity(Decay))
            level *= Math.Exp(-(t - Attack) / Decay);
        double fade = Math.Min(0.008, Length * 0.25);
        double left = Length - t;
        return left < fade ? level * left / fade : level;
    }
}
