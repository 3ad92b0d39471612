using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// The ghost of the level's best run: a translucent model that runs the recorded track against
/// the level's clock, posed as the runner was. It has no body and no collider and writes nothing.
/// </summary>
public sealed class GhostRunner : Component, IPoseSource
{
    /// <summary>Behind the runner as the camera sees it, so the ghost never hides the player.</summary>
    public const float Depth = 0.9f;

    public GhostTrack? track;
    public OyunSonu? finish;

    /// <summary>The ghost's look, hidden before its run starts and once it has finished.</summary>
    public SceneObject? model;

    private GhostSample pose;
    private bool posed;

    protected override void OnUpdate()
    {
        posed = track != null && finish != null && track.PoseAt(finish.second, out pose);
        if (model != null && model.ActiveSelf != posed) model.SetActive(posed);
        if (posed) Object.Position = new Vector3(pose.X, pose.Y, Depth);
    }

    public bool TryGetPose(out string state, out float stateTime, out float verticalSpeed)
    {
        state = RunnerAnimation.States[posed ? pose.State : 0];
        stateTime = pose.StateTime;
        verticalSpeed = pose.VerticalSpeed;
        return posed;
    }
}
