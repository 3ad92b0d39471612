/*
 * Feeds a world shader its eye position and fog settings. The GLSL text declares the uniforms, the
 * constructor finds their locations by the same names, and Set uploads the lighting to them.
 */
using System.Numerics;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>The fog and eye uniforms both world shaders share, in GLSL and on the CPU side.</summary>
internal readonly struct FogUniforms
{
    /// <summary>Declarations and <c>fogAmount</c>, pasted into each world fragment shader.</summary>
    public const string Glsl =
        """
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        // 0 up to the fog's start, 1 from its end on.
        float fogAmount(vec3 p)
        {
            return clamp((distance(p, viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        }

        """;

    private readonly int viewPosition, fogColor, fogRange;

    public FogUniforms(Shader shader)
    {
        viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    }

    /// <summary>
    /// Takes the shader the constructor was given, since uniform locations belong to one linked
    /// program.
    /// </summary>
    public void Set(Shader shader, in SceneLighting lighting)
    {
        Raylib.SetShaderValue(shader, viewPosition, lighting.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        // Start goes in x and end in y, as fogAmount reads them: with 20 and 60, a point 30 away
        // gets 10 / 40 = 0.25.
        Raylib.SetShaderValue(shader, fogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
    }
}
