using Barnrunner.Platform;

namespace Barnrunner.Game;

// The puff templates name this component as it stands, lower case and all.
#pragma warning disable CS8981
/// <summary>
/// Sits on a spawned puff and removes it two seconds of game time after it starts. A deadline, not
/// a timed routine: a pooled puff starts again at every spawn, and a routine would be new garbage each time.
/// </summary>
public sealed class destroy : Component
#pragma warning restore CS8981
{
    /// <summary>Game seconds a puff lives.</summary>
    public const float Lifetime = 2f;

    private double removeAt;
    private long firstFrame;

    protected override void OnStart()
    {
        removeAt = Time.Now + Lifetime;
        // As a routine's wait: never in the frame it started.
        firstFrame = Time.FrameCount + 1;
    }

    // After every update of the frame, where a routine's wait would end.
    protected override void OnLateUpdate()
    {
        if (Time.FrameCount >= firstFrame && Time.HasReached(removeAt)) Destroy(Object);
    }
}
