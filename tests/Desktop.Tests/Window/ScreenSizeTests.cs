/*
 * Checks that the set resolution is used only when neither side is zero, as 1280×0 falls back to
 * the window's size, and that sides stay between 1 and ScreenSize.MaxSide.
 */
using Barnrunner.Desktop;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

public class ScreenSizeTests
{
    [Theory]
    [InlineData(0, 0, 1600, 900, 1600, 900)]
    [InlineData(1280, 0, 1600, 900, 1600, 900)]
    [InlineData(1280, 720, 1600, 900, 1280, 720)]
    [InlineData(100000, 720, 1600, 900, ScreenSize.MaxSide, 720)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void Of_UsesTheRenderSize_OnlyWhenBothSidesAreSet(int rw, int rh, int ww, int wh, int w, int h)
    {
        var display = new DisplaySettings();
        display.SetResolution(rw, rh);
        Assert.Equal((w, h), ScreenSize.Of(display, ww, wh));
    }
}
