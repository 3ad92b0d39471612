using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The buy dialog fed by a character card: buys character <see cref="KNo"/> for <see cref="Deger"/>
/// gold and shows the success notice, or the failure notice when the balance is short; each notice
/// pops in with its "Basla" trigger and goes a second later.
/// </summary>
public sealed class SatinAl : Component
{
    /// <summary>Seconds of game time a notice stays.</summary>
    public const float NoticeSeconds = 1f;

    public int KNo;
    public int Deger;
    public SceneObject? Basarili;
    public AnimationController? animatorBasarili;
    public SceneObject? Basarisiz;
    public AnimationController? animatorBasarisiz;

    private TimedRoutine? success;
    private TimedRoutine? failure;

    /// <summary>Button contract: buy with success or failure notice.</summary>
    public void satinAl()
    {
        // Already bought (a second press on the open dialog): nothing to sell, and no "not enough gold".
        if (CharacterPurchase.Owned(Prefs, KNo)) return;
        if (!CharacterPurchase.TryBuy(Prefs, KNo, Deger))
        {
            Show(Basarisiz, animatorBasarisiz);
            // A press while a notice shows starts its second again, so presses never pile up waits.
            failure?.Stop();
            failure = StartRoutine(SetActiveFalseBasarisiz());
            return;
        }
        Show(Basarili, animatorBasarili);
        success?.Stop();
        success = StartRoutine(SetActiveFalseBasarili());
    }

    public IEnumerator<float> SetActiveFalseBasarisiz()
    {
        yield return NoticeSeconds;
        Basarisiz?.SetActive(false);
    }

    public IEnumerator<float> SetActiveFalseBasarili()
    {
        yield return NoticeSeconds;
        Basarili?.SetActive(false);
    }

    // Closing the dialog stops its waits; a notice must not wait there for the next opening.
    protected override void OnDisabled()
    {
        success = failure = null;
        Basarili?.SetActive(false);
        Basarisiz?.SetActive(false);
    }

    private static void Show(SceneObject? notice, AnimationController? animator)
    {
        notice?.SetActive(true);
        animator?.SetTrigger(CourseAnimation.Basla);
    }
}
