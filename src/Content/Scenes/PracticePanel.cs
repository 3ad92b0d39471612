using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

/// <summary>The practice switch under the level grid: while it is on, the level buttons open levels for practice.</summary>
public static class PracticePanel
{
    public static void AddTo(MainScreen screen)
    {
        var ui = screen.Ui;
        PracticeSwitch? practice = null;
        var button = ui.Button(screen.Canvas, "PracticeSwitch", Bottom, new Vector2(40, 52), new Vector2(360, 72), () => practice?.Toggle(),
            new ButtonOptions { Shortcuts = [Key.P] });
        var caption = ui.Text<Label>(button.Object, "Caption", "", Center, Vector2.Zero, new Vector2(340, 72), 30);
        practice = button.Object.AddComponent<PracticeSwitch>(p => p.caption = caption);
    }
}
