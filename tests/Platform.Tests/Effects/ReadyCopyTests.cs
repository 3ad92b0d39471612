using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Platform.Tests.Effects;

/// <summary>A copy made ahead of its spawn must spawn as a copy made then would, seeds and draw order included.</summary>
public class ReadyCopyTests
{
    private static readonly ObjectTemplate Burst = new("Burst", o =>
    {
        for (int i = 0; i < 2; i++)
            o.AddComponent<ParticleEffect>(p =>
            {
                p.Burst = 6;
                p.Rate = 10;
                p.Duration = 0.5f;
                p.DestroyWhenDone = true;
            });
    });

    private static readonly ObjectTemplate Puff = new("Puff", o => o.AddComponent<ParticleEffect>(p => p.Burst = 3));

    /// <summary>Plays 30 frames: a puff spawned at frame 5, the burst at frame 20, either spawned then or made ready at the start.</summary>
    private static (string Trace, long SpawnBytes) Play(bool ready)
    {
        var engine = TestGame.Load(_ => { });
        var copy = ready ? engine.MakeReady(Burst) : null;
        // A copy made and dropped first, so that the lists the spawn adds to have grown already.
        engine.Destroy(engine.Spawn(Puff, Vector3.Zero, Quaternion.Identity));
        engine.Run(2);
        long bytes = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            if (frame == 5) engine.Spawn(Puff, Vector3.UnitX, Quaternion.Identity);
            if (frame == 20)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                if (copy != null) engine.SpawnReady(copy, Vector3.UnitY, Quaternion.Identity);
                else engine.Spawn(Burst, Vector3.UnitY, Quaternion.Identity);
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            engine.RunFrame(TestGame.Frame);
        }
        var trace = new List<string>();
        foreach (var c in engine.AllComponents)
            if (c is ParticleEffect p && p.IsActiveAndEnabled)
                trace.Add($"{p.Object.Name} {p.Seed} {string.Join(";", p.Particles.ToArray().Select(q => q.Position))}");
        return (string.Join("\n", trace), bytes);
    }

    [Fact]
    public void ReadyCopy_SpawnsLikeANewCopy_AndAllocatesNothing()
    {
        var spawned = Play(ready: false);
        var made = Play(ready: true);
        Assert.Equal(spawned.Trace, made.Trace);
        Assert.Contains("Burst", made.Trace);
        Assert.True(spawned.SpawnBytes > 0);
        Assert.Equal(0, made.SpawnBytes);
    }

    [Fact]
    public void ReadyCopy_SpawnsOnce()
    {
        var engine = TestGame.Load(_ => { });
        var copy = engine.MakeReady(Burst);
        Assert.Empty(engine.AllComponents.OfType<ParticleEffect>());
        engine.SpawnReady(copy, Vector3.Zero, Quaternion.Identity);
        Assert.Throws<InvalidOperationException>(() => engine.SpawnReady(copy, Vector3.Zero, Quaternion.Identity));
    }
}
