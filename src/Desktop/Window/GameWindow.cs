using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// The desktop window and the frame's targets. When the game's screen (its render size) is the
/// window's size, the frame is drawn straight into the window: the 3D pass too at render scale 1,
/// else into a scene texture that is filtered onto the window in one copy. A render size of its
/// own makes the screen a texture of that size, shown letterboxed in the window.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Barnrunner";

    private RenderTexture2D screen;
    private RenderTexture2D scene;
    private int targetFps = -1;
    private bool sceneScaled, drawingWindow;

    public GameWindow(int width = DefaultWidth, int height = DefaultHeight)
    {
        QuietLibraryLog();
        using (var display = DisplayCheck.Connect(out string? problem))
        {
            if (problem != null) throw new InvalidOperationException($"The window could not be opened: {problem}.");
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            bool emptyCompose = ComposeTable.UseEmpty();
            try
            {
                Raylib.InitWindow(width, height, Title);
            }
            finally
            {
                if (emptyCompose) ComposeTable.Restore();
            }
        }
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(320, 180);
        // Escape pauses the game; only the window's close button ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        DisplayErrors.Install();
    }

    /// <summary>Keeps the window library's start-up chatter off the output: only its warnings and errors.</summary>
    public static void QuietLibraryLog() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool CloseRequested => Lost != null || Raylib.WindowShouldClose();

    /// <summary>Why the window went away from outside (destroyed by the desktop or another program, the display gone); null while it is there.</summary>
    public string? Lost => DisplayErrors.WindowLost;

    /// <summary>
    /// Runs when the connection to the display is cut, from inside the window library's call that
    /// found it: it must save, report and end the process, and must not touch the window.
    /// </summary>
    public Action? ConnectionLost
    {
        set => DisplayErrors.ConnectionLost = value;
    }
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>Where the screen sits in the window this frame.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>The screen's size this frame, in pixels: what the interface is laid out on.</summary>
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    /// <summary>Whether the screen is the window itself this frame (no letterbox, no screen texture).</summary>
    public bool ScreenIsWindow { get; private set; }

    /// <summary>Applies the game's display wishes for this frame and reports the screen size back to it.</summary>
    public void BeginFrame(DisplaySettings display)
    {
        int fps = Math.Max(0, display.TargetFrameRate);
        if (fps != targetFps)
        {
            Raylib.SetTargetFPS(fps);
            targetFps = fps;
        }
        display.WindowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        // Pointer positions, the canvas layout and the drawing all share the screen's pixel grid;
        // it is the window's size until a render size is set.
        display.WindowWidth = Width;
        display.WindowHeight = Height;
        var (w, h) = ScreenSize.Of(display, Width, Height);
        display.ScreenWidth = w;
        display.ScreenHeight = h;
        // Full screen is the player's (F11); the game's wish is answered with the window's real state.
        display.FullScreen = IsFullScreen;
        ScreenWidth = w;
        ScreenHeight = h;
        ScreenIsWindow = w == Width && h == Height;
        if (ScreenIsWindow) Unload(ref screen);
        else Resize(ref screen, w, h);
        Letterbox = Letterbox.Fit(Width, Height, w, h);
    }

    /// <summary>Starts the 3D pass: into the window or the screen at scale 1, else into the scene texture. Its size in pixels.</summary>
    public (int Width, int Height) BeginScene(float renderScale)
    {
        sceneScaled = MathF.Abs(renderScale - 1f) >= 0.01f;
        if (!sceneScaled)
        {
            Unload(ref scene);
            BeginScreenTarget();
            return (ScreenWidth, ScreenHeight);
        }
        int sw = Math.Clamp((int)MathF.Round(ScreenWidth * renderScale), 1, ScreenSize.MaxSide);
        int sh = Math.Clamp((int)MathF.Round(ScreenHeight * renderScale), 1, ScreenSize.MaxSide);
        Resize(ref scene, sw, sh);
        Raylib.BeginTextureMode(scene);
        return (sw, sh);
    }

    /// <summary>Ends the 3D pass and starts the interface's on the screen, a scaled 3D pass filtered onto it first.</summary>
    public void BeginInterface()
    {
        if (!sceneScaled) return;
        Raylib.EndTextureMode();
        BeginScreenTarget();
        DrawOpaque(scene.Texture, new Rectangle(0, 0, ScreenWidth, ScreenHeight));
    }

    /// <summary>Ends the frame's drawing; a screen texture is shown in the window, letterboxed. Not yet on show.</summary>
    public void EndDrawing()
    {
        if (ScreenIsWindow) return;
        Raylib.EndTextureMode();
        BeginWindow();
        // Only the bars need clearing: the screen covers the rest.
        Raylib.ClearBackground(Color.Black);
        var box = Letterbox;
        DrawOpaque(screen.Texture, new Rectangle(box.X, box.Y, box.Width, box.Height));
    }

    /// <summary>Shows the drawn frame (the swap).</summary>
    public void Present()
    {
        Raylib.EndDrawing();
        drawingWindow = false;
    }

    /// <summary>Writes the frame drawn and not yet shown to a PNG; the error text, or null.</summary>
    public string? SaveScreenshot(string path)
    {
        if (!ScreenIsWindow) return Screenshot.Save(screen, path);
        Rlgl.DrawRenderBatchActive();
        return Screenshot.SaveWindow(path);
    }

    /// <summary>Full screen is the player's choice (F11); the window starts windowed.</summary>
    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    private void BeginScreenTarget()
    {
        if (ScreenIsWindow) BeginWindow();
        else Raylib.BeginTextureMode(screen);
    }

    private void BeginWindow()
    {
        if (drawingWindow) return;
        Raylib.BeginDrawing();
        drawingWindow = true;
    }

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
        Unload(ref target);
        target = Load(w, h);
    }

    private static void Unload(ref RenderTexture2D target)
    {
        if (target.Id == 0) return;
        Raylib.UnloadRenderTexture(target);
        target = default;
    }

    private static RenderTexture2D Load(int w, int h)
    {
        var target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    public void Dispose()
    {
        Unload(ref scene);
        Unload(ref screen);
        Raylib.CloseWindow();
    }
}
