using System.Numerics;

namespace Barnrunner.Desktop;

/// <summary>The six planes of a view, for skipping what lies well outside it.</summary>
public struct Frustum
{
    private Plane left, right, bottom, top, near, far;

    /// <summary>Planes of a row-vector view × projection matrix with depth 0..1 (as System.Numerics builds them).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m) => new()
    {
        left = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41)),
        right = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41)),
        bottom = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42)),
        top = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42)),
        near = Plane.Normalize(new Plane(m.M13, m.M23, m.M33, m.M43)),
        far = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43)),
    };

    /// <summary>False only when the sphere lies entirely outside one of the planes.</summary>
    public readonly bool Intersects(Vector3 centre, float radius) =>
        !(Outside(left, centre, radius) || Outside(right, centre, radius) || Outside(bottom, centre, radius)
          || Outside(top, centre, radius) || Outside(near, centre, radius) || Outside(far, centre, radius));

    private static bool Outside(in Plane p, Vector3 c, float r) => Plane.DotCoordinate(p, c) < -r;
}
