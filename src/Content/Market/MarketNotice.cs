using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The buy dialog's notices' animation: "Basla" pops the notice in, again each time it is set.</summary>
public static class MarketNotice
{
    public static AnimationGraph Graph()
    {
        var g = new AnimationGraph("MarketNotice")
            .Trigger(CourseAnimation.Basla)
            .State(PanelPopIn.Hidden, new AnimationClip("hidden", 1f, loop: true))
            .State(PanelPopIn.Show, new AnimationClip("show", 0.5f, loop: false));
        g.DefaultState = PanelPopIn.Hidden;
        g.Transition(PanelPopIn.Hidden, PanelPopIn.Show).WhenTriggered(CourseAnimation.Basla).Blend(0f);
        g.Transition(PanelPopIn.Show, PanelPopIn.Show).WhenTriggered(CourseAnimation.Basla).Blend(0f);
        return g;
    }
}
