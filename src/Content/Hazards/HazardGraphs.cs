using Barnrunner.Platform;
using static Barnrunner.Game.CourseAnimation;

namespace Barnrunner.Content;

/// <summary>The hazards' animation graphs: each waits until its parameter is set, then plays once.</summary>
public static class HazardGraphs
{
    /// <summary>Seconds the trap takes to snap shut.</summary>
    public const float SnapLength = 0.12f;

    /// <summary>Seconds of one full swing of the crane's load.</summary>
    public const float SwingPeriod = 1.6f;

    /// <summary>Seconds from the fish leaving the water to its falling back in.</summary>
    public const float LeapLength = 1.38f;

    /// <summary>Seconds the hay bale takes to burst.</summary>
    public const float BurstLength = 0.45f;

    /// <summary>The snapping trap: open until "Carpma", then shut for good.</summary>
    public static AnimationGraph Trap()
    {
        var g = new AnimationGraph("Trap")
            .Bool(Carpma)
            .State(Open, new AnimationClip("open", 1f, loop: true))
            .State(Shut, new AnimationClip("shut", SnapLength, loop: false).Event(0f, Cue));
        g.DefaultState = Open;
        g.Transition(Open, Shut).WhenTrue(Carpma).Blend(0f);
        return g;
    }

    /// <summary>The crane: the load hangs still until "Carpma", then swings.</summary>
    public static AnimationGraph Crane()
    {
        var g = new AnimationGraph("Crane")
            .Bool(Carpma)
            .State(Still, new AnimationClip("still", 1f, loop: true))
            .State(Swing, new AnimationClip("swing", SwingPeriod, loop: true).Event(0f, Cue));
        g.DefaultState = Still;
        g.Transition(Still, Swing).WhenTrue(Carpma).Blend(0f);
        return g;
    }

    /// <summary>The fish: under water until "HareketeGec", then one leap with a splash at each end.</summary>
    public static AnimationGraph Fish()
    {
        var g = new AnimationGraph("Fish")
            .Bool(HareketeGec)
            .State(Wait, new AnimationClip("wait", 1f, loop: true))
            .State(Leap, new AnimationClip("leap", LeapLength, loop: false).Event(0f, SesBalık).Event(LeapLength - 0.05f, SesBalık))
            .State(Gone, new AnimationClip("gone", 1f, loop: true));
        g.DefaultState = Wait;
        g.Transition(Wait, Leap).WhenTrue(HareketeGec).Blend(0f);
        g.Transition(Leap, Gone).AfterExitTime(1f).Blend(0f);
        return g;
    }

    /// <summary>The hay bale: whole until "SamanTrigger", then it bursts into straw.</summary>
    public static AnimationGraph Hay()
    {
        var g = new AnimationGraph("Hay")
            .Trigger(SamanTrigger)
            .State(Whole, new AnimationClip("whole", 1f, loop: true))
            .State(Burst, new AnimationClip("burst", BurstLength, loop: false).Event(0f, Cue));
        g.DefaultState = Whole;
        g.Transition(Whole, Burst).WhenTriggered(SamanTrigger).Blend(0f);
        return g;
    }
}
