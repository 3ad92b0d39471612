/*
 * Checks the geometry that PrimitiveMeshBuilder.Build makes for each PrimitiveShape: it must fill
 * a cube of side 1 centred on the origin, and its triangles and normals must face outwards. Two
 * further tests pin down which way the ramp rises and how round the capsule's ends are. The
 * theories take their shapes from the enum itself, so a new value is tested without a change here.
 */
using System.Numerics;
using Barnrunner.Desktop;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

public class PrimitiveMeshBuilderTests
{
    public static TheoryData<PrimitiveShape> Shapes => new(Enum.GetValues<PrimitiveShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Build_FillsTheUnitCell_ForEveryShape(PrimitiveShape shape)
    {
        var mesh = PrimitiveMeshBuilder.Build(shape);
        // The bounds start inside out, so the first vertex replaces both; a mesh without vertices
        // would keep these extremes and fail.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        AssertNear(new Vector3(-0.5f), min);
        AssertNear(new Vector3(0.5f), max);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Build_FacesEveryTriangleOutwards_ForEveryShape(PrimitiveShape shape)
    {
        // Every shape is convex, so a front face points away from any point inside, such as the
        // mean of its vertices; an inward face would vanish under back-face culling.
        var mesh = PrimitiveMeshBuilder.Build(shape);
        Assert.True(mesh.TriangleCount > 0);
        var inside = Vector3.Zero;
        foreach (var p in mesh.Positions) inside += p / mesh.VertexCount;
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // The cross product follows the order a, b, c: for (0,0,0), (1,0,0), (0,1,0) it is
            // (0,0,1), and swapping two indices turns it round.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - inside) > 0, $"{shape} triangle {t / 3} faces inwards");
            // A corner's normal needs only a positive dot product with the face, so a smooth shape
            // may tilt its normals away from the flat triangle.
            foreach (int i in new[] { mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2] })
                Assert.True(Vector3.Dot(mesh.Normals[i], face) > 0, $"{shape} normal {i} disagrees with its face");
        }
    }

    [Fact]
    public void Build_RaisesTheRampAlongNegativeX()
    {
        var mesh = PrimitiveMeshBuilder.Build(PrimitiveShape.Ramp);
        foreach (var p in mesh.Positions)
        {
            // The top edge is at x = −0.5; at x = +0.5 the ramp is flat on the ground.
            if (p.Y > 0.49f) Assert.Equal(-0.5f, p.X, 0.001f);
            if (p.X > 0.49f) Assert.Equal(-0.5f, p.Y, 0.001f);
        }
    }

    [Fact]
    public void Build_GivesTheCapsuleRoundEnds_WhenScaledOneByTwo()
    {
        // Drawn 1 wide and 2 tall, the caps must be half-spheres of radius 0.5.
        var mesh = PrimitiveMeshBuilder.Build(PrimitiveShape.Capsule);
        foreach (var p in mesh.Positions)
        {
            var scaled = p * new Vector3(1, 2, 1);
            // Only the upper cap is measured. Its top, (0, 0.5, 0) in the unit cell, scales to (0,
            // 1, 0), which is 0.5 from the cap's centre at (0, 0.5, 0).
            if (scaled.Y <= 0.5f) continue;
            Assert.Equal(0.5f, (scaled - new Vector3(0, 0.5f, 0)).Length(), 0.001f);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.001f);
        Assert.Equal(expected.Y, actual.Y, 0.001f);
        Assert.Equal(expected.Z, actual.Z, 0.001f);
    }
}
