using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// The desktop window and its two render targets: the screen (the game's render size, where the
/// interface is drawn too) and, when the quality level scales the 3D pass, the scene target.
/// The screen is shown letterboxed in the window.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Barnrunner";

    private RenderTexture2D screen;
    private RenderTexture2D scene;
    private bool hasScene;
    private int targetFps = -1;

    public GameWindow(int width = DefaultWidth, int height = DefaultHeight)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(320, 180);
        // Escape pauses the game; only the window's close button ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>Where the screen sits in the window this frame.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>The game's screen: the 3D pass and the interface, at the render size.</summary>
    public RenderTexture2D Screen => screen;

    /// <summary>Applies the game's display wishes for this frame and reports the screen size back to it.</summary>
    public void BeginFrame(DisplaySettings display)
    {
        int fps = Math.Max(0, display.TargetFrameRate);
        if (fps != targetFps)
        {
            Raylib.SetTargetFPS(fps);
            targetFps = fps;
        }
        // The game's screen is the render target, so that pointer positions, the canvas layout and
        // the drawing all share one pixel grid; it is the window's size until a render size is set.
        display.WindowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        display.WindowWidth = Width;
        display.WindowHeight = Height;
        var (w, h) = ScreenSize.Of(display, Width, Height);
        display.ScreenWidth = w;
        display.ScreenHeight = h;
        // Full screen is the player's (F11); the game's wish is answered with the window's real state.
        display.FullScreen = IsFullScreen;
        Resize(ref screen, w, h);
        Letterbox = Letterbox.Fit(Width, Height, w, h);
    }

    /// <summary>Full screen is the player's choice (F11); the window starts windowed.</summary>
    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>The target of the 3D pass: the screen itself at scale 1, else a texture of the scaled size.</summary>
    public RenderTexture2D SceneTarget(float renderScale)
    {
        int w = screen.Texture.Width, h = screen.Texture.Height;
        if (MathF.Abs(renderScale - 1f) < 0.01f)
        {
            if (hasScene)
            {
                Raylib.UnloadRenderTexture(scene);
                hasScene = false;
            }
            return screen;
        }
        int sw = Math.Clamp((int)MathF.Round(w * renderScale), 1, ScreenSize.MaxSide);
        int sh = Math.Clamp((int)MathF.Round(h * renderScale), 1, ScreenSize.MaxSide);
        if (!hasScene)
        {
            scene = Load(sw, sh);
            hasScene = true;
        }
        else
        {
            Resize(ref scene, sw, sh);
        }
        return scene;
    }

    /// <summary>Starts drawing on the screen; a scaled 3D pass is filtered onto it first.</summary>
    public void BeginScreen(RenderTexture2D sceneTarget)
    {
        Raylib.BeginTextureMode(screen);
        if (sceneTarget.Id != screen.Id)
            DrawOpaque(sceneTarget.Texture, new Rectangle(0, 0, screen.Texture.Width, screen.Texture.Height));
    }

    /// <summary>Ends the screen and shows it in the window, letterboxed.</summary>
    public void EndScreenAndPresent()
    {
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var box = Letterbox;
        DrawOpaque(screen.Texture, new Rectangle(box.X, box.Y, box.Width, box.Height));
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last presented screen to a PNG; the error text, or null.</summary>
    public string? SaveScreenshot(string path) => Screenshot.Save(screen, path);

    // Alpha left in a render texture by blending must not let the bars show through.
    private static void DrawOpaque(Texture2D texture, Rectangle destination)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom-up: a negative source height turns them upright.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), destination, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void Resize(ref RenderTexture2D target, int w, int h)
    {
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Load(w, h);
    }

    private static RenderTexture2D Load(int w, int h)
    {
        var target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    public void Dispose()
    {
        if (hasScene) Raylib.UnloadRenderTexture(scene);
        if (screen.Id != 0) Raylib.UnloadRenderTexture(screen);
        Raylib.CloseWindow();
    }
}
