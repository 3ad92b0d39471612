namespace Barnrunner.Content;

/// <summary>Seeded white noise (xorshift), so every synthesis of a clip gives the same samples.</summary>
public sealed class NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, uniform in −1..1.</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state * (2.0 / uint.MaxValue) - 1.0;
    }

    /// <summary>The next value, uniform in <paramref name="min"/>..<paramref name="max"/>.</summary>
    public double Range(double min, double max) => min + (Next() + 1.0) * 0.5 * (max - min);
}
