using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The market's own gold counter: the balance, rewritten only when it changes.</summary>
public sealed class MarketGold : Component
{
    public RichLabel? label;
    private int shown = int.MinValue;

    protected override void OnUpdate()
    {
        int altin = Prefs.Get(PrefKeys.Altin);
        if (label == null || altin == shown) return;
        shown = altin;
        label.Text = NumberText.Of(altin);
    }
}
