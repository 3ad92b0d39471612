/*
 * Checks the component that measures frames per second and writes the current, lowest and highest
 * rate to three labels. The constructor attaches it to three empty labels, and Frames drives the
 * engine with a chosen frame length, so the expected rates follow from that length alone. Results
 * are gathered in windows of seven frames, and the minimum is reset one second after the start.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.settings;

public class FrameRateTests
{
    private const float Sixtieth = 1f / 60f;

    private readonly Engine engine = new();
    private readonly Label current;
    private readonly Label lowest;
    private readonly Label highest;
    private readonly FrameRate display;

    public FrameRateTests()
    {
        var o = engine.CreateObject("fps");
        current = o.CreateChild("current").AddComponent<Label>();
        lowest = o.CreateChild("min").AddComponent<Label>();
        highest = o.CreateChild("max").AddComponent<Label>();
        display = o.AddComponent<FrameRate>(f =>
        {
            f.framerateText = current;
            f.minFramerateText = lowest;
            f.maxFramerateText = highest;
        });
    }

    private (string, string, string) Labels => (current.Text, lowest.Text, highest.Text);

    private void Frames(int count, float seconds)
    {
        for (int i = 0; i < count; i++) engine.RunFrame(seconds);
    }

    [Fact]
    public void Labels_RefreshEverySeventhFrame_WithSixtyAndTwoDecimals_AtSixtyFramesPerSecond()
    {
        Frames(6, Sixtieth);
        Assert.Equal(("", "", ""), Labels);

        Frames(1, Sixtieth);
        Assert.Equal(("60.00", "60.00", "60.00"), Labels);

        // Blanking the label makes the next write visible: six more frames leave it empty and the
        // seventh fills it, so the count starts again after each refresh.
        current.Text = "";
        Frames(6, Sixtieth);
        Assert.Equal("", current.Text);
        Frames(1, Sixtieth);
        Assert.Equal("60.00", current.Text);
    }

    [Fact]
    public void Labels_KeepTheirValues_WhileTheTimeScaleIsZero()
    {
        Frames(7, Sixtieth);
        engine.Time.TimeScale = 0f;
        // The marker text would be overwritten by a single refresh during the 600 frames that
        // follow.
        current.Text = "kept";

        Frames(600, Sixtieth);

        Assert.Equal(("kept", "60.00", "60.00"), Labels);
        // paused game time holds the minimum's reset too
        Assert.Equal(60f, display.Minimum, 2);
    }

    [Fact]
    public void SlowStart_DoesNotStayTheMinimum_OneSecondAfterTheStart()
    {
        // Ten frames of 0.05 seconds complete one window of seven, which gives a minimum of 1 /
        // 0.05 = 20.
        Frames(10, 0.05f); // half a second at 20 frames per second
        Assert.Equal(20f, display.Minimum, 2);

        double resetAt = -1;
        while (engine.Time.Now < 1.5)
        {
            Frames(1, Sixtieth);
            // The minimum reads 1000 after its reset, until the next window lowers it. Only the
            // first such moment is recorded.
            if (resetAt < 0 && display.Minimum == 1000f) resetAt = engine.Time.Now;
        }

        // one second after the start call of the first frame, and the next windows set it again
        Assert.InRange(resetAt, 1.0, 1.0 + 0.05 + Sixtieth);
        // At least 26 frames lie between the latest allowed reset and 1.5 seconds, enough for
        // three full windows at 60.
        Assert.Equal(60f, display.Minimum, 2);
        Assert.Equal(60f, display.Maximum, 2);
    }
}
