using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// A trigger volume that kills the runner on entry. Each trap adds only its own step before the
/// run controller's death sequence, so the members of the family stay thin.
/// </summary>
public abstract class LethalVolume : Component
{
    /// <summary>The object carrying the run controller.</summary>
    public SceneObject? SceneSet;

    protected sealed override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        BeforeDeath(other);
        SceneSet?.GetComponent<CoinScript>()?.Dead();
    }

    /// <summary>The member's own step, run on the entering runner's collider before the death sequence.</summary>
    protected virtual void BeforeDeath(Collider runner) { }
}
