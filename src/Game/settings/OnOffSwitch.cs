using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>A settings switch whose caption says whether its choice is on, also when the choice changed elsewhere; what it switches is given as data.</summary>
public sealed class OnOffSwitch : Component
{
    public Label? caption;
    public Func<Engine, bool> isOn = _ => false;
    public Action<Engine> toggle = _ => { };
    public string onKey = "";
    public string offKey = "";

    private int shown = -1;

    /// <summary>Bound to the switch's button.</summary>
    public void Toggle() => toggle(Engine);

    protected override void OnUpdate()
    {
        int on = isOn(Engine) ? 1 : 0;
        if (on == shown || caption == null) return;
        shown = on;
        caption.Text = Verbora.Text(Engine, on == 1 ? onKey : offKey);
    }
}
