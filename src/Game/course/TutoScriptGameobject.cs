using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The tutorial's root: one second after the level starts it stays for the rooster on a save that
/// has not played it yet, and otherwise switches itself (and everything under it) off.
/// </summary>
public sealed class TutoScriptGameobject : Component
{
    /// <summary>Game seconds after creation at which the tutorial is decided.</summary>
    public const float DecideAfter = 1f;

    protected override void OnCreate() => StartRoutine(Decide());

    private IEnumerator<float> Decide()
    {
        yield return DecideAfter;
        if (Prefs.Has(PrefKeys.TutorialDeneme))
        {
            Log.Info("Tutorial yok edildi çünkü daha önce oynandı!");
            Object.SetActive(false);
        }
        else if (Prefs.Get(PrefKeys.Karakter) == 1)
        {
            Log.Info("Tutorial Devrede");
        }
        else
        {
            Log.Info("Tutorial yok edildi çünkü seçilen karakter farklı!");
            Object.SetActive(false);
        }
    }
}
