namespace Barnrunner.Content;

/// <summary>Where a model's pose comes from when it is not an animation controller: a recorded run.</summary>
public interface IPoseSource
{
    /// <summary>The state, the time spent in it and the vertical speed to pose; false to leave the model as it stands.</summary>
    bool TryGetPose(out string state, out float stateTime, out float verticalSpeed);
}
