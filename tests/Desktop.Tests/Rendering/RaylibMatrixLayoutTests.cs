using System.Numerics;
using Raylib_cs;

namespace Barnrunner.Desktop.Tests;

public class RaylibMatrixLayoutTests
{
    [Fact]
    public void Transpose_TurnsAnEngineMatrixIntoRaylibs()
    {
        // The renderer hands world matrices to raylib transposed; this is the layout that relies on.
        var engine = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1, 2, 3);
        var raylib = Raymath.MatrixMultiply(
            Raymath.MatrixMultiply(Raymath.MatrixScale(2, 2, 2), Raymath.MatrixRotateY(0.7f)),
            Raymath.MatrixTranslate(1, 2, 3));
        var expected = Matrix4x4.Transpose(engine);
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.Equal(expected[r, c], raylib[r, c], 1e-5f);
    }
}
