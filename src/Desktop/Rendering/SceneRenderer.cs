using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;
using Camera = Barnrunner.Platform.Camera;

namespace Barnrunner.Desktop;

/// <summary>
/// Draws the active scene into the current render target: the sky gradient, every active
/// <see cref="MeshRenderer"/> with the lit shader, blob shadows, world sprites and particles,
/// as the active <see cref="Camera"/> sees them. Lists and matrices are reused; a frame allocates nothing.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    /// <summary>Extra radius when culling, so nothing pops at the edges.</summary>
    private const float CullMargin = 1f;

    private readonly SpriteTextures textures;
    private readonly PrimitiveMeshes primitives = new();
    private readonly MeshInstances instances;
    private readonly LitShader lit = new();
    private readonly SpriteShader spriteShader = new();
    private readonly Texture2D softDot;
    private readonly List<MeshRenderer> meshes = new();
    private readonly List<MeshRenderer> translucent = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<ParticleEffect> effects = new();
    private readonly SpriteOrder spriteOrder = new();
    private Camera? camera;
    private Frustum frustum;
    private Vector3 eye, viewForward, viewRight, viewUp;
    private int appliedQuality = -1;
    private Scene? spritesLoadedFor;

    public SceneRenderer(SpriteTextures textures)
    {
        this.textures = textures;
        instances = new MeshInstances(primitives);
        softDot = SoftDotTexture(64);
    }

    /// <summary>Meshes drawn in the last frame, after culling (for benchmarks and tests).</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Draws the scene of <paramref name="engine"/> into the current target of the given size.</summary>
    public void Draw(Engine engine, int width, int height)
    {
        var quality = QualityLevel.Of(engine.Display.QualityLevel);
        ApplyParticleScale(engine, quality);
        Gather(engine);
        MeshesDrawn = 0;

        if (camera == null)
        {
            Raylib.ClearBackground(new Color(24, 28, 36, 255));
            return;
        }

        var cameraObject = camera.Object;
        eye = cameraObject.Position;
        var target = camera.Target;
        viewForward = target - eye;
        viewForward = viewForward.LengthSquared() > 1e-10f ? Vector3.Normalize(viewForward) : Vector3.UnitZ;
        var up = cameraObject.Up;
        viewRight = Vector3.Cross(viewForward, up);
        viewRight = viewRight.LengthSquared() > 1e-10f ? Vector3.Normalize(viewRight) : -Vector3.UnitX;
        viewUp = Vector3.Cross(viewRight, viewForward);

        float near = Math.Max(0.01f, camera.Near);
        float far = Math.Max(near + 0.1f, camera.Far);
        float fov = Math.Clamp(camera.FieldOfView, 1f, 170f);
        float aspect = width / (float)Math.Max(1, height);
        var view = Matrix4x4.CreateLookAt(eye, target, viewUp);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov * MathF.PI / 180f, aspect, near, far);
        frustum = Frustum.FromViewProjection(view * projection);

        var lighting = SceneLighting.From(camera, eye);
        lit.SetLighting(lighting);
        spriteShader.SetLighting(lighting);

        Raylib.ClearBackground(ColorConvert.ToColor(camera.SkyBottom));
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(new Camera3D(eye, target, viewUp, fov, CameraProjection.Perspective));
        DrawMeshes(quality.Shadows);
        DrawSky(far, fov, aspect);
        if (quality.Shadows) DrawShadows(engine);
        DrawTranslucentMeshes();
        BeginWorldQuads();
        DrawSprites();
        DrawParticles();
        EndWorldQuads();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// The sky gradient on a quad just inside the far plane, drawn after the opaque meshes so that
    /// only the pixels they left open are filled.
    /// </summary>
    private void DrawSky(float far, float fov, float aspect)
    {
        float distance = far * 0.98f;
        float halfHeight = distance * MathF.Tan(fov * MathF.PI / 360f) * 1.02f;
        var centre = eye + viewForward * distance;
        var right = viewRight * (halfHeight * aspect);
        var up = viewUp * halfHeight;
        var top = ColorConvert.ToColor(camera!.SkyTop);
        var bottom = ColorConvert.ToColor(camera.SkyBottom);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        SkyVertex(centre - right + up, top);
        SkyVertex(centre - right - up, bottom);
        SkyVertex(centre + right - up, bottom);
        SkyVertex(centre + right + up, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void SkyVertex(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void Gather(Engine engine)
    {
        meshes.Clear();
        translucent.Clear();
        sprites.Clear();
        effects.Clear();
        camera = null;
        var all = engine.AllComponents;
        // Sized for the whole scene, so a stretch of the course with more in view grows no list mid-run.
        meshes.EnsureCapacity(all.Count);
        sprites.EnsureCapacity(all.Count);
        effects.EnsureCapacity(all.Count);
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case MeshRenderer m: meshes.Add(m); break;
                case SpriteRenderer s when s.Sprite != null: sprites.Add(s); break;
                case ParticleEffect p when p.ParticleCount > 0: effects.Add(p); break;
                case Camera cam: camera ??= cam; break;
            }
        }
        translucent.EnsureCapacity(meshes.Count);
        opaque.EnsureCapacity(meshes.Count);
        if (engine.Scenes.Active != spritesLoadedFor)
        {
            spritesLoadedFor = engine.Scenes.Active;
            LoadSprites(all);
        }
    }

    // A sprite first seen mid-run (a warning sign, a particle) would be drawn and uploaded in that
    // frame, making garbage: every sprite the scene holds, shown yet or not, comes with its first frame.
    private void LoadSprites(IReadOnlyList<Component> all)
    {
        for (int i = 0; i < all.Count; i++)
        {
            switch (all[i])
            {
                case SpriteRenderer { Sprite: { } sprite }: textures.Get(sprite); break;
                case ParticleEffect { Sprite: { } sprite }: textures.Get(sprite); break;
            }
        }
    }

    private void ApplyParticleScale(Engine engine, QualityLevel quality)
    {
        int level = engine.Display.QualityLevel;
        if (level == appliedQuality) return;
        appliedQuality = level;
        ParticleSettings.Of(engine).ParticleCountScale = quality.ParticleScale;
    }

    /// <summary>A white disc fading to clear, premultiplied: the fallback particle and the blob shadow.</summary>
    private static Texture2D SoftDotTexture(int size)
    {
        var image = Raylib.GenImageGradientRadial(size, size, 0f, Color.White, new Color(255, 255, 255, 0));
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(softDot);
        instances.Dispose();
        primitives.Dispose();
        lit.Dispose();
        spriteShader.Dispose();
    }
}
