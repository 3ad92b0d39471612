using System.Numerics;

namespace Barnrunner.Platform.Tests.Physics;

public class PhysicsAllocationTests
{
    private sealed class Drive : Component
    {
        public PhysicsBody? Body;
        protected internal override void OnStart() => Body = Object.GetComponent<PhysicsBody>();
        protected internal override void OnPhysicsStep() => Body!.Velocity = new Vector3(6f, 0f, 0f);
    }

    private sealed class Pickup : Component
    {
        protected internal override void OnTriggerEntered(Collider other) => Destroy(Object);
    }

    private const int Coins = 120;

    // A runner crosses a row of ground pieces and takes a row of coins, each destroyed at its touch.
    private static Engine Course() => TestGame.Load(s =>
    {
        for (int i = 0; i < 50; i++) PhysicsFixture.Ground(s, "ground" + i, i * 4f);
        // One coin taken while the world sets itself up (its first contact and first removal), then a row.
        for (int i = 0; i <= Coins; i++)
        {
            var coin = PhysicsFixture.TriggerBox(s, "coin" + i, new Vector3(i == 0 ? 3f : 14f + i, 0.6f, 0), new Vector3(0.4f, 0.4f, 0.4f));
            coin.AddComponent<Pickup>();
        }
        PhysicsFixture.Runner(s, new Vector3(0, 0.01f, 0)).AddComponent<Drive>();
    });

    [Fact]
    public void Frames_AllocateNothing_WhenAFreshWorldLosesPiecesItTouched()
    {
        Course().Run(1700); // the same course once in another world: the code is compiled
        var engine = Course();
        engine.Run(100); // the world sets itself up in its first steps

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Run(1500);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, engine.Scenes.Active!.Objects.Count(o => o.Name.StartsWith("coin", StringComparison.Ordinal)));
        Assert.Equal(0, allocated);
    }
}
