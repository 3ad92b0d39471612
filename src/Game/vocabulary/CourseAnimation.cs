namespace Barnrunner.Game;

/// <summary>The parameters the course objects' animation graphs take.</summary>
public static class CourseAnimation
{
    /// <summary>bool: the trap snaps shut; the crane's load starts to swing.</summary>
    public const string Carpma = "Carpma";

    /// <summary>bool: the fish leaps.</summary>
    public const string HareketeGec = "HareketeGec";

    /// <summary>trigger: the hay bale bursts.</summary>
    public const string SamanTrigger = "SamanTrigger";

    /// <summary>trigger: the end panel pops in.</summary>
    public const string Basla = "Basla";
}
