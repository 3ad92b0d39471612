using System.Runtime.CompilerServices;

namespace Barnrunner.Platform;

/// <summary>
/// Particle settings shared by every effect of one engine: the emission scale that the desktop
/// sets from the quality level, and the seeds handed to effects that were given none.
/// </summary>
public sealed class ParticleSettings
{
    private static readonly ConditionalWeakTable<Engine, ParticleSettings> PerEngine = new();

    private float particleCountScale = 1f;
    private int nextSeed = 1;

    /// <summary>The settings of <paramref name="engine"/>, made on first use.</summary>
    public static ParticleSettings Of(Engine engine) => PerEngine.GetValue(engine, static _ => new ParticleSettings());

    /// <summary>Factor 0..1 on the particles every effect emits (bursts round up, so a burst never vanishes above 0).</summary>
    public float ParticleCountScale
    {
        get => particleCountScale;
        set => particleCountScale = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The next seed, in order of creation, so a run gives the same particles each time.</summary>
    internal int NextSeed() => nextSeed++;
}
