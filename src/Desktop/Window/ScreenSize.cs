using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>The size of the game's screen: the render size the game set, or the window's.</summary>
public static class ScreenSize
{
    /// <summary>Keeps a wild render size from asking for a texture the GPU cannot make.</summary>
    public const int MaxSide = 8192;

    public static (int Width, int Height) Of(DisplaySettings display, int windowWidth, int windowHeight)
    {
        bool set = display.RenderWidth > 0 && display.RenderHeight > 0;
        int w = set ? display.RenderWidth : windowWidth;
        int h = set ? display.RenderHeight : windowHeight;
        return (Math.Clamp(w, 1, MaxSide), Math.Clamp(h, 1, MaxSide));
    }
}
