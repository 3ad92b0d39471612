/*
 * Gathers one camera's light and fog into plain values, replacing a missing sun direction and an
 * empty fog range.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>The light and fog of a frame, read once from the active camera.</summary>
public readonly record struct SceneLighting(
    Vector3 Eye, Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient,
    Vector3 FogColor, float FogStart, float FogEnd)
{
    public static SceneLighting From(Camera camera, Vector3 eye)
    {
        var sun = camera.SunDirection;
        // A direction shorter than 0.0001 cannot be normalised reliably, so the sun then shines
        // straight down.
        sun = sun.LengthSquared() > 1e-8f ? Vector3.Normalize(sun) : -Vector3.UnitY;
        // Fog from 50 to 50 ends at 50.01.
        return new SceneLighting(eye, sun, Rgb(camera.SunColor), Rgb(camera.Ambient),
            Rgb(camera.FogColor), camera.FogStart, Math.Max(camera.FogEnd, camera.FogStart + 0.01f));
    }

    private static Vector3 Rgb(Rgba c) => new(c.R, c.G, c.B);
}
