/*
 * Compiles the GLSL program for instanced primitives and uploads the lighting that all instances
 * in a draw share. Matrices and colour arrive per instance as vertex attributes, so only sun,
 * ambient, eye and fog are uniforms. The constructor loads the shader and looks up the uniform
 * locations, which SetLighting then writes to; it has to run before the draws that should use the
 * new values.
 */
using System.Numerics;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// The one shader every primitive is drawn with: sun, sky-tinted ambient, distance fog, vertex
/// shade. Drawn instanced: each instance's matrices and colour come as attributes (<see cref="MeshInstances"/>).
/// </summary>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// The explicit locations must match the order of MeshInstances.Instance: a mat4 takes four
    /// slots, so mvp fills 4 to 7, matModel 8 to 11, and the normal columns and colour 12 to 15.
    /// </summary>
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 4) in mat4 mvp;
        layout(location = 8) in mat4 matModel;
        layout(location = 12) in vec4 normal0;
        layout(location = 13) in vec4 normal1;
        layout(location = 14) in vec4 normal2;
        layout(location = 15) in vec4 instanceColor;
        out vec3 worldPos;
        out vec3 worldNormal;
        out float shade;
        flat out vec4 colDiffuse;
        void main()
        {
            worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            // The normal matrix's last column meets the normal's w of 0.
            worldNormal = (mat4(normal0, normal1, normal2, vec4(0.0)) * vec4(vertexNormal, 0.0)).xyz;
            shade = vertexColor.r;
            colDiffuse = instanceColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The fog text sits before main because main calls fogAmount and also reads viewPosition,
    /// which is declared there. The wrapped sun term is 1 for a face square to the sun, 0.3 / 1.3
    /// or about 0.23 for one edge-on, and 0 once facing drops to -0.3. Fog mixes only the colour;
    /// alpha stays the instance's.
    /// </summary>
    private const string FragmentSource =
        """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in float shade;
        flat in vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;

        """ + FogUniforms.Glsl +
        """
        void main()
        {
            vec3 n = normalize(worldNormal);
            float facing = dot(n, -sunDirection);
            // Wrapped diffuse keeps the faces turned from the sun readable instead of flat.
            float sun = clamp((facing + 0.3) / 1.3, 0.0, 1.0);
            // Faces looking up catch more of the sky than faces looking down.
            float sky = 0.7 + 0.3 * n.y;
            // A soft fill from the viewer keeps the faces the camera sees readable whatever the sun does.
            float fill = max(dot(n, normalize(viewPosition - worldPos)), 0.0);
            vec3 light = ambientColor * sky * 0.8 + sunColor * (sun * 0.6 + fill * 0.25);
            vec3 color = colDiffuse.rgb * shade * light;
            finalColor = vec4(mix(color, fogColor, fogAmount(worldPos)), colDiffuse.a);
        }
        """;

    private readonly int sunDirection, sunColor, ambient;
    private readonly FogUniforms fog;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        fog = new FogUniforms(Shader);
    }

    public Shader Shader { get; }

    public void SetLighting(in SceneLighting lighting)
    {
        Raylib.SetShaderValue(Shader, sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        // Also sets viewPosition, which the fill light needs as well as the fog.
        fog.Set(Shader, lighting);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
