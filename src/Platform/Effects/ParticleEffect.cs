using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// A particle effect: emits particles while playing; stop can include child effects and clear what
/// was emitted; an effect that has ended can remove its own object. (Placeholder.)
/// </summary>
public sealed class ParticleEffect : Component
{
    public bool PlayOnStart { get; set; } = true;
    public bool Loop { get; set; }

    /// <summary>Seconds the effect emits for, when not looping.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles emitted at once when it starts playing.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    public float Lifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    public float StartSize { get; set; } = 0.2f;
    public Rgba StartColor { get; set; } = Rgba.White;
    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0);
    public Vector3 Gravity { get; set; }

    /// <summary>Spread of emission directions: 0 = straight up, 1 = every direction.</summary>
    public float Spread { get; set; } = 1f;

    /// <summary>Sprite drawn per particle (null: a soft round dot).</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the object destroys itself once the effect has ended and its particles are gone.</summary>
    public bool DestroyWhenDone { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; with <paramref name="withChildren"/> also the effects below this object; with <paramref name="clear"/> removes emitted particles.</summary>
    public void Stop(bool withChildren = true, bool clear = true) => IsPlaying = false;
}
