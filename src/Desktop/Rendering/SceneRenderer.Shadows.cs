using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

public sealed partial class SceneRenderer
{
    /// <summary>Blob shadows per frame at most: each costs one to three ray casts.</summary>
    public const int MaxShadows = 8;

    /// <summary>How far below a caster the ground may lie and still take its shadow.</summary>
    private const float ShadowReach = 8f;

    private const float ShadowAlpha = 0.5f;

    /// <summary>How far a blob sits above the ground it lies on, so it never fights the ground in depth.</summary>
    private const float Lift = 0.02f;

    /// <summary>How far off the middle's plane the ground under an edge must be for the blob to fold.</summary>
    private const float BendTolerance = 0.01f;

    /// <summary>One blob: the world bounds of all shadow-casting pieces under one root object.</summary>
    private struct ShadowCaster
    {
        public SceneObject Root;
        public Vector3 Min, Max;
    }

    private readonly ShadowCaster[] shadowCasters = new ShadowCaster[MaxShadows];
    private int shadowCount;

    /// <summary>Shadows drawn in the last frame.</summary>
    public int ShadowsDrawn { get; private set; }

    // A model is many primitives; one blob under the whole model reads better than one per piece.
    private void AddShadowCaster(SceneObject owner, in Matrix4x4 world)
    {
        var root = owner;
        while (root.Parent != null) root = root.Parent;
        var centre = world.Translation;
        var extent = 0.5f * new Vector3(
            MathF.Abs(world.M11) + MathF.Abs(world.M21) + MathF.Abs(world.M31),
            MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32),
            MathF.Abs(world.M13) + MathF.Abs(world.M23) + MathF.Abs(world.M33));
        for (int i = 0; i < shadowCount; i++)
        {
            if (shadowCasters[i].Root != root) continue;
            shadowCasters[i].Min = Vector3.Min(shadowCasters[i].Min, centre - extent);
            shadowCasters[i].Max = Vector3.Max(shadowCasters[i].Max, centre + extent);
            return;
        }
        if (shadowCount == MaxShadows) return;
        shadowCasters[shadowCount++] = new ShadowCaster { Root = root, Min = centre - extent, Max = centre + extent };
    }

    private void DrawShadows(Engine engine)
    {
        ShadowsDrawn = 0;
        if (shadowCount == 0) return;
        BeginWorldQuads();
        Rlgl.SetTexture(softDot.Id);
        for (int i = 0; i < shadowCount; i++)
        {
            ref var caster = ref shadowCasters[i];
            var centre = (caster.Min + caster.Max) * 0.5f;
            float halfHeight = (caster.Max.Y - caster.Min.Y) * 0.5f;
            // From the middle of the model, which its own collider contains, so the cast skips it.
            if (!engine.Physics.Raycast(centre, -Vector3.UnitY, halfHeight + ShadowReach, out var hit)) continue;
            float lift = Math.Max(0f, caster.Min.Y - hit.Point.Y);
            float fade = 1f - Math.Clamp(lift / ShadowReach, 0f, 1f);
            if (fade <= 0.01f) continue;
            float spread = 1.25f + 0.1f * lift;
            float halfX = Math.Max(0.15f, (caster.Max.X - caster.Min.X) * 0.5f * spread);
            // The camera looks along the ground, so a blob needs some depth to be seen at all.
            float halfZ = Math.Max(0.8f * halfX, (caster.Max.Z - caster.Min.Z) * 0.5f * spread);
            var normal = hit.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.Normal) : Vector3.UnitY;
            var along = Vector3.UnitX - normal * normal.X;
            along = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.UnitZ;
            var across = Vector3.Cross(normal, along);
            var at = hit.Point + normal * Lift;
            var color = new Color((byte)0, (byte)0, (byte)0, ColorBytes.From(ShadowAlpha * fade));
            float reach = halfHeight + ShadowReach + halfX;
            var back = GroundUnder(engine, centre - along * halfX, reach, at - along * halfX, hit.Point, normal);
            var front = GroundUnder(engine, centre + along * halfX, reach, at + along * halfX, hit.Point, normal);
            // Where the ground bends under the blob (the foot or top of a ramp) it folds in the middle,
            // each half lying on the ground under its edge, so the slope does not cut it off.
            if (back.Bent || front.Bent) BentQuad(back.Point, at, front.Point, across * halfZ, color);
            else Quad(at, along * halfX, across * halfZ, color);
            ShadowsDrawn++;
        }
        for (int i = 0; i < shadowCount; i++) shadowCasters[i].Root = null!;
        EndWorldQuads();
    }

    /// <summary>
    /// Where a blob's edge lies: on the ground straight under <paramref name="origin"/>, or at
    /// <paramref name="flat"/> (on the plane under its middle) when that ground is the same plane or missing.
    /// </summary>
    private static (Vector3 Point, bool Bent) GroundUnder(Engine engine, Vector3 origin, float reach, Vector3 flat, Vector3 planePoint, Vector3 planeNormal)
    {
        if (!engine.Physics.Raycast(origin, -Vector3.UnitY, reach, out var hit)) return (flat, false);
        if (MathF.Abs(Vector3.Dot(hit.Point - planePoint, planeNormal)) < BendTolerance) return (flat, false);
        var normal = hit.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.Normal) : Vector3.UnitY;
        return (hit.Point + normal * Lift, true);
    }

    /// <summary>A blob folded at <paramref name="middle"/>: its back half ends at <paramref name="back"/>, its front half at <paramref name="front"/>.</summary>
    private static void BentQuad(Vector3 back, Vector3 middle, Vector3 front, Vector3 up, Color color)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(back + up, 0, 0);
        Vertex(back - up, 0, 1);
        Vertex(middle - up, 0.5f, 1);
        Vertex(middle + up, 0.5f, 0);
        Vertex(middle + up, 0.5f, 0);
        Vertex(middle - up, 0.5f, 1);
        Vertex(front - up, 1, 1);
        Vertex(front + up, 1, 0);
        Rlgl.End();
    }
}
