using System.Numerics;

namespace Barnrunner.Desktop;

/// <summary>A triangle mesh on the CPU: positions, normals, vertex colours (grey 0..1) and indices.</summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();

    /// <summary>Per-vertex shade that the lit shader multiplies into the renderer's colour.</summary>
    public List<float> Shades { get; } = new();

    public List<ushort> Indices { get; } = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(Vector3.Normalize(normal));
        // A little darker towards the bottom of the unit cell, so pieces look grounded.
        Shades.Add(0.8f + 0.2f * (position.Y + 0.5f));
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle facing the way its normals point; degenerate ones are dropped.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = Positions[a];
        var face = Vector3.Cross(Positions[b] - pa, Positions[c] - pa);
        if (face.LengthSquared() < 1e-12f) return;
        // Counter-clockwise seen from outside is front-facing; flip when the winding disagrees with the normals.
        if (Vector3.Dot(face, Normals[a] + Normals[b] + Normals[c]) < 0) (b, c) = (c, b);
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
