using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// What a runner's model hands back to the rig: its root under the runner object and the two feet
/// the double-jump dust is puffed between. The model builder has already put its poser on the runner.
/// </summary>
public sealed record RunnerModel(SceneObject Root, SceneObject FootNear, SceneObject FootFar);
