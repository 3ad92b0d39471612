namespace Barnrunner.Content;

/// <summary>The kinds of piece a course layout line can place.</summary>
public enum PieceKind
{
    Ground,
    Ramp,
    GoldRow,
    GoldArc,
    Obstacle,
    Hay,
    Trap,
    Crane,
    SlowDown,
    Finish,
    KillZone,
    Start,
    Runner,
}
