using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// A particle effect: while playing it emits a burst and then a steady rate of particles into a
/// fixed pool, simulated in world space in the late update. Stop can include the effects of
/// descendant objects and clear what was emitted; an effect that has ended can remove its own
/// object, which is how spawned effects clean up after themselves.
/// </summary>
public sealed class ParticleEffect : Component
{
    /// <summary>The largest pool an effect may ask for.</summary>
    public const int PoolLimit = 4096;

    private Particle[] pool = [];
    private int count;
    private int maxParticles = 64;
    private float spread = 1f;
    private float variation = 0.2f;
    private int? seed;
    private ParticleRandom random;
    private bool seeded;
    private ParticleSettings? settings;
    private float elapsed;
    private float pendingEmission;
    private bool hasPlayed;

    public bool PlayOnStart { get; set; } = true;
    public bool Loop { get; set; }

    /// <summary>Seconds the effect emits for, when not looping.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles emitted at once when it starts playing.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Speed of a particle as it leaves, units per second.</summary>
    public float StartSpeed { get; set; } = 2f;

    public float StartSize { get; set; } = 0.2f;
    public Rgba StartColor { get; set; } = Rgba.White;
    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0);

    /// <summary>Acceleration of every particle, world units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Spread of emission directions about the object's up axis: 0 = straight up, 1 = every direction.</summary>
    public float Spread { get => spread; set => spread = Math.Clamp(value, 0f, 1f); }

    /// <summary>How much speed, size and lifetime may fall short of their set values per particle, 0..1.</summary>
    public float Variation { get => variation; set => variation = Math.Clamp(value, 0f, 1f); }

    /// <summary>Sprite drawn per particle (null: a soft round dot).</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether the object destroys itself once the effect has ended and its particles are gone.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Size of the particle pool; emission beyond it is dropped. Resizing keeps what fits.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Clamp(value, 1, PoolLimit);
            if (pool.Length == 0 || pool.Length == maxParticles) return;
            Array.Resize(ref pool, maxParticles);
            count = Math.Min(count, maxParticles);
        }
    }

    /// <summary>Seed of this effect's random numbers; unset, the engine hands out seeds in order of creation.</summary>
    public int? Seed
    {
        get => seed;
        set
        {
            seed = value;
            seeded = false;
        }
    }

    /// <summary>True while the effect emits.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while it emits or particles are left.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => count;

    /// <summary>The live particles, for drawing; valid until the next late update.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    /// <summary>Starts emitting from the beginning, on this effect and those of descendant objects.</summary>
    public void Play() => Play(withChildren: true);

    /// <summary>Starts emitting from the beginning (a burst at once, then the rate); nothing while inactive or disabled.</summary>
    public void Play(bool withChildren)
    {
        PlaySelf();
        if (withChildren) ForDescendants(Object, stop: false, clear: false);
    }

    /// <summary>Stops emitting; with <paramref name="withChildren"/> also the effects below this object; with <paramref name="clear"/> removes emitted particles.</summary>
    public void Stop(bool withChildren = true, bool clear = true)
    {
        StopSelf(clear);
        if (withChildren) ForDescendants(Object, stop: true, clear);
    }

    private void PlaySelf()
    {
        if (!IsActiveAndEnabled) return;
        Prepare();
        IsPlaying = true;
        hasPlayed = true;
        elapsed = 0;
        pendingEmission = 0;
        if (Burst > 0 && settings!.ParticleCountScale > 0)
            Emit((int)MathF.Ceiling(Burst * settings.ParticleCountScale));
    }

    private void StopSelf(bool clear)
    {
        IsPlaying = false;
        pendingEmission = 0;
        if (clear) count = 0;
    }

    private static void ForDescendants(SceneObject o, bool stop, bool clear)
    {
        var kids = o.Children;
        for (int k = 0; k < kids.Count; k++)
        {
            var comps = kids[k].Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ParticleEffect effect || effect.IsDestroyed) continue;
                if (stop) effect.StopSelf(clear);
                else effect.PlaySelf();
            }
            ForDescendants(kids[k], stop, clear);
        }
    }

    private void Prepare()
    {
        settings ??= ParticleSettings.Of(Engine);
        if (pool.Length != maxParticles) pool = new Particle[maxParticles];
        if (!seeded)
        {
            random = new ParticleRandom(seed ??= settings.NextSeed());
            seeded = true;
        }
    }

    protected internal override void OnCreate() => Prepare();

    // Only the pool: the seed is drawn at creation, in the order a spawn then would draw it.
    protected internal override void OnMadeReady()
    {
        if (pool.Length != maxParticles) pool = new Particle[maxParticles];
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) PlaySelf();
    }

    // A hidden effect leaves nothing hanging in the air for when it shows again.
    protected internal override void OnDisabled() => StopSelf(clear: true);

    protected internal override void OnLateUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt > 0)
        {
            Simulate(dt);
            if (IsPlaying) EmitOverTime(dt);
        }
        if (DestroyWhenDone && hasPlayed && !IsAlive) Destroy(Object);
    }

    private void Simulate(float dt)
    {
        var gravity = Gravity;
        var startColor = StartColor;
        var endColor = EndColor;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in, so the live ones stay packed at the front.
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Color = new Rgba(
                startColor.R + (endColor.R - startColor.R) * t,
                startColor.G + (endColor.G - startColor.G) * t,
                startColor.B + (endColor.B - startColor.B) * t,
                startColor.A + (endColor.A - startColor.A) * t);
        }
    }

    private void EmitOverTime(float dt)
    {
        float window = dt;
        elapsed += dt;
        bool ends = !Loop && elapsed >= Duration;
        if (ends) window = Math.Max(0f, dt - (elapsed - Duration));

        pendingEmission += Math.Max(0f, Rate) * settings!.ParticleCountScale * window;
        int n = (int)pendingEmission;
        pendingEmission -= n;
        if (n > 0) Emit(n);

        if (ends) StopSelf(clear: false);
    }

    private void Emit(int n)
    {
        var origin = Object.Position;
        var rotation = Object.Rotation;
        float cosMax = MathF.Cos(spread * MathF.PI);
        for (int k = 0; k < n && count < pool.Length; k++)
        {
            // Uniform over the cap of directions within Spread × 180° of the object's up axis.
            float cos = 1f - random.Next() * (1f - cosMax);
            float sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
            float phi = random.Next() * 2f * MathF.PI;
            var direction = Vector3.Transform(new Vector3(sin * MathF.Cos(phi), cos, sin * MathF.Sin(phi)), rotation);

            pool[count++] = new Particle
            {
                Position = origin,
                Velocity = direction * (StartSpeed * Vary()),
                Age = 0,
                Lifetime = Lifetime * Vary(),
                Size = StartSize * Vary(),
                Color = StartColor,
            };
        }
    }

    private float Vary() => 1f - variation * random.Next();
}
