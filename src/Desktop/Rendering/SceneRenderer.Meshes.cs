using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

public sealed partial class SceneRenderer
{
    /// <summary>A visible opaque mesh with its matrix, and its distance for drawing nearest first.</summary>
    private struct DrawItem
    {
        public MeshRenderer Renderer;
        public Matrix4x4 World;
        public float Distance;
    }

    private readonly List<DrawItem> opaque = new();

    /// <summary>Each translucent mesh's instance in its shape's list, in drawing order.</summary>
    private readonly List<int> translucentInstances = new();

    /// <summary>The shapes drawn this frame, nearest first by their nearest mesh.</summary>
    private readonly PrimitiveShape[] shapeOrder = Enum.GetValues<PrimitiveShape>();
    private readonly int[] opaqueCounts = new int[Enum.GetValues<PrimitiveShape>().Length];
    private int shapesUsed;

    // The window library's own matrices of the 3D pass, read once a frame.
    private Matrix4x4 frameTransform, frameView, frameProjection;

    // Nearest first, so the depth test throws away hidden pixels before they are shaded.
    private static readonly Comparison<DrawItem> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    private void DrawMeshes(bool collectShadows)
    {
        shadowCount = 0;
        opaque.Clear();
        for (int i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            var world = m.WorldMatrix;
            if (!IsVisible(world)) continue;
            if (collectShadows && m.CastsShadow) AddShadowCaster(m.Object, world);
            if (m.Color.A < 0.999f)
            {
                translucent.Add(m);
                continue;
            }
            opaque.Add(new DrawItem { Renderer = m, World = world, Distance = Vector3.DistanceSquared(world.Translation, eye) });
        }
        opaque.Sort(NearestFirst);

        frameTransform = Rlgl.GetMatrixTransform();
        frameView = Rlgl.GetMatrixModelview();
        frameProjection = Rlgl.GetMatrixProjection();
        instances.Clear();
        Array.Clear(opaqueCounts);
        shapesUsed = 0;
        // A shape's instances keep the nearest-first order among themselves.
        for (int i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            var shape = item.Renderer.Shape;
            if (opaqueCounts[(int)shape]++ == 0) shapeOrder[shapesUsed++] = shape;
            instances.Add(shape, InstanceOf(item.Renderer, item.World));
        }
        translucentInstances.Clear();
        for (int i = 0; i < translucent.Count; i++)
        {
            var m = translucent[i];
            translucentInstances.Add(instances.Add(m.Shape, InstanceOf(m, m.WorldMatrix)));
        }
        instances.Upload();

        Rlgl.EnableShader(lit.Shader.Id);
        for (int i = 0; i < shapesUsed; i++)
        {
            var shape = shapeOrder[i];
            instances.Draw(shape, 0, opaqueCounts[(int)shape]);
        }
        EndLitDraws();
        MeshesDrawn += opaque.Count;
        for (int i = 0; i < opaque.Count; i++) opaque[i] = default;
    }

    private void DrawTranslucentMeshes()
    {
        if (translucent.Count == 0) return;
        Rlgl.EnableShader(lit.Shader.Id);
        for (int i = 0; i < translucent.Count; i++) instances.Draw(translucent[i].Shape, translucentInstances[i], 1);
        EndLitDraws();
        MeshesDrawn += translucent.Count;
    }

    private static void EndLitDraws()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>
    /// A mesh's matrices and colour, made with the window library's own matrix functions in the
    /// order its single-mesh draw uses, so that the picture is the same to the bit.
    /// </summary>
    private MeshInstances.Instance InstanceOf(MeshRenderer m, in Matrix4x4 world)
    {
        // raylib multiplies column vectors; the engine's matrices are row-vector, so they go in transposed.
        var model = Raymath.MatrixMultiply(Matrix4x4.Transpose(world), frameTransform);
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, frameView), frameProjection);
        // The normal matrix is the inverse transposed: its columns are the inverse's rows.
        var inverse = Raymath.MatrixInvert(model);
        var color = ColorConvert.ToColor(m.Color);
        return new MeshInstances.Instance
        {
            // GL reads a matrix column by column: the transpose of this layout.
            Mvp = Matrix4x4.Transpose(mvp),
            Model = Matrix4x4.Transpose(model),
            Normal0 = new Vector4(inverse.M11, inverse.M12, inverse.M13, inverse.M14),
            Normal1 = new Vector4(inverse.M21, inverse.M22, inverse.M23, inverse.M24),
            Normal2 = new Vector4(inverse.M31, inverse.M32, inverse.M33, inverse.M34),
            Color = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f),
        };
    }

    /// <summary>Bounding-sphere test of a unit-cell primitive under <paramref name="world"/>.</summary>
    private bool IsVisible(in Matrix4x4 world)
    {
        var centre = world.Translation;
        float diagonal = new Vector3(world.M11, world.M12, world.M13).LengthSquared()
            + new Vector3(world.M21, world.M22, world.M23).LengthSquared()
            + new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return frustum.Intersects(centre, 0.5f * MathF.Sqrt(diagonal) + CullMargin);
    }
}
