/*
 * Checks Frustum's sphere test against one fixed camera, with spheres inside, outside and across
 * its planes.
 */
using System.Numerics;
using Barnrunner.Desktop;

namespace Barnrunner.Desktop.Tests;

public class FrustumTests
{
    // At the origin looking along +z, as the game's cameras do; 45° high, 16:9, 0.1 to 100.
    private static readonly Frustum View = Frustum.FromViewProjection(
        Matrix4x4.CreateLookAt(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 4, 16f / 9f, 0.1f, 100f));

    /// <summary>
    /// At z = 10 the view reaches about 7.4 to each side, so a sphere at x = 9 with radius 2 still
    /// touches it. At z = 150 a radius of 60 reaches back to 90, before the far plane.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]
    [InlineData(0, 0, -10, 0.5f, false)]
    [InlineData(0, 0, 150, 0.5f, false)]
    [InlineData(0, 0, 150, 60f, true)]
    [InlineData(40, 0, 10, 1f, false)]
    [InlineData(-40, 0, 10, 1f, false)]
    [InlineData(0, 30, 10, 1f, false)]
    [InlineData(9, 0, 10, 2f, true)]
    public void Intersects_KeepsOnlyWhatReachesTheView(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, View.Intersects(new Vector3(x, y, z), radius));
}
