/*
 * Prints the main menu's layout at three window sizes to the test output, for a person to read.
 * Nothing is asserted, so a case fails only when building the scene or finding an object throws.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Scratch;

public class ScratchTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper output;
    public ScratchTests(Xunit.Abstractions.ITestOutputHelper o) { output = o; }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(2400, 1080)]
    public void Layout(int w, int h)
    {
        var engine = new Engine();
        engine.Display.WindowWidth = w; engine.Display.WindowHeight = h;
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(0);
        // The screen takes the size the display renders at for this window, before the one frame
        // that precedes the measuring.
        engine.Display.ScreenWidth = engine.Display.RenderWidth; engine.Display.ScreenHeight = engine.Display.RenderHeight;
        engine.RunFrame(1 / 60f);
        output.WriteLine($"{w}x{h} canvas {engine.Interface.CanvasWidth}");
        var menu = engine.Scenes.FindByName("Menu")!;
        foreach (var c in menu.Children.Where(c => c.ActiveSelf))
        {
            var r = c.GetComponent<UiRect>()!.WorldRect;
            output.WriteLine($"  {c.Name,-16} x {r.X:0}..{r.X + r.Width:0}  y {r.Y:0}..{r.Y + r.Height:0}");
        }
        // Level6 sits inside Levels, and the loop above covers only the menu's direct children, so
        // it is printed separately.
        var b = menu.FindChild("Levels")!.FindChild("Level6")!.GetComponent<UiRect>()!.WorldRect;
        output.WriteLine($"  Level6 x {b.X:0}..{b.X + b.Width:0}");
    }
}
