namespace Barnrunner.Game;

/// <summary>
/// The tags course contacts test. Every component, builder, bot and test uses these names; no tag
/// is written as a literal anywhere else.
/// </summary>
public static class Tags
{
    /// <summary>The active runner's object and its colliders.</summary>
    public const string Player = "Player";

    /// <summary>A gold piece's trigger volume.</summary>
    public const string Altin = "Altin";

    /// <summary>The crane's load: touching it kills the runner.</summary>
    public const string Vinc = "Vinc";

    /// <summary>Obstacles that stun; the number sets how hard they push back.</summary>
    public const string Takilma = "Takilma";
    public const string Takilma2 = "Takilma2";
    public const string Takilma3 = "Takilma3";

    /// <summary>A bale obstacle: stuns with the bale sound.</summary>
    public const string Balya = "Balya";

    /// <summary>A hay bale the runner passes through, slowed.</summary>
    public const string Saman = "Saman";

    /// <summary>Ground that does not count for the landing probe.</summary>
    public const string engel = "engel";

    /// <summary>What the prototype mover stands on without its jump coming back.</summary>
    public const string Engel = "Engel";

    /// <summary>The tutorial's pointing hand.</summary>
    public const string Hand = "Hand";

    /// <summary>The object carrying the run controller.</summary>
    public const string SceneSet = "SceneSet";
}
