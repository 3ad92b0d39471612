using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Locks the end panel's button while a counter ticks 0, 1, 2 over three seconds of game time.</summary>
public sealed class OyunSonuNextLevel : Component
{
    public Button? button;
    public RichLabel? oyunSonuText;
    public SceneObject? oyunSonuTextGO;
    public SceneObject? oyunSonuNextLevelImage;

    // Made with the panel, so that its first opening at the finish allocates nothing for the counter.
    private readonly RoutineSteps counterSteps;

    public OyunSonuNextLevel() => counterSteps = Sayac;

    protected override void OnStart() => SureSay();

    /// <summary>Starts a counter; a second call runs another one alongside.</summary>
    public void SureSay() => StartRoutine(counterSteps);

    /// <summary>Shows 0, 1, 2 a second apart, then 3, and gives the button back.</summary>
    private float Sayac(int step, int value)
    {
        if (step == 0 && button != null) button.Interactable = false;
        Show(step switch { 0 => "0", 1 => "1", 2 => "2", _ => "3" });
        if (step < 3) return 1f;
        oyunSonuTextGO?.SetActive(false);
        if (button != null) button.Interactable = true;
        oyunSonuNextLevelImage?.SetActive(true);
        return TimedRoutine.Finished;
    }

    private void Show(string text)
    {
        if (oyunSonuText != null) oyunSonuText.Text = text;
    }
}
