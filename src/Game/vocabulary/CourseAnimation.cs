namespace Barnrunner.Game;

/// <summary>The parameters, states and clip events of the course objects' animation graphs.</summary>
public static class CourseAnimation
{
    /// <summary>bool: the trap snaps shut; the crane's load starts to swing.</summary>
    public const string Carpma = "Carpma";

    /// <summary>bool: the fish leaps.</summary>
    public const string HareketeGec = "HareketeGec";

    /// <summary>trigger: the hay bale bursts.</summary>
    public const string SamanTrigger = "SamanTrigger";

    /// <summary>trigger: the end panel and the buy dialog's notices pop in.</summary>
    public const string Basla = "Basla";

    // States of the hazards' graphs.
    public const string Open = "Open";
    public const string Shut = "Shut";
    public const string Still = "Still";
    public const string Swing = "Swing";
    public const string Wait = "Wait";
    public const string Leap = "Leap";
    public const string Gone = "Gone";
    public const string Whole = "Whole";
    public const string Burst = "Burst";

    // Clip events.
    /// <summary>The fish's splash, on its <c>BalikSes</c>.</summary>
    public const string SesBalık = "SesBalık";
    /// <summary>A hazard's own sound cue.</summary>
    public const string Cue = "Cue";
}
