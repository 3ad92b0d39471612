/*
 * Compiles one vertex and fragment shader pair on construction and keeps it until disposal.
 * SetLighting passes the scene's lighting to the fog uniforms, which the fragment stage uses to
 * blend each texel towards the fog colour.
 */
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// Unlit textured quads in the world (background sprites, blob shadows, particles) with the same
/// distance fog as the lit shader. Texture and vertex colour are premultiplied by alpha.
/// </summary>
public sealed class SpriteShader : IDisposable
{
    /// <summary>
    /// The attribute names, mvp and texture0 are raylib's default names, which it binds by itself;
    /// renaming one breaks that binding.
    /// </summary>
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 tint;
        out vec3 worldPos;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            // Quads are sent in world coordinates, so the position is the world position.
            worldPos = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The inserted fog source must precede main, which uses its fogColor and fogAmount. At full
    /// fog, a texel with alpha 0.5 becomes half of fogColor and keeps alpha 0.5; one with alpha 0
    /// adds no fog.
    /// </summary>
    private const string FragmentSource =
        """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in vec3 worldPos;
        uniform sampler2D texture0;
        out vec4 finalColor;

        """ + FogUniforms.Glsl +
        """
        void main()
        {
            vec4 c = texture(texture0, uv) * tint;
            // Premultiplied: the fog's share is scaled by the texel's coverage.
            finalColor = vec4(mix(c.rgb, fogColor * c.a, fogAmount(worldPos)), c.a);
        }
        """;

    private readonly FogUniforms fog;

    public SpriteShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // Needs the loaded shader, so it follows the load.
        fog = new FogUniforms(Shader);
    }

    public Shader Shader { get; }

    public void SetLighting(in SceneLighting lighting) => fog.Set(Shader, lighting);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
