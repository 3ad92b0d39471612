using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>
/// A hazard that ends the run is announced by a warning sign, which a piece that only stuns never
/// has: the sign stands on the ground before it, clear of the pieces that only stun, and in view
/// before a crane starts to swing.
/// </summary>
public class HazardWarningTests
{
    [Fact]
    public void CourseTable_GivesASign_ToEveryKindThatEndsTheRun_AndToNoOther()
    {
        foreach (var row in HazardTable.Rows)
        {
            bool lethal = row.Piece is PieceKind.Trap or PieceKind.Crane;
            Assert.True(lethal == (row.Warning != null), $"{row.Name}: sign {(row.Warning != null ? "given" : "missing")}");
        }
    }

    /// <summary>How far a sign keeps from a piece that only stuns, so that it is not read as that piece's.</summary>
    private const float Clearance = 1.5f;

    /// <summary>How far ahead of the runner a sign is on screen, even in a 4:3 window: the camera looks 3.2 ahead and sees 7 either side.</summary>
    private const float InView = 9f;

    public static TheoryData<int> Levels() => CourseFacesTests.Levels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_PostsASignBeforeEachDeadlyHazard_ClearOfThePiecesThatOnlyStun(int level)
    {
        var engine = new Engine(new EngineOptions());
        var layout = GameScenes.LoadLayout(engine, level);
        GameScenes.Add(engine, "AnaSahne", _ => { });
        GameScenes.Add(engine, "Level", s => LevelBuilder.Build(s, layout, new GameAssets()));
        engine.Scenes.LoadNow(1);

        var hazards = layout.Pieces
            .Where(p => p.Kind is PieceKind.Obstacle or PieceKind.Trap or PieceKind.Hay or PieceKind.Crane)
            .Select(p => (Piece: p, Kind: HazardTable.Find(p.Kind, p.Variant)!, Distance: p.Arg(0)))
            .ToList();
        var signs = engine.Scenes.Active!.Objects.Where(o => o.Name == "WarningSign").Select(o => -o.Position.X).ToList();
        var deadly = hazards.Where(h => h.Kind.Warning != null).ToList();
        Assert.Equal(deadly.Count, signs.Count);

        foreach (float sign in signs)
        {
            // The piece it announces is the next one along; a piece that only stuns stays clear of it.
            var next = hazards.Where(h => h.Distance + h.Kind.ClearFrom > sign).MinBy(h => h.Distance);
            Assert.True(next.Kind.Warning != null, $"level {level}: the sign at {sign:0.#} stands before a {next.Kind.Name}, which does not kill");
            var close = hazards.Where(h => h.Kind.Warning == null && sign > h.Distance + h.Kind.ClearFrom - Clearance && sign < h.Distance + h.Kind.ClearTo + Clearance);
            Assert.True(!close.Any(), $"level {level}: the sign at {sign:0.#} stands at a {close.FirstOrDefault().Kind?.Name}");
            Assert.NotNull(layout.GroundTopAt(sign));
            if (next.Piece.Kind == PieceKind.Crane)
                Assert.True(sign - InView < next.Distance - LevelBuilder.CraneLead, $"level {level}: the crane at {next.Distance:0.#} swings before its sign at {sign:0.#} is in view");
        }
    }
}
