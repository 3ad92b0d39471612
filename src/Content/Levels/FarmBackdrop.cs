using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// The farm behind every course and the main scene: clouds, hills and the farmyard, following the
/// camera at their own rates, over a meadow that reaches from behind the course to under the farm.
/// </summary>
public static class FarmBackdrop
{
    /// <summary>Where the back meadow begins, just behind the course and the main scene's meadow.</summary>
    public const float MeadowFront = LevelBuilder.CourseDepth / 2 + 0.3f;

    /// <summary>How far it reaches back: under the farm layer, which covers what lies further back.</summary>
    public const float MeadowBack = 12f;

    /// <summary>Half its length along the course: past either end of the longest course.</summary>
    public const float MeadowHalfLength = 1200f;

    /// <summary>Adds the three layers; each repeats left and right of itself so that the loop never shows an edge.</summary>
    public static void Build(Scene scene, GameAssets assets, SceneObject camera)
    {
        BackMeadow(scene, camera.Position.X);
        Layer(SpriteCatalog.BackgroundClouds, 0.92f, y: 15f, z: 70f, scale: 6f, order: 0);
        Layer(SpriteCatalog.BackgroundHills, 0.75f, y: 4f, z: 55f, scale: 5f, order: 1);
        Layer(SpriteCatalog.BackgroundFarm, 0.45f, y: 1.2f, z: 30f, scale: 2.6f, order: 2);

        void Layer(string spriteName, float parallax, float y, float z, float scale, int order)
        {
            var sprite = assets.Sprite(spriteName);
            // The base sits where the looper puts it for the camera's start: base + camera x × parallax = camera x.
            var o = scene.CreateObject("Background " + spriteName, new Vector3(camera.Position.X * (1f - parallax), y, z));
            o.LocalScale = new Vector3(scale, scale, 1);
            o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.Order = order; });
            foreach (float side in new[] { -1f, 1f })
            {
                var copy = o.CreateChild("Repeat", new Vector3(side * sprite.WorldWidth, 0, 0));
                copy.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.Order = order; });
            }
            o.AddComponent<BackGroundLoop>(b =>
            {
                b.cam = camera;
                b.parallaxEffect = parallax;
            });
        }
    }

    /// <summary>Without it the sky shows as a seam between the ground in front and the farm layer's grass.</summary>
    private static void BackMeadow(Scene scene, float x)
    {
        const float length = 2 * MeadowHalfLength;
        var o = scene.CreateObject("BackMeadow", new Vector3(x, -0.3f, (MeadowFront + MeadowBack) / 2));
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.GrassEdge, new Vector3(length, 0.3f, MeadowBack - MeadowFront), new Vector3(0, -0.15f, 0));
        MeshPart.Add(o, PrimitiveShape.Box, LevelPalette.DirtDark, new Vector3(length, 3f, MeadowBack - MeadowFront), new Vector3(0, -1.8f, 0));
    }
}
