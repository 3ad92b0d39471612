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
        for (int i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            DrawMesh(item.Renderer, item.World);
        }
        for (int i = 0; i < opaque.Count; i++) opaque[i] = default;
    }

    private void DrawTranslucentMeshes()
    {
        for (int i = 0; i < translucent.Count; i++)
        {
            var m = translucent[i];
            DrawMesh(m, m.WorldMatrix);
        }
    }

    private unsafe void DrawMesh(MeshRenderer m, in Matrix4x4 world)
    {
        var material = lit.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToColor(m.Color);
        // raylib multiplies column vectors; the engine's matrices are row-vector, so they go in transposed.
        Raylib.DrawMesh(primitives[m.Shape], material, Matrix4x4.Transpose(world));
        MeshesDrawn++;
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
