/*
 * Runs the fish and the trap frame by frame and judges them by the height and rotation their
 * objects end up with, not by animation state. Each test builds an object in an empty scene, gives
 * it an AnimationController with its graph from HazardGraphs and the component that poses it, then
 * sets the bool that starts the motion. Run advances the time between the checks, so the durations
 * add up along a test.
 */
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Hazards;

/// <summary>What the hazards' animations show from the side.</summary>
public class HazardMotionTests
{
    private const float Frame = 1f / 60f;

    private static Engine Game()
    {
        // The scene has no content, but it must be loaded before the tests create objects in it.
        var engine = new Engine();
        engine.Scenes.Add(new SceneDefinition("Hazards", _ => { }));
        engine.Scenes.LoadNow(0);
        return engine;
    }

    private static void Run(Engine engine, float seconds)
    {
        // Rounding keeps a product such as 0.2 * 60 from losing a frame if it lands just under a
        // whole number.
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++) engine.RunFrame(Frame);
    }

    [Fact]
    public void Fish_WaitsUnderWater_ThenLeapsNoseUpToItsPeak_AndFallsBackNoseDown()
    {
        var engine = Game();
        var fish = engine.CreateObject("Fish");
        var animator = fish.AddComponent<AnimationController>(a => a.Graph = HazardGraphs.Fish());
        fish.AddComponent<FishLeap>(f =>
        {
            f.Depth = 1.5f;
            f.Peak = 2f;
        });
        // The fish faces the coming runner, along +x.
        float Nose() => Vector3.Transform(Vector3.UnitX, fish.LocalRotation).Y;

        Run(engine, 0.5f);
        Assert.True(fish.LocalPosition.Y < -1.5f, "under the pond's surface until started");

        animator.SetBool(CourseAnimation.HareketeGec, true);
        Run(engine, 0.2f);
        // Nose is the sine of the pitch, so 0.2 means tilted by more than about 11.5 degrees.
        Assert.True(Nose() > 0.2f, $"nose up on the way out ({Nose():0.00})");
        // The 0.2 s already run are taken off, so this stops at half the leap, where the height
        // should be close to the Peak of 2.
        Run(engine, HazardGraphs.LeapLength / 2 - 0.2f);
        Assert.InRange(fish.LocalPosition.Y, 1.9f, 2.01f);
        Run(engine, 0.4f);
        Assert.True(Nose() < -0.2f, $"nose down on the way back ({Nose():0.00})");
    }

    [Fact]
    public void Trap_LiesOpenUntilCarpma_ThenItsJawsStandShut()
    {
        var engine = Game();
        var trap = engine.CreateObject("Trap");
        var near = trap.CreateChild("JawNear");
        var far = trap.CreateChild("JawFar");
        var animator = trap.AddComponent<AnimationController>(a => a.Graph = HazardGraphs.Trap());
        trap.AddComponent<TrapJaws>(j =>
        {
            j.Near = near;
            j.Far = far;
        });
        // How far a jaw leans from upright, in degrees.
        static float Lean(SceneObject jaw) => MathF.Acos(Math.Clamp(Vector3.Transform(Vector3.UnitY, jaw.LocalRotation).Y, -1f, 1f)) * 180f / MathF.PI;

        // Lean comes from an arccosine, so it has no sign and both jaws are held to the same range
        // whichever way each one tips. The clamp keeps a rounding error above 1 from turning into
        // NaN.
        Run(engine, 0.3f);
        Assert.InRange(Lean(near), TrapJaws.OpenAngle - 3f, TrapJaws.OpenAngle + 3f);
        Assert.InRange(Lean(far), TrapJaws.OpenAngle - 3f, TrapJaws.OpenAngle + 3f);

        animator.SetBool(CourseAnimation.Carpma, true);
        // The extra 0.1 s lets the snap finish before the jaws are measured.
        Run(engine, HazardGraphs.SnapLength + 0.1f);
        Assert.True(Lean(near) < 1f && Lean(far) < 1f, $"shut: {Lean(near):0.0}°, {Lean(far):0.0}°");
    }
}
