/*
 * Builds every shape through PrimitiveMeshBuilder, copies it into raylib meshes and keeps them
 * until Dispose. The constructor uploads at once, so the window must already be open. The indexer
 * hands out struct copies that share the same GPU buffers, so callers must not unload them.
 */
using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>The primitive meshes on the GPU, one per shape, uploaded once.</summary>
public sealed class PrimitiveMeshes : IDisposable
{
    /// <summary>
    /// Indexed by the enum's number, so its values must run from 0 without gaps.
    /// </summary>
    private readonly Mesh[] meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];

    public PrimitiveMeshes()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            meshes[(int)shape] = Upload(PrimitiveMeshBuilder.Build(shape));
    }

    public Mesh this[PrimitiveShape shape] => meshes[(int)shape];

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Color>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = data.Normals[i];
            // Clamped before the cast so that the byte cannot wrap; a shade of 0.5 becomes 128.
            byte shade = (byte)Math.Clamp(MathF.Round(data.Shades[i] * 255f), 0, 255);
            colors[i] = new Color(shade, shade, shade, (byte)255);
        }
        for (int i = 0; i < data.Indices.Count; i++) indices[i] = data.Indices[i];
        // Writes the GPU handles into mesh, so it must come before the return.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++) Raylib.UnloadMesh(meshes[i]);
    }
}
