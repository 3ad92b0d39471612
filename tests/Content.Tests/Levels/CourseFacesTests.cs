using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>
/// No course may hold a face the runner can stand stuck against with no stun and no sign: where
/// one stretch of ground meets the next, the next may not start higher than the runner steps.
/// A gap before a higher stretch is a jump and fine; a ramp or an obstacle is fine.
/// </summary>
public class CourseFacesTests
{
    /// <summary>Rises up to this much are stepped over by the runner's capsule.</summary>
    private const float StepHeight = 0.15f;

    /// <summary>
    /// Stretches closer than this count as touching: a gap narrower than the widest runner's capsule
    /// holds the runner up against the next stretch's face instead of letting it fall.
    /// </summary>
    private static readonly float Touching =
        new[] { RunnerKinds.Rooster(RoosterCoat.Red), RunnerKinds.Skater, RunnerKinds.Can, RunnerKinds.Prince }.Max(k => 2 * k.CapsuleRadius);

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        var engine = new Engine(new EngineOptions());
        for (int n = 1; n <= GameScenes.MaxLevels && engine.Texts.Exists($"Levels/level{n}"); n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_HasNoFaceARunnerStandsStuckAgainst(int level)
    {
        var engine = new Engine(new EngineOptions());
        var faces = Faces(GameScenes.LoadLayout(engine, level));
        Assert.True(faces.Count == 0, $"level {level}: faces at " + string.Join(", ", faces.Select(f => $"{f.Distance:0.##} ({f.Height:0.##} high)")));
    }

    [Fact]
    public void Faces_AreFound_WhereAHigherStretchTouchesTheOneBefore_OrLiesPastAGapTooNarrowToFallInto()
    {
        var layout = CourseLayout.Parse("t", "start 2\nfinish 55\nground 0 10 0\nground 10 20 0.8\nground 24 30 2\nramp 30 34 2 3\nground 34 40 3\nground 40 50 3.1\nground 50.4 60 3.6\n", new DebugLog());
        var faces = Faces(layout);
        // The step at 10 and the one past a gap too narrow to fall into at 50.4; the jump onto 24 and the ramp are fine.
        Assert.Equal(new[] { 10f, 50.4f }, faces.Select(f => f.Distance));
    }

    internal readonly record struct Face(float Distance, float Height);

    /// <summary>The faces of a course, in order along it.</summary>
    internal static List<Face> Faces(CourseLayout layout)
    {
        var stretches = layout.Pieces
            .Where(p => p.Kind is PieceKind.Ground or PieceKind.Ramp)
            .Select(p => p.Kind == PieceKind.Ground
                ? (From: p.Arg(0), To: p.Arg(1), TopFrom: p.Arg(2), TopTo: p.Arg(2))
                : (From: p.Arg(0), To: p.Arg(1), TopFrom: p.Arg(2), TopTo: p.Arg(3)))
            .OrderBy(s => s.From)
            .ToList();
        var faces = new List<Face>();
        foreach (var next in stretches)
        {
            foreach (var before in stretches)
            {
                if (before == next || before.From >= next.From || next.From > before.To + Touching) continue;
                float share = before.To > before.From ? Math.Clamp((next.From - before.From) / (before.To - before.From), 0f, 1f) : 1f;
                float topThere = before.TopFrom + (before.TopTo - before.TopFrom) * share;
                float rise = next.TopFrom - topThere;
                if (rise > StepHeight) faces.Add(new Face(next.From, rise));
            }
        }
        return faces;
    }
}
