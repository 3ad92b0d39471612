using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

public sealed partial class LevelBuilder
{
    /// <summary>Depth of the course along z: the lane the runner uses is z = 0.</summary>
    public const float CourseDepth = 3f;

    /// <summary>How deep ground blocks reach below their top.</summary>
    public const float GroundThickness = 6f;

    private void BuildCourse(SceneObject sceneSet, SceneObject camera)
    {
        float courseStart = 0, courseEnd = 0;
        foreach (var p in layout.Pieces)
        {
            switch (p.Kind)
            {
                case PieceKind.Ground: Ground(p.Arg(0), p.Arg(1), p.Arg(2)); break;
                case PieceKind.Ramp: Ramp(p.Arg(0), p.Arg(1), p.Arg(2), p.Arg(3)); break;
                case PieceKind.GoldRow: GoldRow(p.Arg(0), p.Arg(1), p.Arg(2), (int)p.Arg(3)); break;
                case PieceKind.GoldArc: GoldArc(p.Arg(0), p.Arg(1), p.Arg(2), p.Arg(3), (int)p.Arg(4)); break;
                case PieceKind.Obstacle or PieceKind.Trap or PieceKind.Hay or PieceKind.Crane:
                    Hazard(HazardTable.Find(p.Kind, p.Variant)!, p, sceneSet);
                    break;
                case PieceKind.SlowDown: SlowDown(p.Arg(0), sceneSet, camera); break;
                case PieceKind.Finish: finishDistance ??= p.Arg(0); break;
                // Read where they are used: the start by the runner's placing, the kill zone below, the runner with the runners.
                case PieceKind.Start or PieceKind.KillZone or PieceKind.Runner: break;
                default: throw new InvalidOperationException($"Piece kind {p.Kind} has no builder.");
            }
            if (p.Kind is PieceKind.Ground or PieceKind.Ramp)
            {
                courseStart = Math.Min(courseStart, p.Arg(0));
                courseEnd = Math.Max(courseEnd, p.Arg(1));
            }
        }
        var kill = layout.First(PieceKind.KillZone);
        KillZone(courseStart - 30, courseEnd + 30, kill?.Arg(0) ?? -6f, sceneSet);
        Pond(courseStart - 40, courseEnd + 40);
    }

    /// <summary>A pond under the whole course, so that gaps open onto water rather than onto the sky.</summary>
    private void Pond(float from, float to)
    {
        // It reaches just far enough back to fill the view through a gap; the farm layer covers what lies behind.
        // It starts at the course's front face: water in front of it would show as a band under the ground.
        const float front = -CourseDepth / 2 + 0.05f, back = 16f;
        var o = scene.CreateObject("Pond", new Vector3(X((from + to) / 2), PondLevel, (front + back) / 2));
        o.AddComponent<MeshRenderer>(m =>
        {
            m.Color = LevelPalette.Water;
            m.Size = new Vector3(to - from, 0.4f, back - front);
        });
        o.AddComponent<MeshRenderer>(m =>
        {
            m.Color = LevelPalette.WaterDeep;
            m.Size = new Vector3(to - from, 8f, back - front);
            m.Offset = new Vector3(0, -4.2f, 0);
        });
    }

    /// <summary>Height of the pond's surface, below every ground top.</summary>
    public const float PondLevel = -2.8f;

    private float? finishDistance;

