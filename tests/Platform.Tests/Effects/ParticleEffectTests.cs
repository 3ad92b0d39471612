/*
 * Tests particle emission, pooling, ending and motion by stepping an engine in frames of 0.125 s
 * and reading the effect's live particles. Load builds a one-scene engine without running a frame,
 * so the first frame a test runs is also the first to emit. Long lifetimes keep particles from
 * dying where counts matter. Variation and spread are set to zero where timing or position must be
 * exact.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Platform.Tests.Effects;

public class ParticleEffectTests
{
    // Exactly representable, so a rate of 8 per second emits exactly one particle a frame.
    private const float Frame = 0.125f;

    private static Engine Load(Action<Scene> build)
    {
        var engine = new Engine();
        engine.Scenes.Add(new SceneDefinition("t", build));
        engine.Scenes.LoadNow(0);
        return engine;
    }

    private static void Frames(Engine engine, int n)
    {
        for (int i = 0; i < n; i++) engine.RunFrame(Frame);
    }

    [Theory]
    [InlineData(1f, 5 + 4)]
    [InlineData(0.5f, 3 + 2)]   // a burst rounds up, the rate is halved
    [InlineData(0f, 0)]
    public void Emission_IsBurstThenRate_ScaledByParticleCountScale(float scale, int expected)
    {
        ParticleEffect effect = null!;
        var engine = new Engine();
        // Set before the scene loads, so the burst is already scaled when the effect first plays.
        ParticleSettings.Of(engine).ParticleCountScale = scale;
        engine.Scenes.Add(new SceneDefinition("t", s => effect = s.CreateObject("fx").AddComponent<ParticleEffect>(e =>
        {
            e.Burst = 5;
            e.Rate = 8;
            e.Loop = true;
            e.Lifetime = 100;
        })));
        engine.Scenes.LoadNow(0);

        Frames(engine, 4);

        // Four frames last 0.5 s. At full scale that is 5 plus 8 × 0.5 = 9; at half, 2.5 rounds up
        // to 3 and 4 × 0.5 adds 2, making 5.
        Assert.Equal(expected, effect.ParticleCount);
    }

    [Fact]
    public void Pool_NeverGrowsPastMaxParticles()
    {
        ParticleEffect effect = null!;
        var engine = Load(s => effect = s.CreateObject("fx").AddComponent<ParticleEffect>(e =>
        {
            e.MaxParticles = 8;
            // The burst alone is more than twice the pool, and the rate keeps asking for more in
            // each frame after it.
            e.Burst = 20;
            e.Rate = 1000;
            e.Loop = true;
            e.Lifetime = 100;
        }));

        Frames(engine, 20);

        Assert.Equal(8, effect.ParticleCount);
        Assert.Equal(8, effect.Particles.Length);
    }

    [Fact]
    public void Effect_EndsAfterDuration_ThenDestroysItsObjectOnceParticlesAreGone()
    {
        var engine = Load(_ => { });
        ParticleEffect effect = null!;
        var template = new ObjectTemplate("puff", o => effect = o.AddComponent<ParticleEffect>(e =>
        {
            e.Burst = 3;
            e.Rate = 8;
            e.Duration = 0.5f;
            e.Lifetime = 1f;
            // Zero, so that lifetimes do not stray from 1 s. The last particles, emitted by about
            // 0.5 s, are then gone by about 1.5 s, within the 13 frames (1.625 s) run in all.
            e.Variation = 0;
            e.DestroyWhenDone = true;
        }));
        var spawned = engine.Spawn(template, Vector3.Zero, Quaternion.Identity);

        Frames(engine, 5);  // 0.625 s: emission over, particles still in the air
        Assert.False(effect.IsPlaying);
        Assert.True(effect.IsAlive);
        Assert.False(spawned.IsDestroyed);

        Frames(engine, 8);
        Assert.True(spawned.IsDestroyed);
        Assert.DoesNotContain(spawned, engine.Scenes.Active!.Objects);
    }

    [Fact]
    public void Effect_DoesNotDestroyItself_BeforeItHasPlayed()
    {
        SceneObject fx = null!;
        var engine = Load(s =>
        {
            fx = s.CreateObject("fx");
            fx.AddComponent<ParticleEffect>(e => { e.PlayOnStart = false; e.DestroyWhenDone = true; });
        });

        Frames(engine, 10);

        // An effect that has not played also has no particles, and that must not be taken for
        // being done.
        Assert.False(fx.IsDestroyed);
    }

    [Theory]
    [InlineData(true, true, 0, false)]
    [InlineData(true, false, 6, false)]
    [InlineData(false, true, 6, true)]
    public void Stop_ReachesChildEffects_OnlyWithChildren(bool withChildren, bool clear, int childParticles, bool childPlaying)
    {
        ParticleEffect parent = null!, child = null!;
        var engine = Load(s =>
        {
            var root = s.CreateObject("stars");
            parent = root.AddComponent<ParticleEffect>(e => { e.Burst = 6; e.Loop = true; e.Lifetime = 100; });
            // Two levels down, below an object without an effect, so the stop has to go through
            // all descendants and not just direct children.
            child = root.CreateChild("sparks").CreateChild("deeper")
                .AddComponent<ParticleEffect>(e => { e.Burst = 6; e.Loop = true; e.Lifetime = 100; });
        });
        Frames(engine, 1);

        parent.Stop(withChildren, clear);
        Frames(engine, 1);

        Assert.False(parent.IsPlaying);
        Assert.Equal(clear ? 0 : 6, parent.ParticleCount);
        // Without clear, the child's six burst particles live on though it has stopped. Without
        // children, it keeps both its particles and its playing state.
        Assert.Equal(childParticles, child.ParticleCount);
        Assert.Equal(childPlaying, child.IsPlaying);
    }

    [Fact]
    public void Particle_MovesUnderGravity_AndFadesTowardsEndColor()
    {
        ParticleEffect effect = null!;
        var engine = Load(s => effect = s.CreateObject("fx", new Vector3(1, 2, 3)).AddComponent<ParticleEffect>(e =>
        {
            e.Burst = 1;
            e.Spread = 0;
            e.Variation = 0;
            e.StartSpeed = 4;
            e.Lifetime = 1;
            e.Gravity = new Vector3(0, -8, 0);
            e.StartColor = new Rgba(1, 0, 0, 1);
            e.EndColor = new Rgba(0, 0, 1, 0);
        }));

        Frames(engine, 4);  // half its life

        var p = effect.Particles[0];
        // The start speed of 4 points up, and gravity takes off 8 × 0.5 = 4 in four frames.
        Assert.Equal(0f, p.Velocity.Y, 4);
        // Velocity is updated before position in each frame, so the frames move at 3, 2, 1 and 0,
        // which times 0.125 is 0.75. The height is 2.75, not the 3 that the continuous formula
        // gives; swapping the two steps would break this.
        Assert.Equal(new Vector3(1, 2 + 4 * 0.5f - 8 * Frame * (1 + 2 + 3 + 4) * Frame, 3), p.Position);
        Assert.Equal(0.5f, p.Color.R, 4);
        Assert.Equal(0.5f, p.Color.B, 4);
        Assert.Equal(0.5f, p.Color.A, 4);
    }

    [Fact]
    public void Particles_AreTheSame_ForTheSameSeed()
    {
        Vector3[] Run()
        {
            ParticleEffect effect = null!;
            var engine = Load(s => effect = s.CreateObject("fx").AddComponent<ParticleEffect>(e =>
            {
                e.Burst = 10;
                e.Rate = 16;
                e.Loop = true;
                e.Gravity = new Vector3(0, -9.81f, 0);
            }));
            // Six frames let both the burst and the steady rate draw on the random numbers.
            // Neither run sets a seed, so both use the default.
            Frames(engine, 6);
            return effect.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        var first = Run();
        // Guards the comparison below, which would prove little if the particles all sat at one
        // point.
        Assert.True(first.Distinct().Count() > 1);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void TimeScaleZero_FreezesParticles()
    {
        ParticleEffect effect = null!;
        var engine = Load(s => effect = s.CreateObject("fx").AddComponent<ParticleEffect>(e => { e.Burst = 4; e.Rate = 8; }));
        Frames(engine, 2);
        // Copied to an array, so that later frames cannot change what is compared.
        var before = effect.Particles.ToArray();

        engine.Time.TimeScale = 0;
        // 2.5 s of real time, in which running particles would move, age and be joined by new
        // ones.
        Frames(engine, 20);

        Assert.Equal(before, effect.Particles.ToArray());
    }
}
