/*
 * Checks how a picture of the render size is fitted into a window and how window points map back
 * to render pixels. The mapping takes off the bars, divides by the scale and flips y, which runs
 * down in the window and up on the screen.
 */
using System.Numerics;
using Barnrunner.Desktop;

namespace Barnrunner.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// In the 1000×400 window the height limits the scale to 400 / 720 = 0.556, so the width is
    /// 711.1 and each side bar is (1000 - 711.1) / 2 = 144.4.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720, 0, 0, 1920, 1080)]
    [InlineData(1280, 1024, 1280, 720, 0, 152, 1280, 720)]
    [InlineData(1000, 400, 1280, 720, 144.444f, 0, 711.111f, 400)]
    public void Fit_KeepsTheAspectAndCentres_WhenTheWindowDiffers(int ww, int wh, int sw, int sh, float x, float y, float w, float h)
    {
        var box = Letterbox.Fit(ww, wh, sw, sh);
        Assert.Equal(x, box.X, 0.01f);
        Assert.Equal(y, box.Y, 0.01f);
        Assert.Equal(w, box.Width, 0.01f);
        Assert.Equal(h, box.Height, 0.01f);
    }

    [Fact]
    public void WindowToScreen_GivesRenderPixelsFromTheBottomLeft_WhenTheWindowIsLetterboxed()
    {
        // 1280×720 shown at ×1.5 in a 1920×1200 window: bars of 60 pixels above and below.
        var box = Letterbox.Fit(1920, 1200, 1280, 720);
        Assert.Equal(new Vector2(0, 720), box.WindowToScreen(new Vector2(0, 60)));
        Assert.Equal(new Vector2(640, 360), box.WindowToScreen(new Vector2(960, 600)));
        Assert.Equal(new Vector2(1280, 0), box.WindowToScreen(new Vector2(1920, 1140)));
        // In the bar: outside the screen, not clamped onto its edge.
        Assert.True(box.WindowToScreen(new Vector2(960, 10)).Y > 720);
    }

    [Fact]
    public void Fit_StaysFinite_WhenTheWindowIsMinimised()
    {
        var box = Letterbox.Fit(0, 0, 1280, 720);
        // The mapping divides by the scale, so a scale of zero would make its results infinite or
        // NaN.
        Assert.True(float.IsFinite(box.Scale) && box.Scale > 0);
        Assert.True(float.IsFinite(box.WindowToScreen(Vector2.Zero).X));
    }
}
