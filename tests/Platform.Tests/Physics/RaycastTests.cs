/*
 * Casts rays into small scenes and checks which collider is reported and how far away it is. Each
 * test builds its scene in the TestGame.Load callback, then asks engine.Physics.Raycast directly.
 * The first runs frames beforehand so that a body can come to rest, while the other two cast with
 * no frame run. Their rays go straight down from y 5, so an expected distance is 5 minus the
 * height of the top face it meets.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The runner's capsule is 1.2 high with its centre at 0.6, so the rays start at its feet and
    /// at its middle. Both must pass the runner's own collider: 0.1 and 1.4 reach well below the
    /// ground's top.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.6f, 1.4f)]
    public void Raycast_HitsTheGroundNotItself_WhenStartingInsideTheCastersBody(float height, float reach)
    {
        SceneObject runner = null!;
        var engine = TestGame.Load(s =>
        {
            PhysicsFixture.Ground(s, "ground", 0f).Tag = "Zemin";
            runner = PhysicsFixture.Runner(s, new Vector3(0, 0.01f, 0));
            // The runner has engine gravity off, so this component's own gravity is what settles
            // it. With Drive off no x velocity is written, and it stays above the ground box.
            runner.AddComponent<RunnerDrive>(d => d.Drive = false);
        });
        engine.Run(30);

        // The resting runner's feet may sit a hair inside the ground; the probe still finds it.
        var origin = runner.Position + runner.Up * height;
        Assert.True(engine.Physics.Raycast(origin, -runner.Up, reach, out var hit));
        Assert.True(hit.Hit);
        Assert.Equal("ground", hit.Object!.Name);
        Assert.Equal("Zemin", hit.Tag);
        Assert.Equal(1f, hit.Normal.Y, 3);
        // Feet that rest slightly below y 0 start the ray inside the ground, where the distance is
        // 0, not negative.
        Assert.Equal(MathF.Max(0f, origin.Y), hit.Distance, 2);
        Assert.Equal(0f, hit.Point.Y, 2);
    }

    [Theory]
    [InlineData(Layers.Default, false, 10f, "upper", 3f)]
    [InlineData(Layers.IgnoreRaycast, false, 10f, "ground", 5f)]
    [InlineData(Layers.Default, true, 10f, "ground", 5f)]
    [InlineData(Layers.Default, false, 3.1f, "upper", 3f)]
    [InlineData(Layers.Default, false, 2.9f, null, 0f)]
    [InlineData(Layers.IgnoreRaycast, false, 4.9f, null, 0f)]
    public void Raycast_SkipsIgnoredLayerAndTriggers_WithinMaxDistance(int layer, bool trigger, float maxDistance, string? expected, float distance)
    {
        var engine = TestGame.Load(s =>
        {
            PhysicsFixture.Ground(s, "ground", 0f);
            var upper = PhysicsFixture.Ground(s, "upper", 0f, top: 2f);
            upper.Layer = layer;
            upper.GetComponent<BoxCollider>()!.IsTrigger = trigger;
        });

        // Straight after loading, before any step.
        bool found = engine.Physics.Raycast(new Vector3(0, 5f, 0), new Vector3(0, -2f, 0), maxDistance, out var hit);

        Assert.Equal(expected != null, found);
        Assert.Equal(expected, hit.Object?.Name);
        // The direction has length 2, yet distances count in world units: from y 5 to a top at 2
        // is 3, not 1.5.
        if (found) Assert.Equal(distance, hit.Distance, 3);
    }

    [Theory]
    [InlineData("box", 4.25f)]
    [InlineData("turned box", 3f)]
    [InlineData("sphere", 3.5f)]
    [InlineData("capsule", 3f)]
    public void Raycast_SeesScaleRotationAndCenter_OfEachColliderKind(string shape, float distance)
    {
        var engine = TestGame.Load(s =>
        {
            var o = s.CreateObject(shape);
            switch (shape)
            {
                case "box":
                    // 1 high scaled to 0.5, centre raised by 1 scaled to 0.5: the top is at 0.75.
                    o.LocalScale = new Vector3(4f, 0.5f, 2f);
                    o.AddComponent<BoxCollider>(c => c.Center = new Vector3(0, 1f, 0));
                    break;
                case "turned box":
                    // 4 wide and 1 high, stood on its end: the top is at 2.
                    o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
                    o.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 1f, 2f));
                    break;
                // Radius 0.5 times the y scale of 3 puts the top at 1.5, so the ray travels 3.5.
                case "sphere":
                    o.LocalScale = new Vector3(1f, 3f, 1f);
                    o.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
                    break;
                // Height 2 is the full height, caps included. Scaled by 2 it is 4, so the top is
                // at 2 and the ray travels 3.
                case "capsule":
                    o.LocalScale = new Vector3(1f, 2f, 1f);
                    o.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; });
                    break;
            }
        });

        Assert.True(engine.Physics.Raycast(new Vector3(0, 5f, 0), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal(distance, hit.Distance, 3);
    }
}