    private void Ground(float from, float to, float top)
    {
        float length = to - from;
        var o = scene.CreateObject($"Ground {from:0}-{to:0}", new Vector3(X((from + to) / 2), top, 0));
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(length, GroundThickness, CourseDepth);
            c.Center = new Vector3(0, -GroundThickness / 2, 0);
        });
        o.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Box;
            m.Color = LevelPalette.Dirt;
            m.Size = new Vector3(length, GroundThickness, CourseDepth);
            m.Offset = new Vector3(0, -GroundThickness / 2 - DirtBelowTop, 0);
        });
        o.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Box;
            m.Color = LevelPalette.Grass;
            m.Size = new Vector3(length + 0.1f, GrassThickness, CourseDepth + 0.1f);
            m.Offset = new Vector3(0, -GrassThickness / 2, 0);
        });
        // Tufts along the front edge break the long straight line of the grass.
        for (float d = from + 0.7f; d < to - 0.3f; d += 2.3f)
        {
            float wobble = MathF.Sin(d * 1.7f) * 0.5f;
            o.AddComponent<MeshRenderer>(m =>
            {
                m.Shape = PrimitiveShape.Sphere;
                m.Color = LevelPalette.GrassEdge;
                m.Size = new Vector3(0.7f + wobble * 0.3f, 0.35f, 0.5f);
                m.Offset = new Vector3(X(d) - X((from + to) / 2), -0.05f, -CourseDepth / 2);
            });
        }
    }

    private void Ramp(float from, float to, float topFrom, float topTo)
    {
        float length = to - from;
        float rise = topTo - topFrom;
        float angle = MathF.Atan2(rise, length);
        float slopeLength = MathF.Sqrt(length * length + rise * rise);
        var center = new Vector3(X((from + to) / 2), (topFrom + topTo) / 2, 0);
        var o = scene.CreateObject($"Ramp {from:0}-{to:0}", center);
        // A ramp rising towards −x leans its top surface back, towards +x.
        o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(slopeLength, 1f, CourseDepth);
            c.Center = new Vector3(0, -0.5f, 0);
        });
        // Grass over earth like the ground, and earth down to the ground's depth below it, so the
        // ramp reads as a slope of the course rather than a plank over the water. Each layer is as
        // deep straight down as the ground's (thinner across the slope by cos), so the vertex shade
        // down its front matches the ground beside it and the front reads as one face.
        float cos = MathF.Cos(angle), sin = MathF.Abs(MathF.Sin(angle));
        // Local +x runs down the slope of a ramp that rises along the course, up the slope of one that falls.
        float towardLow = rise >= 0 ? 1f : -1f;
        Slab(o, LevelPalette.Grass, slopeLength, 0f, GrassThickness, CourseDepth + 0.1f, cos, sin, towardLow);
        Slab(o, LevelPalette.Dirt, slopeLength, DirtBelowTop, GroundThickness, CourseDepth, cos, sin, towardLow);
    }

    /// <summary>Height of the grass layer on top of ground and ramps.</summary>
    private const float GrassThickness = 0.4f;

    /// <summary>The earth starts inside the grass, so no crack shows between the two.</summary>
    private const float DirtBelowTop = 0.2f;

    /// <summary>
    /// One layer of a ramp, <paramref name="below"/> to <paramref name="below"/> + <paramref name="thickness"/>
    /// under its surface measured straight down. Its low end reaches back under the ground it meets, so
    /// the corner the tilt lifts off that ground's end is filled. Its front lies in the ground's plane:
    /// where the two overlap their shades match, so it does not matter which one wins the depth
    /// test, and neither shows its end face as a crack, as it would a hair in front or behind.
    /// </summary>
    private static void Slab(SceneObject ramp, Rgba color, float slopeLength, float below, float thickness, float depth,
        float cos, float sin, float towardLow)
    {
        float reach = (below + thickness) * sin;
        ramp.AddComponent<MeshRenderer>(m =>
        {
            m.Color = color;
            m.Size = new Vector3(slopeLength + reach, thickness * cos, depth);
            m.Offset = new Vector3(towardLow * reach / 2, -(below + thickness / 2) * cos, 0);
        });
    }

    private void GoldRow(float from, float to, float height, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float d = count == 1 ? from : from + (to - from) * i / (count - 1);
            Gold(d, (layout.GroundTopAt(d) ?? 0f) + height);
        }
    }

    /// <summary>Gold over a jump: a parabola from <paramref name="baseHeight"/> up to <paramref name="rise"/> and down.</summary>
    private void GoldArc(float center, float width, float baseHeight, float rise, int count)
    {
        float ground = layout.GroundTopAt(center) ?? 0f;
        for (int i = 0; i < count; i++)
        {
            float u = count == 1 ? 0f : (float)i / (count - 1) * 2f - 1f;
            float d = center + u * width / 2;
            Gold(d, ground + baseHeight + (rise - baseHeight) * (1f - u * u));
        }
    }

    /// <summary>World width of a gold piece.</summary>
    private const float GoldSize = 0.6f;

    private void Gold(float distance, float y)
    {
        var o = scene.CreateObject("Gold", new Vector3(X(distance), y, 0), tag: Tags.Altin);
        o.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.42f; });
        // The counter's own shining coin, facing the viewer: turning about its own z (towards the camera) spins it like a wheel, never edge-on.
        var coin = assets.Sprite(SpriteCatalog.Coin);
        o.LocalScale = Vector3.One * (GoldSize / coin.WorldWidth);
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = coin; r.Order = GoldSpriteOrder; });
        o.AddComponent<AltinDonme>(s => s.rotateSpeed = 3);
    }

    /// <summary>Above the backdrop layers, which draw first.</summary>
    private const int GoldSpriteOrder = 10;

    private void SlowDown(float distance, SceneObject sceneSet, SceneObject camera)
    {
        var o = scene.CreateObject("SlowDown", new Vector3(X(distance), 0, 0));
        o.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(0.5f, 30f, CourseDepth);
            c.Center = new Vector3(0, 5f, 0);
        });
        o.AddComponent<KameraYavaslat>(k =>
        {
            k.cameraGO = camera;
            k.SceneSet = sceneSet;
        });
    }

    private void KillZone(float from, float to, float height, SceneObject sceneSet)
    {
        var o = scene.CreateObject("KillZone", new Vector3(X((from + to) / 2), height, 0));
        o.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(to - from, 2f, CourseDepth * 2);
        });
        o.AddComponent<Death>(d => d.SceneSet = sceneSet);
    }

    private static void Volume(SceneObject o, Vector3 size, float centerY) =>
        o.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = size;
            c.Center = new Vector3(0, centerY, 0);
        });

}
