/*
 * Checks how spawned copies of a template are reused. A destroyed copy is switched off and kept
 * while its template's pool has room, and a later Spawn of the same template hands it out again.
 * The tests hold on to object references and compare identity to tell a reused copy from a new
 * one. Destroy takes effect when a frame runs, so each test runs one before looking at the result.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Scenes;

public class TemplatePoolTests
{
    private sealed class Starts : Component
    {
        public int Created, Started;
        protected internal override void OnCreate() => Created++;
        protected internal override void OnStart() => Started++;
    }

    /// <summary>
    /// A pool size of 0 means that destroyed copies are not kept.
    /// </summary>
    private static ObjectTemplate Puff(int poolSize) =>
        new("Puff", o => o.AddComponent<Starts>()) { PoolSize = poolSize };

    [Fact]
    public void Spawn_ReusesADestroyedCopy_StartingItAgainAtTheNewPlace()
    {
        var engine = TestGame.Load(_ => { });
        var template = Puff(2);
        var first = engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        engine.Run(1);
        engine.Destroy(first);
        engine.Run(1);
        // The pooled copy is inactive but not destroyed, so IsDestroyed alone does not tell
        // whether it is in use.
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);

        var again = engine.Spawn(template, new Vector3(5, 1, 0), Quaternion.Identity);
        engine.Run(1);

        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(5, 1, 0), again.Position);
        var c = again.GetComponent<Starts>()!;
        // Reuse repeats the start call but not the creation call. State set up in OnCreate carries
        // over, so anything that must be reset belongs in OnStart.
        Assert.Equal((1, 2), (c.Created, c.Started));
    }

    [Fact]
    public void Destroy_BeyondThePoolSize_DestroysForReal_AndTemplatesWithoutAPoolAreNeverKept()
    {
        var engine = TestGame.Load(_ => { });
        var pooled = Puff(1);
        var a = engine.Spawn(pooled, Vector3.Zero, Quaternion.Identity);
        var b = engine.Spawn(pooled, Vector3.Zero, Quaternion.Identity);
        var plain = engine.Spawn(Puff(0), Vector3.Zero, Quaternion.Identity);
        engine.Run(1);
        // Order matters: a takes the only place in the pool, so b finds it full and is really
        // destroyed.
        engine.Destroy(a);
        engine.Destroy(b);
        engine.Destroy(plain);
        // A second request for the same copy must neither destroy it nor put it in the pool twice.
        engine.Destroy(a);
        engine.Run(1);

        Assert.False(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
        Assert.True(plain.IsDestroyed);
        Assert.Same(a, engine.Spawn(pooled, Vector3.Zero, Quaternion.Identity));
        // The pool is empty again after the spawn above, so this has to be a new object. Were a
        // pooled twice, it would come out here while still in use.
        Assert.NotSame(a, engine.Spawn(pooled, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Pool_IsEmptiedWithItsScene()
    {
        var engine = TestGame.Load(_ => { });
        var template = Puff(4);
        var copy = engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
        engine.Destroy(copy);
        engine.Run(1);
        // Reloading the same scene is enough to destroy the waiting copy, and the template, which
        // outlives the scene, must not hand it out afterwards.
        engine.Scenes.LoadNow(0);

        Assert.True(copy.IsDestroyed);
        Assert.NotSame(copy, engine.Spawn(template, Vector3.Zero, Quaternion.Identity));
    }
}
