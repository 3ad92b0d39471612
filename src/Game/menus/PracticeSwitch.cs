using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The level select's practice switch: while on, a level opens for practice, and its caption says which.</summary>
public sealed class PracticeSwitch : Component
{
    public Label? caption;

    protected override void OnStart() => Show();

    /// <summary>Turns practice on or off for the levels opened next; bound to the switch's button.</summary>
    public void Toggle()
    {
        var session = Engine.Shared<PracticeSession>();
        session.Armed = !session.Armed;
        Show();
    }

    private void Show()
    {
        if (caption == null) return;
        bool on = Engine.Shared<PracticeSession>().Armed;
        caption.Text = Verbora.GetTraduction(Engine, on ? TextKeys.Practice.On : TextKeys.Practice.Off) ?? "";
    }
}
