/*
 * Carries the joints from RoosterBuilder, which fills every field, to RoosterPoser, which reads
 * them without null checks.
 */
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The jointed parts of the rooster model that its poses move.</summary>
public sealed class RoosterParts
{
    public SceneObject Model = null!;
    public SceneObject Body = null!;
    public SceneObject Head = null!;
    public SceneObject Tail = null!;
    public SceneObject WingNear = null!;
    public SceneObject WingFar = null!;
    public SceneObject LegNear = null!;
    public SceneObject LegFar = null!;
    public SceneObject ShinNear = null!;
    public SceneObject ShinFar = null!;
    /// <summary>
    /// The feet have no angle in RoosterPose; they follow the shins and mark where the dust goes.
    /// </summary>
    public SceneObject FootNear = null!;
    public SceneObject FootFar = null!;
}
