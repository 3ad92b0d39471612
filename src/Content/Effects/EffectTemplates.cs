using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// The spawned effects of a level. Each removes itself once it has played; the frequent ones go
/// back to a pool, so picking up gold and double-jumping allocate nothing once the level is warm.
/// </summary>
public sealed class EffectTemplates
{
    public EffectTemplates(GameAssets assets)
    {
        var soft = assets.Sprite(SpriteCatalog.ParticleSoft);
        var star = assets.Sprite(SpriteCatalog.ParticleStar);

        // Stars thrown out and the coin itself swelling and fading where it was: a pop.
        var coin = assets.Sprite(SpriteCatalog.Coin);
        GoldSparkle = new ObjectTemplate("GoldSparkle", o =>
        {
            o.AddComponent<ParticleEffect>(p =>
            {
                p.Sprite = star;
                p.Burst = 12;
                p.Duration = 0.1f;
                p.Lifetime = 0.45f;
                p.StartSpeed = 3.5f;
                p.StartSize = 0.3f;
                p.StartColor = Rgba.Hex(0xFFE066);
                p.EndColor = Rgba.Hex(0xFFF7CC, 0f);
                p.DestroyWhenDone = true;
            });
            o.AddComponent<ParticleEffect>(p =>
            {
                p.Sprite = coin;
                p.Burst = 1;
                p.Duration = 0.05f;
                p.Lifetime = 0.22f;
                p.StartSpeed = 0f;
                p.Variation = 0f;
                p.StartSize = 0.95f;
                p.StartColor = new Rgba(1f, 1f, 1f, 0.9f);
                p.EndColor = Rgba.Hex(0xFFF3B0, 0f);
            });
        }) { PoolSize = 8 };

        DeathBurst = new ObjectTemplate("DeathBurst", o =>
        {
            o.AddComponent<ParticleEffect>(p =>
            {
                p.Sprite = soft;
                p.Burst = 70;
                p.Duration = 0.1f;
                p.Lifetime = 1.2f;
                p.StartSpeed = 7f;
                p.StartSize = 0.75f;
                p.Gravity = new Vector3(0, -6f, 0);
                // Feathers in the rooster's colours, strong enough to read over water and sky.
                p.StartColor = Rgba.Hex(0xD9542B);
                p.EndColor = Rgba.Hex(0xFFF1D6, 0f);
                p.DestroyWhenDone = true;
            });
        });

        Ghost = new ObjectTemplate("Ghost", o => o.AddComponent<ParticleEffect>(p =>
        {
            p.Sprite = soft;
            p.Burst = 4;
            p.Rate = 14f;
            p.Duration = 1.6f;
            p.Lifetime = 1.8f;
            p.StartSpeed = 0.6f;
            p.Spread = 0.3f;
            p.StartSize = 1.1f;
            p.Gravity = new Vector3(0, 2.5f, 0);
            p.StartColor = new Rgba(1f, 1f, 1f, 0.75f);
            p.EndColor = new Rgba(0.8f, 0.9f, 1f, 0f);
            p.DestroyWhenDone = true;
        }));

        // The double-jump puff keeps itself for two seconds of game time, then goes.
        DustPuff = new ObjectTemplate("DustPuff", o =>
        {
            o.AddComponent<ParticleEffect>(p =>
            {
                p.Sprite = soft;
                p.Burst = 14;
                p.Duration = 0.1f;
                p.Lifetime = 0.6f;
                p.StartSpeed = 2.2f;
                p.Spread = 0.8f;
                p.StartSize = 0.4f;
                p.Gravity = new Vector3(0, 1f, 0);
                p.StartColor = Rgba.Hex(0xD9C7A3, 0.9f);
                p.EndColor = Rgba.Hex(0xEFE6D2, 0f);
            });
            o.AddComponent<destroy>();
        }) { PoolSize = 4 };

        // One emitter per colour: a particle effect tints all its pieces alike.
        var confetti = assets.Sprite(SpriteCatalog.ParticleConfetti);
        Confetti = new ObjectTemplate("Confetti", o =>
        {
            foreach (var color in LevelPalette.Confetti)
            {
                o.AddComponent<ParticleEffect>(p =>
                {
                    p.Sprite = confetti;
                    p.Burst = 60 / LevelPalette.Confetti.Length;
                    p.Rate = 25f / LevelPalette.Confetti.Length;
                    p.Duration = 2.5f;
                    p.Lifetime = 2.4f;
                    p.StartSpeed = 7f;
                    p.Spread = 0.25f;
                    p.StartSize = 0.22f;
                    p.Gravity = new Vector3(0, -5f, 0);
                    p.StartColor = color;
                    p.EndColor = color.WithAlpha(0.2f);
                    p.DestroyWhenDone = true;
                });
            }
        });
    }

    public ObjectTemplate GoldSparkle { get; }
    public ObjectTemplate DeathBurst { get; }
    public ObjectTemplate Ghost { get; }
    public ObjectTemplate DustPuff { get; }
    public ObjectTemplate Confetti { get; }
}
