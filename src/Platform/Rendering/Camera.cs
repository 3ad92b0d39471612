using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>The scene's view: a perspective camera looking along its object's forward axis, with sky, sun and fog.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 45f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 300f;

    public Rgba SkyTop { get; set; } = Rgba.Hex(0x5DA9F0);
    public Rgba SkyBottom { get; set; } = Rgba.Hex(0xCDEBFF);
    public Rgba FogColor { get; set; } = Rgba.Hex(0xCDEBFF);
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 160f;

    /// <summary>Direction the sunlight travels, in world space: from above, behind the viewer and from the screen's left.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));
    public Rgba SunColor { get; set; } = Rgba.Hex(0xFFF4E0);
    public Rgba Ambient { get; set; } = Rgba.Hex(0x7C8AA0);

    /// <summary>The point the camera looks at, one unit along its forward axis.</summary>
    public Vector3 Target => Object.Position + Object.Forward;
}
