namespace Barnrunner.Content;

/// <summary>Walks an <see cref="Envelope"/> one sample at a time, with no library calls per sample.</summary>
public struct EnvelopeCursor
{
    private readonly int attackSamples;
    private readonly int fadeStart;
    private readonly int total;
    private readonly double attackScale;
    private readonly double fadeScale;
    private readonly double decayStep;
    private double decay;
    private int position;

    public EnvelopeCursor(Envelope envelope)
    {
        total = SoundCatalog.Samples(envelope.Length);
        attackSamples = SoundCatalog.Samples(envelope.Attack);
        attackScale = attackSamples > 0 ? 1.0 / attackSamples : 0.0;
        int fadeSamples = Math.Max(1, SoundCatalog.Samples(envelope.Fade));
        fadeStart = total - fadeSamples;
        fadeScale = 1.0 / fadeSamples;
        decayStep = double.IsPositiveInfinity(envelope.Decay)
            ? 1.0
            : Math.Exp(-1.0 / (envelope.Decay * SoundCatalog.SampleRate));
        decay = 1.0;
        position = 0;
    }

    /// <summary>Number of samples the envelope lasts.</summary>
    public readonly int Total => total;

    /// <summary>The level of the next sample, 0..1; 0 once the envelope is over.</summary>
    public double Next()
    {
        int n = position++;
        if (n >= total)
            return 0.0;
        double level = decay;
        if (n < attackSamples)
            level *= n * attackScale;
        else
            decay *= decayStep;
        if (n >= fadeStart)
            level *= (total - n) * fadeScale;
        return level;
    }
}
