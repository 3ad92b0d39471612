/*
 * Checks where the foot-dust spawners place a puff and when that puff removes itself. Spawner
 * builds a runner with the requested component and two foot objects, and the shared template
 * records each object it creates in puffs, which the tests then inspect. xUnit makes a new
 * instance of the class for each case, so the engine and the list start fresh.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.character;

public sealed class DustTests
{
    private readonly Engine engine = new();
    private readonly List<SceneObject> puffs = new();
    private readonly ObjectTemplate puff;

    public DustTests()
    {
        puff = new ObjectTemplate("SecondJumpFx", o =>
        {
            o.AddComponent<destroy>();
            puffs.Add(o);
        });
    }

    public static TheoryData<string> Spawners => new() { nameof(AyakTozu), nameof(AyakTozuSkate), nameof(FXScript), nameof(FXScriptPrens) };

    private DustSpawner Spawner(string kind, Vector3 right, Vector3 left)
    {
        var runner = engine.CreateObject("runner");
        // The last arm takes any other name, so a kind added to Spawners needs an arm of its own
        // or it would be tested as FXScriptPrens.
        DustSpawner s = kind switch
        {
            nameof(AyakTozu) => runner.AddComponent<AyakTozu>(),
            nameof(AyakTozuSkate) => runner.AddComponent<AyakTozuSkate>(),
            nameof(FXScript) => runner.AddComponent<FXScript>(),
            _ => runner.AddComponent<FXScriptPrens>(),
        };
        s.Secondjump = puff;
        s.ayakSag = engine.CreateObject("sag", right);
        s.ayakSol = engine.CreateObject("sol", left);
        return s;
    }

    [Theory]
    [MemberData(nameof(Spawners))]
    public void SecondJumpFxEvent_SpawnsPuffAheadOfAndAboveFeet_Rolled25Degrees(string kind)
    {
        // The feet's midpoint is (2, 0, 1); the puff is expected 0.4 lower in x and 0.4 higher in
        // y, giving (1.6, 0.4, 1).
        var spawner = Spawner(kind, new Vector3(1, 0, 0), new Vector3(3, 0, 2));

        spawner.SecondJumpFxEvent();

        var p = Assert.Single(puffs);
        Assert.Equal(new Vector3(1.6f, 0.4f, 1f), spawner.transformFx);
        Assert.Equal(new Vector3(1.6f, 0.4f, 1f), p.Position);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 25f * MathF.PI / 180f);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, p.Rotation)) > 0.99999f);
    }

    [Fact]
    public void SecondJumpFxEvent_SpawnsNothing_WhenAFootIsMissing()
    {
        var spawner = Spawner(nameof(AyakTozu), Vector3.Zero, Vector3.Zero);
        spawner.ayakSol = null;

        spawner.SecondJumpFxEvent();

        Assert.Empty(puffs);
    }

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(0.5f, 4f)]
    public void Puff_RemovesItself_After2GameSeconds(float timeScale, float realSeconds)
    {
        engine.Time.TimeScale = timeScale;
        var spawner = Spawner(nameof(AyakTozu), Vector3.Zero, Vector3.One);
        spawner.SecondJumpFxEvent();
        var p = Assert.Single(puffs);
        const float frame = 1f / 60f;
        // Measured in real time because the scale slows only game time: at 0.5, two game seconds
        // take four real ones. Two frames of slack on each side absorb frame rounding.
        double begun = engine.Time.RealNow;

        while (engine.Time.RealNow < begun + realSeconds - 2 * frame) engine.RunFrame(frame);
        Assert.False(p.IsDestroyed);
        while (engine.Time.RealNow < begun + realSeconds + 2 * frame) engine.RunFrame(frame);
        Assert.True(p.IsDestroyed);
    }
}
