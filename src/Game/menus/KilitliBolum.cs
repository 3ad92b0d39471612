using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The locked-level notice: hides itself 1.5 seconds of game time after it is shown.</summary>
public sealed class KilitliBolum : Component
{
    public const float ShownSeconds = 1.5f;

    /// <summary>Starts the wait that hides the notice.</summary>
    public void setActivated() => StartRoutine(geciktir());

    public IEnumerator<float> geciktir()
    {
        yield return ShownSeconds;
        Object.SetActive(false);
    }
}
