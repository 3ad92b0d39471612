using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Locks the end panel's button while a counter ticks 0, 1, 2 over three seconds of game time.</summary>
public sealed class OyunSonuNextLevel : Component
{
    public Button? button;
    public RichLabel? oyunSonuText;
    public SceneObject? oyunSonuTextGO;
    public SceneObject? oyunSonuNextLevelImage;

    protected override void OnStart() => SureSay();

    /// <summary>Starts a counter; a second call runs another one alongside.</summary>
    public void SureSay() => StartRoutine(Sayac());

    private IEnumerator<float> Sayac()
    {
        if (button != null) button.Interactable = false;
        Show("0");
        yield return 1f;
        Show("1");
        yield return 1f;
        Show("2");
        yield return 1f;
        Show("3");
        oyunSonuTextGO?.SetActive(false);
        if (button != null) button.Interactable = true;
        oyunSonuNextLevelImage?.SetActive(true);
    }

    private void Show(string text)
    {
        if (oyunSonuText != null) oyunSonuText.Text = text;
    }
}
