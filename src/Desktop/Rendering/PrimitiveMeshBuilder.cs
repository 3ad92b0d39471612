/*
 * Makes each primitive's vertices, normals and indices on the CPU. Build picks the maker: the box
 * and ramp are written out face by face, while each round shape supplies a profile running from
 * top to bottom, which Lathe turns about the y axis. Vertices are repeated wherever the normal
 * must jump, which keeps edges hard. No state is kept between calls.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>
/// Builds the primitive meshes once, each filling the unit cell −0.5..0.5 so that the renderer's
/// matrix scales it to size. Round shapes are lathed from a profile.
/// </summary>
public static class PrimitiveMeshBuilder
{
    /// <summary>
    /// 24 segments of 15° go around the axis, and 12 rings of 15° from pole to pole. Rings must
    /// stay even, because the capsule needs a ring exactly on its equator.
    /// </summary>
    private const int Segments = 24;
    private const int Rings = 12;

    /// <summary>
    /// A shape without a case throws, and PrimitiveMeshes builds every enum value, so a new shape
    /// needs its case here.
    /// </summary>
    public static MeshData Build(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box(),
        PrimitiveShape.Ramp => Ramp(),
        PrimitiveShape.Sphere => Lathe(SphereProfile()),
        PrimitiveShape.Cylinder => Lathe(CylinderProfile()),
        PrimitiveShape.Capsule => Lathe(CapsuleProfile()),
        PrimitiveShape.Cone => Lathe(ConeProfile()),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    private static MeshData Box()
    {
        var mesh = new MeshData();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes spanning the face, then its four corners.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // For n = +x, u is +y and v is +z. If u were parallel to n, the product would be zero
            // and the face would collapse.
            var v = Vector3.Cross(n, u);
            var centre = n * 0.5f;
            int a = mesh.AddVertex(centre - u * 0.5f - v * 0.5f, n);
            int b = mesh.AddVertex(centre + u * 0.5f - v * 0.5f, n);
            int c = mesh.AddVertex(centre + u * 0.5f + v * 0.5f, n);
            int d = mesh.AddVertex(centre - u * 0.5f + v * 0.5f, n);
            mesh.AddQuad(a, b, c, d);
        }
        return mesh;
    }

    /// <summary>A wedge: flat at +x, rising along −x to the full height at x = −0.5.</summary>
    private static MeshData Ramp()
    {
        var mesh = new MeshData();
        const float h = 0.5f;
        var down = -Vector3.UnitY;
        mesh.AddQuad(
            mesh.AddVertex(new(-h, -h, -h), down), mesh.AddVertex(new(h, -h, -h), down),
            mesh.AddVertex(new(h, -h, h), down), mesh.AddVertex(new(-h, -h, h), down));
        var back = -Vector3.UnitX;
        mesh.AddQuad(
            mesh.AddVertex(new(-h, -h, -h), back), mesh.AddVertex(new(-h, h, -h), back),
            mesh.AddVertex(new(-h, h, h), back), mesh.AddVertex(new(-h, -h, h), back));
        // The slope is the plane x + y = 0, so its normal leans equally towards +x and +y.
        var slope = Vector3.Normalize(new Vector3(1, 1, 0));
        mesh.AddQuad(
            mesh.AddVertex(new(h, -h, -h), slope), mesh.AddVertex(new(-h, h, -h), slope),
            mesh.AddVertex(new(-h, h, h), slope), mesh.AddVertex(new(h, -h, h), slope));
        foreach (float z in (ReadOnlySpan<float>)[-h, h])
        {
            var side = new Vector3(0, 0, MathF.Sign(z));
            mesh.AddTriangle(
                mesh.AddVertex(new(h, -h, z), side), mesh.AddVertex(new(-h, -h, z), side),
                mesh.AddVertex(new(-h, h, z), side));
        }
        return mesh;
    }

    /// <summary>A point of a lathe profile: radius and height, and the normal in the (radial, up) plane.</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalRadial, float NormalY);

    private static MeshData Lathe(List<ProfilePoint> profile)
    {
        var mesh = new MeshData();
        // The extra column, at 360°, repeats the first one's position, so bands can join s to s +
        // 1 without wrapping. Each profile point takes 25 vertices.
        int columns = Segments + 1;
        var first = new int[profile.Count];
        for (int p = 0; p < profile.Count; p++)
        {
            var pt = profile[p];
            first[p] = mesh.VertexCount;
            for (int s = 0; s < columns; s++)
            {
                float angle = s * 2f * MathF.PI / Segments;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                mesh.AddVertex(
                    new Vector3(pt.Radius * cos, pt.Y, pt.Radius * sin),
                    new Vector3(pt.NormalRadial * cos, pt.NormalY, pt.NormalRadial * sin));
            }
        }
        for (int p = 0; p + 1 < profile.Count; p++)
        {
            // Two points at the same place mark a hard edge: no band between them.
            if (profile[p].Radius == profile[p + 1].Radius && profile[p].Y == profile[p + 1].Y) continue;
            for (int s = 0; s < Segments; s++)
            {
                // Column s of ring p is vertex first[p] + s. Where a ring's radius is 0 its
                // vertices coincide, so one triangle of the quad has no area.
                int a = first[p] + s, b = first[p] + s + 1;
                int c = first[p + 1] + s + 1, d = first[p + 1] + s;
                mesh.AddQuad(a, b, c, d);
            }
        }
        return mesh;
    }

    private static List<ProfilePoint> SphereProfile()
    {
        var profile = new List<ProfilePoint>();
        for (int r = 0; r <= Rings; r++)
        {
            // r = 0 is the top pole and r = 6 the equator, with radius 0.5 at y = 0. The normal is
            // the position doubled, already of unit length.
            float theta = r * MathF.PI / Rings;
            profile.Add(new(0.5f * MathF.Sin(theta), 0.5f * MathF.Cos(theta), MathF.Sin(theta), MathF.Cos(theta)));
        }
        return profile;
    }

    /// <summary>
    /// Each rim point appears twice, with the cap's normal and with the wall's. Lathe compares
    /// positions exactly, so both copies must stay equal.
    /// </summary>
    private static List<ProfilePoint> CylinderProfile() =>
    [
        new(0, 0.5f, 0, 1), new(0.5f, 0.5f, 0, 1),
        new(0.5f, 0.5f, 1, 0), new(0.5f, -0.5f, 1, 0),
        new(0.5f, -0.5f, 0, -1), new(0, -0.5f, 0, -1),
    ];

    /// <summary>Half-ellipsoid caps a quarter of the height each, so a 1:2 scale gives round ends.</summary>
    private static List<ProfilePoint> CapsuleProfile()
    {
        const float radius = 0.5f, cap = 0.25f;
        var profile = new List<ProfilePoint>();
        int half = Rings / 2;
        for (int r = 0; r <= Rings; r++)
        {
            float theta = r * MathF.PI / Rings;
            float centre = r <= half ? cap : -cap;
            float sin = MathF.Sin(theta), cos = MathF.Cos(theta);
            // An ellipse's normal divides each part by its own half-axis. At 45° this gives about
            // (0.45, 0.89), steeper than a circle's; stretching the height by two brings it back
            // to 45°.
            var n = Vector2.Normalize(new Vector2(sin / radius, cos / cap));
            profile.Add(new(radius * sin, centre + cap * cos, n.X, n.Y));
            // The equator appears twice: once closing the upper cap, once opening the lower one.
            if (r == half) profile.Add(new(radius, -cap, 1, 0));
        }
        return profile;
    }

    private static List<ProfilePoint> ConeProfile()
    {
        // Perpendicular to the side, which runs (0.5, −1) from tip to rim: 1 × 0.5 + 0.5 × −1 = 0.
        var side = Vector2.Normalize(new Vector2(1f, 0.5f));
        return
        [
            new(0, 0.5f, side.X, side.Y), new(0.5f, -0.5f, side.X, side.Y),
            new(0.5f, -0.5f, 0, -1), new(0, -0.5f, 0, -1),
        ];
    }
}
