using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

public sealed partial class SceneRenderer
{
    private int quadDepth;

    /// <summary>Textured world quads: premultiplied blend, depth tested but not written, both faces.</summary>
    private void BeginWorldQuads()
    {
        if (quadDepth++ > 0) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(spriteShader.Shader);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    private void EndWorldQuads()
    {
        if (--quadDepth > 0) return;
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    /// <summary>A quad about <paramref name="centre"/>; <paramref name="right"/> and <paramref name="up"/> are half extents, the image's right and top.</summary>
    private static void Quad(Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(centre - right + up, 0, 0);
        Vertex(centre - right - up, 0, 1);
        Vertex(centre + right - up, 1, 1);
        Vertex(centre + right + up, 1, 0);
        Rlgl.End();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawSprites()
    {
        if (sprites.Count == 0) return;
        spriteOrder.Eye = eye;
        sprites.Sort(spriteOrder.Comparison);
        uint bound = uint.MaxValue;
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var sprite = s.Sprite!;
            var m = s.Object.LocalToWorld;
            // The image faces −z, where the camera stands; seen from there its right is the object's −x.
            var right = Vector3.TransformNormal(new Vector3(-sprite.WorldWidth * 0.5f, 0, 0), m);
            var up = Vector3.TransformNormal(new Vector3(0, sprite.WorldHeight * 0.5f, 0), m);
            var centre = m.Translation;
            float radius = MathF.Sqrt(right.LengthSquared() + up.LengthSquared());
            if (!frustum.Intersects(centre, radius + CullMargin)) continue;
            var texture = textures.Get(sprite);
            if (texture.Id != bound)
            {
                Rlgl.SetTexture(texture.Id);
                bound = texture.Id;
            }
            var tint = SpriteTextures.Premultiplied(s.Tint);
            if (textures.CellsOf(sprite.Name) is { } cells) FilledCells(centre, right, up, tint, cells);
            else Quad(centre, right, up, tint);
        }
    }

    /// <summary>
    /// A backdrop layer's quad as the runs of its filled cells, row by row: the empty ones, most of
    /// the layer, cost the rasteriser nothing. Each grid point is placed by one formula, so that
    /// neighbouring pieces meet exactly.
    /// </summary>
    private void FilledCells(Vector3 centre, Vector3 right, Vector3 up, Color color, LayerCells cells)
    {
        var topLeft = centre - right + up;
        var across = right * 2f;
        var down = -up * 2f;
        for (int row = 0; row < cells.Rows; row++)
        {
            float v0 = cells.V(row), v1 = cells.V(row + 1);
            for (int first = 0; first < cells.Columns; first++)
            {
                if (!cells.IsFilled(first, row)) continue;
                int end = first + 1;
                while (end < cells.Columns && cells.IsFilled(end, row)) end++;
                float u0 = cells.U(first), u1 = cells.U(end);
                var a = topLeft + across * u0 + down * v0;
                var b = topLeft + across * u1 + down * v1;
                var middle = (a + b) * 0.5f;
                if (frustum.Intersects(middle, Vector3.Distance(a, b) * 0.5f + CullMargin))
                {
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                    Vertex(a, u0, v0);
                    Vertex(topLeft + across * u0 + down * v1, u0, v1);
                    Vertex(b, u1, v1);
                    Vertex(topLeft + across * u1 + down * v0, u1, v0);
                    Rlgl.End();
                }
                first = end;
            }
        }
    }

    private void DrawParticles()
    {
        for (int e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            var texture = effect.Sprite != null ? textures.Get(effect.Sprite) : softDot;
            Rlgl.SetTexture(texture.Id);
            var particles = effect.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                float half = p.Size * 0.5f;
                if (half <= 0 || p.Color.A <= 0.004f) continue;
                if (!frustum.Intersects(p.Position, half)) continue;
                Quad(p.Position, viewRight * half, viewUp * half, SpriteTextures.Premultiplied(p.Color));
            }
        }
    }

    /// <summary>Lower orders first; within an order, farther first so nearer ones cover them.</summary>
    private sealed class SpriteOrder
    {
        public Vector3 Eye;

        public SpriteOrder() => Comparison = Compare;

        /// <summary>Made once: sorting through an IComparer would make a new delegate every frame.</summary>
        public Comparison<SpriteRenderer> Comparison { get; }

        private int Compare(SpriteRenderer a, SpriteRenderer b)
        {
            if (ReferenceEquals(a, b)) return 0;
            int byOrder = a.Order.CompareTo(b.Order);
            if (byOrder != 0) return byOrder;
            return Vector3.DistanceSquared(b.Object.Position, Eye).CompareTo(Vector3.DistanceSquared(a.Object.Position, Eye));
        }
    }
}
