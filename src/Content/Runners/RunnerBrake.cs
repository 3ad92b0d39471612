using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Ground friction for a stunned runner. The runner's body has no friction, because its
/// controller writes the running speed every step; without this a push-back would slide the
/// stunned runner backwards for ever. While the drive is off and the runner touches the ground,
/// its horizontal speed dies away within about half a second.
/// </summary>
public sealed class RunnerBrake : Component
{
    /// <summary>Share of the horizontal speed lost per second on the ground.</summary>
    public float Braking = 7f;

    public RunnerController? Runner;
    public PhysicsBody? Body;

    protected override void OnStart()
    {
        Runner ??= GetComponent<RunnerController>();
        Body ??= GetComponent<PhysicsBody>();
    }

    protected override void OnPhysicsStep()
    {
        if (Runner == null || Body == null) return;
        // A dead runner's hidden body stays where it died instead of drifting on through the course.
        if (!Runner.Enabled)
        {
            Body.Velocity = Vector3.Zero;
            return;
        }
        if (Runner.hareket || !Runner.IsGrounded) return;
        var v = Body.Velocity;
        float keep = MathF.Max(0f, 1f - Braking * Time.PhysicsStep);
        Body.Velocity = new Vector3(v.X * keep, v.Y, v.Z * keep);
    }
}
