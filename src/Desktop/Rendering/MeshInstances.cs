using System.Numerics;
using System.Runtime.InteropServices;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// One frame's draws of each primitive shape, drawn instanced: every instance brings its own
/// matrices and colour as vertex attributes, so a shape costs one draw call and no uniform
/// uploads however many times it appears. The buffers grow and are reused; a frame allocates nothing.
/// </summary>
public sealed class MeshInstances : IDisposable
{
    /// <summary>What one drawn mesh brings, laid out as the lit shader's instance attributes read it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Instance
    {
        /// <summary>Model-view-projection and model matrices, column by column as GL takes them.</summary>
        public Matrix4x4 Mvp, Model;

        /// <summary>The first three columns of the normal matrix.</summary>
        public Vector4 Normal0, Normal1, Normal2;

        public Vector4 Color;
    }

    // The mesh's own attributes take locations 0 to 3; the instance's follow, as LitShader declares them.
    public const int FirstLocation = 4;
    private const int Vec4Count = 12;
    private static readonly int Stride = Marshal.SizeOf<Instance>();

    private readonly PrimitiveMeshes meshes;
    private readonly Batch[] batches;

    public MeshInstances(PrimitiveMeshes meshes)
    {
        this.meshes = meshes;
        batches = new Batch[Enum.GetValues<PrimitiveShape>().Length];
        for (int i = 0; i < batches.Length; i++) batches[i] = new Batch(meshes[(PrimitiveShape)i]);
    }

    public void Clear()
    {
        for (int i = 0; i < batches.Length; i++) batches[i].Count = 0;
    }

    /// <summary>Adds an instance; its index in the shape's list.</summary>
    public int Add(PrimitiveShape shape, in Instance instance)
    {
        var batch = batches[(int)shape];
        if (batch.Count == batch.Items.Length) Array.Resize(ref batch.Items, batch.Items.Length * 2);
        batch.Items[batch.Count] = instance;
        return batch.Count++;
    }

    /// <summary>Sends the frame's instances to the GPU, one buffer update per shape used.</summary>
    public unsafe void Upload()
    {
        for (int i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            if (batch.Count == 0) continue;
            if (batch.Capacity < batch.Count) batch.Allocate(batch.Items.Length);
            fixed (Instance* data = batch.Items)
                Rlgl.UpdateVertexBuffer(batch.Buffer, data, batch.Count * Stride, 0);
        }
    }

    /// <summary>Draws <paramref name="count"/> uploaded instances of <paramref name="shape"/> from <paramref name="first"/> on; the shader is the caller's.</summary>
    public unsafe void Draw(PrimitiveShape shape, int first, int count)
    {
        if (count <= 0) return;
        var batch = batches[(int)shape];
        var mesh = meshes[shape];
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (batch.Offset != first) batch.Point(first);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
    }

    public void Dispose()
    {
        for (int i = 0; i < batches.Length; i++) batches[i].Unload();
    }

    /// <summary>One shape's instances: the list on the CPU and the buffer bound to the shape's vertex array.</summary>
    private sealed class Batch
    {
        private readonly uint vao;
        public Instance[] Items = new Instance[16];
        public int Count, Capacity;
        public uint Buffer;

        /// <summary>The instance the vertex array's attributes start at.</summary>
        public int Offset;

        public Batch(Mesh mesh) => vao = mesh.VaoId;

        public unsafe void Allocate(int capacity)
        {
            Unload();
            Buffer = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
            Capacity = capacity;
            Rlgl.EnableVertexArray(vao);
            Point(0);
            for (int k = 0; k < Vec4Count; k++)
            {
                Rlgl.EnableVertexAttribute((uint)(FirstLocation + k));
                Rlgl.SetVertexAttributeDivisor((uint)(FirstLocation + k), 1);
            }
            Rlgl.DisableVertexArray();
            Rlgl.DisableVertexBuffer();
        }

        /// <summary>Points the vertex array's instance attributes at instance <paramref name="first"/>; the array must be bound.</summary>
        public void Point(int first)
        {
            Rlgl.EnableVertexBuffer(Buffer);
            for (int k = 0; k < Vec4Count; k++)
                Rlgl.SetVertexAttribute((uint)(FirstLocation + k), 4, Rlgl.FLOAT, false, Stride, first * Stride + k * 16);
            Offset = first;
        }

        public void Unload()
        {
            if (Buffer == 0) return;
            Rlgl.UnloadVertexBuffer(Buffer);
            Buffer = 0;
            Capacity = 0;
        }
    }
}
