using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

public sealed partial class SceneRenderer
{
    /// <summary>Blob shadows per frame at most: each costs a ray cast.</summary>
    public const int MaxShadows = 8;

    /// <summary>How far below a caster the ground may lie and still take its shadow.</summary>
    private const float ShadowReach = 8f;

    private const float ShadowAlpha = 0.5f;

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
            var at = hit.Point + normal * 0.02f;
            Quad(at, along * halfX, across * halfZ, new Color((byte)0, (byte)0, (byte)0, ColorBytes.From(ShadowAlpha * fade)));
            ShadowsDrawn++;
        }
        for (int i = 0; i < shadowCount; i++) shadowCasters[i].Root = null!;
        EndWorldQuads();
    }
}
