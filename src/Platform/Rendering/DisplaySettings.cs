namespace Barnrunner.Platform;

/// <summary>What the game asks of the display: frame rate, quality, render size; and the window's size.</summary>
public sealed class DisplaySettings
{
    public const int QualityLevels = 4;
    private int quality;

    /// <summary>Frames per second the window loop aims for; headless runs use fixed frames instead.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Rendering quality level, 0 (best) to 3 (fastest); other values are clamped. What each costs is the desktop's table.</summary>
    public int QualityLevel
    {
        get => quality;
        set => quality = Math.Clamp(value, 0, QualityLevels - 1);
    }

    /// <summary>Internal render size the game asks for; 0 means the window size.</summary>
    public int RenderWidth { get; set; }
    public int RenderHeight { get; set; }

    /// <summary>The window (screen) size in pixels, set by the back end; 1280×720 headless.</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The window's own size in pixels, whatever the render size; 1280×720 headless.</summary>
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;

    /// <summary>The window has the keyboard focus and is not minimised; set by the back end (true headless).</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>Whether a run pauses when the window loses focus; off for the bot's runs.</summary>
    public bool PauseWhenUnfocused { get; set; } = true;

    /// <summary>Asks the window to enter or leave full screen (never forced by the game).</summary>
    public bool FullScreen { get; set; }

    /// <summary>Sets the internal render size.</summary>
    public void SetResolution(int width, int height)
    {
        RenderWidth = Math.Max(0, width);
        RenderHeight = Math.Max(0, height);
    }
}
