using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

public class CourseLayoutTests
{
    [Theory]
    [InlineData("wall 3 4", "unknown piece \"wall\"")]
    [InlineData("ground 0", "\"ground\" needs 2 numbers")]
    [InlineData("ground 0 ten", "\"ten\" is not a number")]
    [InlineData("obstacle Spikes 5", "unknown obstacle kind \"Spikes\"")]
    [InlineData("ground 0 NaN", "\"NaN\" is not a number")]
    public void Parse_SkipsBadLineWithOneErrorLine_KeepingTheRest(string bad, string problem)
    {
        var log = new DebugLog();
        var layout = CourseLayout.Parse("test", $"ground 0 10 0\n{bad}\nfinish 8  # the end\n", log);

        Assert.Equal(new[] { PieceKind.Ground, PieceKind.Finish }, layout.Pieces.Select(p => p.Kind));
        var error = Assert.Single(log.Lines, l => l.IsError);
        Assert.Equal($"Course test, line 2: {problem}; line skipped.", error.Text);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(12f, null)]
    [InlineData(25f, 1.5f)]
    [InlineData(35f, 2.5f)]
    public void GroundTopAt_FollowsGroundGapsStepsAndRamps(float distance, float? expected)
    {
        var layout = CourseLayout.Parse("t", "ground 0 10 0\nground 20 30 1.5\nramp 30 40 1.5 3.5", new DebugLog());
        Assert.Equal(expected, layout.GroundTopAt(distance));
    }

    [Fact]
    public void LevelOne_OffersMoreGoldThanItsTarget()
    {
        var engine = new Engine();
        var layout = GameScenes.LoadLayout(engine, 1);
        int gold = layout.Pieces.Where(p => p.Kind is PieceKind.GoldRow).Sum(p => (int)p.Arg(3))
                 + layout.Pieces.Where(p => p.Kind is PieceKind.GoldArc).Sum(p => (int)p.Arg(4));
        Assert.DoesNotContain(engine.Log.Lines, l => l.IsError);
        Assert.True(gold > 35, $"{gold} gold");
        Assert.NotNull(layout.First(PieceKind.Finish));
        Assert.NotNull(layout.First(PieceKind.SlowDown));
    }
}
