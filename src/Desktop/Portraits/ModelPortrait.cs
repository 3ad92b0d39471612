using System.Numerics;
using Barnrunner.Content;
using Barnrunner.Platform;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// Market portraits drawn from the characters' own runner models: the model a level builds, lit
/// and outlined by <see cref="PortraitRaster"/>, on a sunny card of the character's colour. Laid out
/// on a 256-unit square.
/// </summary>
public static class ModelPortrait
{
    private const float Design = 256f;
    private const int RasterSize = 320;
    private static readonly SKRect CardRect = new(8, 6, 248, 246);
    private static readonly Vector3 Ink = new(0.16f, 0.1f, 0.06f);
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.5f, 0.85f, -0.75f));

    // The unit meshes the renderer draws, on the CPU; built once per shape.
    private static readonly MeshData[] Meshes = BuildMeshes();

    /// <summary>Draws character <paramref name="character"/>'s card with the card colours <paramref name="light"/> to <paramref name="dark"/>.</summary>
    public static void Draw(SKCanvas canvas, int character, SKColor light, SKColor dark)
    {
        using var card = ArtShapes.RoundRect(CardRect, 36);
        ArtShapes.DropShadow(canvas, card, 4, 4);
        canvas.Save();
        canvas.ClipPath(card, antialias: true);
        using (var fill = ArtShapes.Radial(light, dark, 128, 100, 200))
            canvas.DrawRect(CardRect, fill);
        Rays(canvas);
        using (var model = Render(character))
        using (var paint = new SKPaint { FilterQuality = SKFilterQuality.High, IsAntialias = true })
            canvas.DrawBitmap(model, new SKRect(0, 0, Design, Design), paint);
        canvas.Restore();
        ArtShapes.Gloss(canvas, card, CardRect.Top, CardRect.Top + 70, 60);
        using var frame = ArtShapes.Stroke(SKColors.White, 8);
        canvas.DrawPath(card, frame);
    }

    /// <summary>The model of <paramref name="character"/>, framed to fill most of the square, on a clear background.</summary>
    public static SKBitmap Render(int character)
    {
        var engine = new Engine();
        try
        {
            var root = PortraitModel.Build(engine, character);
            var parts = new List<MeshRenderer>();
            root.GetComponentsInChildren(parts);
            parts.RemoveAll(m => !m.Enabled || !m.Object.ActiveInHierarchy || m.Color.A < 0.5f);
            return Rasterise(parts);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    private static SKBitmap Rasterise(List<MeshRenderer> parts)
    {
        using var raster = new PortraitRaster(RasterSize);
        // Seen from the front of the course (−z), as the levels' camera sees it: screen right is −x.
        static Vector3 View(Vector3 p) => new(-p.X, p.Y, p.Z);
        var (min, max) = Bounds(parts, View);
        float extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        float scale = raster.Size * 0.8f / MathF.Max(extent, 1e-3f);
        var centre = (min + max) * 0.5f;
        // The feet stand a little below the middle, so the head has room under the card's gloss.
        var offset = new Vector2(raster.Size * 0.5f, raster.Size * 0.53f);
        Vector3 Pixel(Vector3 world)
        {
            var v = View(world);
            return new Vector3(offset.X + (v.X - centre.X) * scale, offset.Y - (v.Y - centre.Y) * scale, v.Z);
        }

        for (int p = 0; p < parts.Count; p++)
        {
            var m = parts[p];
            var mesh = Meshes[(int)m.Shape];
            var world = m.WorldMatrix;
            Matrix4x4.Invert(world, out var inverse);
            var normals = Matrix4x4.Transpose(inverse);
            var baseColour = new Vector3(m.Color.R, m.Color.G, m.Color.B);
            var at = new Vector3[mesh.VertexCount];
            var lit = new Vector3[mesh.VertexCount];
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                at[v] = Pixel(Vector3.Transform(mesh.Positions[v], world));
                var n = Vector3.TransformNormal(mesh.Normals[v], normals);
                n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                float shade = mesh.Shades[v] * (0.5f + 0.6f * MathF.Max(0f, Vector3.Dot(n, Light)));
                lit[v] = baseColour * shade;
            }
            var ix = mesh.Indices;
            for (int t = 0; t + 2 < ix.Count; t += 3)
                raster.Triangle(at[ix[t]], at[ix[t + 1]], at[ix[t + 2]], lit[ix[t]], lit[ix[t + 1]], lit[ix[t + 2]], p + 1);
        }
        return raster.ToBitmap(Ink, rim: 6, step: 0.08f);
    }

    private static (Vector3 Min, Vector3 Max) Bounds(List<MeshRenderer> parts, Func<Vector3, Vector3> view)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var m in parts)
        {
            var world = m.WorldMatrix;
            foreach (var p in Meshes[(int)m.Shape].Positions)
            {
                var v = view(Vector3.Transform(p, world));
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        }
        return parts.Count == 0 ? (Vector3.Zero, Vector3.One) : (min, max);
    }

    // Soft rays from behind the character.
    private static void Rays(SKCanvas canvas)
    {
        using var ray = ArtShapes.Solid(SKColors.White.WithAlpha(45));
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * 30f * MathF.PI / 180f, a1 = (i * 30f + 14f) * MathF.PI / 180f;
            using var wedge = ArtShapes.Polygon(new(128, 130),
                new(128 + 260 * MathF.Cos(a0), 130 + 260 * MathF.Sin(a0)),
                new(128 + 260 * MathF.Cos(a1), 130 + 260 * MathF.Sin(a1)));
            canvas.DrawPath(wedge, ray);
        }
    }

    private static MeshData[] BuildMeshes()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        var meshes = new MeshData[shapes.Length];
        foreach (var shape in shapes) meshes[(int)shape] = PrimitiveMeshBuilder.Build(shape);
        return meshes;
    }
}
