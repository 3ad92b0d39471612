using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Just before the finish line of the tutorial's level: the first finish writes "TutorialDeneme", so the
/// tutorial is not forced on the player again.
/// </summary>
public sealed class TutorialSeenAtFinish : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != Tags.Player || Prefs.Has(PrefKeys.TutorialDeneme)) return;
        Prefs.Set(PrefKeys.TutorialDeneme, 1);
    }
}
