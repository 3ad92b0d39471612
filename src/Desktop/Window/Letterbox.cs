using System.Numerics;

namespace Barnrunner.Desktop;

/// <summary>
/// Where the game's screen (the render size) sits in the window: scaled to fit with its aspect
/// kept, centred, bars on the sides or top and bottom.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale, int ScreenWidth, int ScreenHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int screenWidth, int screenHeight)
    {
        screenWidth = Math.Max(1, screenWidth);
        screenHeight = Math.Max(1, screenHeight);
        float scale = Math.Min(Math.Max(1, windowWidth) / (float)screenWidth, Math.Max(1, windowHeight) / (float)screenHeight);
        float w = screenWidth * scale, h = screenHeight * scale;
        return new Letterbox((windowWidth - w) * 0.5f, (windowHeight - h) * 0.5f, w, h, scale, screenWidth, screenHeight);
    }

    /// <summary>A window position (pixels, origin top-left) as a screen position (render pixels, origin bottom-left).</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        float x = (window.X - X) / Scale;
        float yFromTop = (window.Y - Y) / Scale;
        return new Vector2(x, ScreenHeight - yFromTop);
    }
}
