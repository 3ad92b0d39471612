using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The joints of a two-legged runner (the skater, Can, the prince) that its poses move.</summary>
public sealed class HumanoidParts
{
    public SceneObject Model = null!;
    public SceneObject Torso = null!;
    public SceneObject Head = null!;
    public SceneObject ArmNear = null!;
    public SceneObject ArmFar = null!;
    public SceneObject ForearmNear = null!;
    public SceneObject ForearmFar = null!;
    public SceneObject LegNear = null!;
    public SceneObject LegFar = null!;
    public SceneObject ShinNear = null!;
    public SceneObject ShinFar = null!;
    public SceneObject FootNear = null!;
    public SceneObject FootFar = null!;

    /// <summary>A part that swings behind (a cape), on the torso; null when the runner has none.</summary>
    public SceneObject? Trailing;
}
