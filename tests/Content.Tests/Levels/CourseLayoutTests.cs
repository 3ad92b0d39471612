/*
 * Checks how course text is parsed, from text handed to CourseLayout.Parse to the layout and log
 * that come back. Broken courses must come back refused, with errors that name the file and, where
 * one applies, the line. Valid ones must keep their pieces and answer ground heights by distance.
 * The last test loads level one through an engine instead and weighs its gold against a fixed
 * target.
 */
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

public class CourseLayoutTests
{
    /// <summary>
    /// Three pieces: start, ground and finish. The trailing remark after the finish also has to be
    /// skipped by the parser for this to be accepted.
    /// </summary>
    private const string Good = "start 2 0.3\nground 0 10 0\nfinish 8  # the end\n";

    [Theory]
    [InlineData("wall 3 4", "line 3: unknown piece \"wall\"")]
    [InlineData("ground 0", "line 3: \"ground\" needs 2 numbers")]
    [InlineData("ground 0 ten", "line 3: \"ten\" is not a number")]
    [InlineData("ground 0 NaN", "line 3: \"NaN\" is not a number")]
    [InlineData("obstacle Spikes 5", "line 3: unknown obstacle kind \"Spikes\" (known: Takilma, Takilma2, Takilma3, Balya)")]
    [InlineData("trap", "line 3: \"trap\" needs a kind")]
    [InlineData("runner Rooster", "line 3: unknown runner kind \"Rooster\" (known: Prens)")]
    [InlineData("crane 5 6", "line 3: \"crane\" takes at most 1 numbers")]
    [InlineData("gold-row 0 10 1 100000", "line 3: count 100000 is out of range (\"gold-row\" takes a whole number 1 to 500)")]
    [InlineData("gold-row 0 10 1 2.5", "line 3: count 2.5 is out of range (\"gold-row\" takes a whole number 1 to 500)")]
    [InlineData("ground 0 1e9 0", "line 3: distance 1e9 is out of range (\"ground\" takes -200 to 5000)")]
    [InlineData("ground 0 10 -1e30", "line 3: height -1e30 is out of range (\"ground\" takes -10 to 60)")]
    [InlineData("gold-arc 5 0 1 2 5", "line 3: width 0 is out of range (\"gold-arc\" takes 0.1 to 100)")]
    [InlineData("ramp 10 5 0 1", "line 3: \"ramp\" must end after it begins")]
    public void Parse_RefusesTheLayout_WithAnErrorNamingFileAndLine(string bad, string problem)
    {
        var log = new DebugLog();
        var layout = CourseLayout.Parse("level9.txt", "start 2 0.3\nground 0 10 0\n" + bad + "\nfinish 8\n", log);

        Assert.True(layout.IsRefused);
        // A refused layout gives up its good pieces too, so nothing can build half a course from
        // it.
        Assert.Empty(layout.Pieces);
        var errors = log.Lines.Where(l => l.IsError).Select(l => l.Text).ToList();
        // Compares the whole list, so one bad line must log its own error and the closing refusal,
        // in that order and with no follow-up errors.
        Assert.Equal(["level9.txt, " + problem, "level9.txt: course refused, the level is not entered."], errors);
    }

    /// <summary>
    /// Each line here is well formed by itself; the course fails only as a whole. In the last case
    /// ten rows of 500 and one row of 1 make 5001, one over the limit, though no single row exceeds
    /// its own 500.
    /// </summary>
    [Theory]
    [InlineData("start 20 0.3\nground 0 10 0\nfinish 8\n", "level9.txt, line 1: no ground under the start at 20")]
    [InlineData("ground 0 10 0\n", "level9.txt: no finish line")]
    [InlineData("start 5\nground 0 10 0\nfinish 5.5\n", "level9.txt, line 3: the finish lies at or behind the start")]
    [InlineData("start 5\nground 0 10 0\nfinish 8\ngold-row 0 9 1 500\n" + "gold-row 0 9 1 500\ngold-row 0 9 1 500\ngold-row 0 9 1 500\ngold-row 0 9 1 500\n"
        + "gold-row 0 9 1 500\ngold-row 0 9 1 500\ngold-row 0 9 1 500\ngold-row 0 9 1 500\ngold-row 0 9 1 500\ngold-row 0 9 1 1\n", "level9.txt: 5001 gold pieces, more than the 5000 a course may carry")]
    public void Parse_RefusesACourseThatCouldNotBePlayed(string text, string problem)
    {
        var log = new DebugLog();
        var layout = CourseLayout.Parse("level9.txt", text, log);

        Assert.True(layout.IsRefused);
        Assert.Contains(problem, layout.Errors);
    }

    [Fact]
    public void Parse_AcceptsEveryKindOfTheCourseTable()
    {
        var log = new DebugLog();
        // One line per table row, 5 apart from 10 on, so a row added to the table is tested
        // without a change here.
        var lines = HazardTable.Rows.Select((r, i) => r.Piece switch
        {
            PieceKind.Obstacle => $"obstacle {r.Name} {10 + 5 * i}",
            PieceKind.Trap => $"trap {r.Name} {10 + 5 * i}",
            PieceKind.Hay => $"hay {10 + 5 * i}",
            _ => $"crane {10 + 5 * i}",
        });
        var layout = CourseLayout.Parse("t", Good + string.Join("\n", lines), log);

        Assert.False(layout.IsRefused, string.Join("\n", layout.Errors));
        // The 3 are the start, ground and finish of the shared text; each table row must add
        // exactly one piece.
        Assert.Equal(3 + HazardTable.Rows.Count, layout.Pieces.Count);
    }

    /// <summary>
    /// 12 lies in the gap between 10 and 20, so there is no top and the answer is null, not 0. 35
    /// is halfway up the ramp from 1.5 to 3.5, which gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(12f, null)]
    [InlineData(25f, 1.5f)]
    [InlineData(35f, 2.5f)]
    public void GroundTopAt_FollowsGroundGapsStepsAndRamps(float distance, float? expected)
    {
        var layout = CourseLayout.Parse("t", "start 2\nground 0 10 0\nground 20 30 1.5\nramp 30 40 1.5 3.5\nfinish 38", new DebugLog());
        Assert.Equal(expected, layout.GroundTopAt(distance));
    }

    [Fact]
    public void LevelOne_OffersMoreGoldThanItsTarget()
    {
        var engine = new Engine();
        var layout = GameScenes.LoadLayout(engine, 1);
        // The count is the fourth number of a row but the fifth of an arc, hence the two sums.
        int gold = layout.Pieces.Where(p => p.Kind is PieceKind.GoldRow).Sum(p => (int)p.Arg(3))
                 + layout.Pieces.Where(p => p.Kind is PieceKind.GoldArc).Sum(p => (int)p.Arg(4));
        Assert.DoesNotContain(engine.Log.Lines, l => l.IsError);
        Assert.True(gold > 35, $"{gold} gold");
        Assert.NotNull(layout.First(PieceKind.Finish));
        Assert.NotNull(layout.First(PieceKind.SlowDown));
    }
}
