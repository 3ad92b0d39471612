using Barnrunner.Game;

namespace Barnrunner.Content;

/// <summary>The course table: a row per obstacle, trap, hay and crane kind.</summary>
public static class HazardTable
{
    /// <summary>Swing of the crane's load either way along the course, in units.</summary>
    public const float CraneSwing = 0.85f;

    public static readonly IReadOnlyList<HazardKind> Rows =
    [
        new() { Name = Tags.Takilma, Piece = PieceKind.Obstacle, Move = BotMove.Jump, ClearFrom = -0.5f, ClearTo = 0.5f, Build = (b, s) => b.Crate(s) },
        new() { Name = Tags.Takilma2, Piece = PieceKind.Obstacle, Move = BotMove.Jump, ClearFrom = -0.5f, ClearTo = 0.5f, Build = (b, s) => b.Trough(s) },
        new() { Name = Tags.Takilma3, Piece = PieceKind.Obstacle, Move = BotMove.Slide, ClearFrom = -0.3f, ClearTo = 0.3f, Build = (b, s) => b.Beam(s) },
        new() { Name = Tags.Balya, Piece = PieceKind.Obstacle, Move = BotMove.Jump, ClearFrom = -0.5f, ClearTo = 0.5f, Build = (b, s) => b.Bale(s) },
        new() { Name = nameof(SamanScript), Piece = PieceKind.Hay, Move = BotMove.Pass, ClearFrom = -0.8f, ClearTo = 0.8f, Build = (b, s) => b.Hay(s) },
        new() { Name = nameof(TuzakKapan), Piece = PieceKind.Trap, Move = BotMove.Jump, ClearFrom = -0.55f, ClearTo = 0.55f, Warning = HazardWarning.Danger, Build = (b, s) => b.SnapTrap(s) },
        new() { Name = nameof(TuzakETeli), Piece = PieceKind.Trap, Move = BotMove.Jump, ClearFrom = -0.45f, ClearTo = 0.45f, ClearTop = 1.25f, Warning = HazardWarning.Danger, Build = (b, s) => b.ElectricWire(s) },
        new() { Name = nameof(TuzakBalık), Piece = PieceKind.Trap, Move = BotMove.Jump, ClearFrom = -1.4f, ClearTo = 1.4f, ClearTop = 2.7f, Warning = HazardWarning.Danger, Build = (b, s) => b.FishPond(s) },
        new() { Name = nameof(TuzakVinc), Piece = PieceKind.Crane, Move = BotMove.Slide, ClearFrom = -0.45f - CraneSwing, ClearTo = 0.45f + CraneSwing, Warning = HazardWarning.Crane, Build = (b, s) => b.Crane(s) },
    ];

    /// <summary>The row of a piece kind and name; kinds without a name (hay, crane) have one row each.</summary>
    public static HazardKind? Find(PieceKind piece, string name)
    {
        foreach (var row in Rows)
            if (row.Piece == piece && (name.Length == 0 || row.Name == name)) return row;
        return null;
    }

    /// <summary>The names a layout may give after a word of this piece kind.</summary>
    public static IEnumerable<string> NamesOf(PieceKind piece) => Rows.Where(r => r.Piece == piece).Select(r => r.Name);
}
