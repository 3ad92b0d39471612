using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The market panel: its select-or-buy buttons select an owned character or open the character's
/// purchase prompt, whose confirm button buys it or shows the insufficient-gold notice for a second.
/// </summary>
public sealed class MarketScript : Component
{
    /// <summary>Seconds of game time the insufficient-gold notice stays.</summary>
    public const float NoticeSeconds = 1f;

    public SceneObject? satınAlObje;
    public SceneObject? YetersizBakiye;
    public RichLabel? satinAlText;
    public int deger;
    public int number;

    private TimedRoutine? notice;

    /// <summary>Button contract: select character <paramref name="no"/> if owned, else open its purchase prompt.</summary>
    public void SecYadaALButton(int no)
    {
        number = no;
        // A character on trial is not selected here; only owned ones are.
        if (CharacterPurchase.Owned(Prefs, no))
        {
            Prefs.Set(PrefKeys.Karakter, no);
            return;
        }
        Prefs.Set(PrefKeys.KarakterSA, no);
        var prompt = MarketPrompt.Of(no);
        if (prompt == null) return;
        if (satinAlText != null) satinAlText.Text = prompt.Text;
        deger = prompt.Price;
        satınAlObje?.SetActive(true);
    }

    /// <summary>
    /// Button contract: confirm the open prompt. Buys character <see cref="number"/> for
    /// <see cref="deger"/> once; a press after that takes nothing. Neither selects nor closes the prompt.
    /// </summary>
    public void ButtonSatıinAl()
    {
        if (CharacterPurchase.Owned(Prefs, number)) return;
        if (CharacterPurchase.TryBuy(Prefs, number, deger)) return;
        YetersizBakiye?.SetActive(true);
        // A press while the notice shows starts its second again, so presses never pile up waits.
        notice?.Stop();
        notice = StartRoutine(YetersizBakiyeIE());
    }

    public IEnumerator<float> YetersizBakiyeIE()
    {
        yield return NoticeSeconds;
        YetersizBakiye?.SetActive(false);
    }

    // Closing the market stops its waits; the notice must not wait there for the next opening.
    protected override void OnDisabled()
    {
        notice = null;
        YetersizBakiye?.SetActive(false);
    }
}
