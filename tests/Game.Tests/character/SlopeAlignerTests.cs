using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.character;

/// <summary>The two slope aligners on a plank of ground tilted by a given angle, probed from just above it.</summary>
public sealed class SlopeAlignerTests
{
    private sealed class Slope<T> where T : SlopeAligner, new()
    {
        public readonly Engine Engine = new();
        public readonly T Aligner;
        public readonly SceneObject Board;

        /// <param name="degrees">Positive: the ground rises towards −x, the running direction.</param>
        public Slope(float degrees, float probeHeight = 0.3f)
        {
            var ground = Engine.CreateObject("ground");
            ground.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degrees * MathF.PI / 180f);
            ground.AddComponent<BoxCollider>(b => { b.Size = new Vector3(20f, 1f, 4f); b.Center = new Vector3(0, -0.5f, 0); });
            Board = Engine.CreateObject("board", new Vector3(0, probeHeight, 0));
            Board.LocalRotation = SlopeAligner.Euler(0f, -90f);
            var probe = Board.CreateChild("to");
            Aligner = Board.AddComponent<T>(a => a.to = probe);
        }

        public void Frame() => Engine.RunFrame(1f / 60f);

        /// <summary>The board's pitch in degrees at its fixed facing (negative: nose up towards −x).</summary>
        public float Pitch
        {
            get
            {
                var forward = Vector3.Transform(Vector3.UnitZ, Board.Rotation);
                return -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
            }
        }
    }

    [Fact]
    public void SkateEgim_MovesAFifthOfTheWayToHalfTheSlope_AndLogs_On20DegreeRamp()
    {
        var s = new Slope<SkateEgim>(20f);

        s.Frame();

        Assert.True(s.Aligner.isGrounded);
        Assert.Equal(20f, s.Aligner.GetGroundAngle(), 2);
        Assert.Equal(-20f, s.Aligner.rotX, 2);
        Assert.Equal(0.5f, s.Aligner.speedL);
        // q.x is 0 at the fixed facing, so the target is the mid-point, -10°, and the first frame covers 20 % of it.
        Assert.Equal(-10f, s.Aligner.deneme, 2);
        Assert.Equal(-2f, s.Pitch, 1);
        Assert.Equal(1, s.Engine.Log.Count("Büyük çalıştı"));

        for (int i = 0; i < 60; i++) s.Frame();
        Assert.InRange(s.Pitch, -11f, -9f);
        Assert.Equal(61, s.Engine.Log.Count("Büyük çalıştı"));
    }

    [Fact]
    public void SkateEgim_LogsTheSmallLine_Downhill()
    {
        var s = new Slope<SkateEgim>(-20f);

        s.Frame();

        Assert.Equal(-20f, s.Aligner.GetGroundAngle(), 2);
        Assert.Equal(1, s.Engine.Log.Count("Küçük çalıştı"));
        Assert.True(s.Pitch > 0f);
    }

    [Fact]
    public void BothAligners_LeaveTheRotation_OnA45DegreeSlope()
    {
        var skate = new Slope<SkateEgim>(45f);
        var ramped = new Slope<EgimR_C>(45f);
        skate.Board.LocalRotation = ramped.Board.LocalRotation = SlopeAligner.Euler(-7f, -90f);

        for (int i = 0; i < 10; i++) { skate.Frame(); ramped.Frame(); }

        Assert.Equal(-7f, skate.Pitch, 2);
        Assert.Equal(-7f, ramped.Pitch, 2);
    }

    [Theory]
    [InlineData(0f, 0.3f)] // flat ground below
    [InlineData(20f, 0.6f)] // ground within 0.75 but not within 0.5: no angle, so level
    public void BothAligners_Level_WhenTheAngleIsZero(float degrees, float probeHeight)
    {
        var skate = new Slope<SkateEgim>(degrees, probeHeight);
        var ramped = new Slope<EgimR_C>(degrees, probeHeight);
        skate.Board.LocalRotation = ramped.Board.LocalRotation = SlopeAligner.Euler(-10f, -90f);

        for (int i = 0; i < 120; i++) { skate.Frame(); ramped.Frame(); }

        Assert.True(skate.Aligner.isGrounded);
        Assert.Equal(0f, skate.Aligner.GetGroundAngle());
        Assert.InRange(skate.Pitch, -0.1f, 0.1f);
        // The ramped aligner only blends towards q.x on flat ground, which drifts it to level slowly.
        Assert.InRange(ramped.Pitch, -10f, 0f);
        Assert.Equal(0f, ramped.Aligner.speedL);
    }

    [Fact]
    public void EgimR_C_RampsItsFactorBy4PerSecondTo09_On25DegreeDownhill()
    {
        var s = new Slope<EgimR_C>(-25f);

        s.Frame();
        Assert.Equal(4f / 60f, s.Aligner.speedR, 4);
        Assert.Equal(25f, s.Aligner.rotX, 2);
        for (int i = 0; i < 30; i++) s.Frame();

        Assert.Equal(0.9f, s.Aligner.speedR);
        Assert.Equal(0f, s.Aligner.speedL);
        Assert.True(s.Pitch > 0f);
    }

    [Fact]
    public void EgimR_C_LevelsInTheAir_WithAFactorGrowingBy3PerSecond()
    {
        var s = new Slope<EgimR_C>(0f, probeHeight: 5f);
        s.Board.LocalRotation = SlopeAligner.Euler(-20f, -90f);

        s.Frame();
        Assert.False(s.Aligner.isGrounded);
        Assert.Equal(3f / 60f, s.Aligner.speedR, 4);
        for (int i = 0; i < 120; i++) s.Frame();

        Assert.True(s.Aligner.speedR > 1f);
        Assert.InRange(s.Pitch, -0.5f, 0.5f);
    }
}
