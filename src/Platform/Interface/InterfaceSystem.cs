using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>
/// The interface canvas (720 units high, as wide as the screen's aspect asks) and its input:
/// pointer presses reach widgets before any component's update. (Placeholder.)
/// </summary>
public sealed class InterfaceSystem
{
    public const float CanvasHeight = 720f;
    private readonly Engine engine;

    internal InterfaceSystem(Engine engine) => this.engine = engine;

    public float CanvasWidth => CanvasHeight * engine.Display.ScreenWidth / Math.Max(1, engine.Display.ScreenHeight);

    public CanvasRect CanvasRect => new(0, 0, CanvasWidth, CanvasHeight);

    /// <summary>Converts a screen pixel position (origin bottom-left) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixels) => pixels * (CanvasHeight / Math.Max(1, engine.Display.ScreenHeight));

    /// <summary>Converts canvas units to screen pixels (origin bottom-left).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * (Math.Max(1, engine.Display.ScreenHeight) / CanvasHeight);

    internal void ProcessInput() { }
}
