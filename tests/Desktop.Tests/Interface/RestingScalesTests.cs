/*
 * Checks which scale a label is laid out at while its drawn scale changes: a new scale counts only
 * once the label holds still there.
 */
using Barnrunner.Desktop;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

public class RestingScalesTests
{
    private readonly RestingScales scales = new();

    /// <summary>
    /// Plays one frame per drawn scale and returns the layout scale of each; EndFrame closes the
    /// frame that the next one is compared with.
    /// </summary>
    private float[] Frames(Label label, params float[] drawnAt)
    {
        var laidOut = new float[drawnAt.Length];
        for (int i = 0; i < drawnAt.Length; i++)
        {
            laidOut[i] = scales.Of(label, drawnAt[i]);
            scales.EndFrame();
        }
        return laidOut;
    }

    [Fact]
    public void Of_KeepsTheScaleItLastHeldStillAt_WhileTheLabelPops()
    {
        var counter = new Label();
        // still at 1, a pop out to 1.3 and back, then still again
        var laidOut = Frames(counter, 1f, 1f, 1.1f, 1.3f, 1.15f, 1f, 1f);
        Assert.All(laidOut, s => Assert.Equal(1f, s));
    }

    [Fact]
    public void Of_TakesANewScale_OnceTheLabelHoldsStillThere()
    {
        var shrunk = new Label();
        var laidOut = Frames(shrunk, 0.8f, 0.8f, 0.8f, 0.5f, 0.5f);
        // The first frame has nothing to compare with and gives 1. The second 0.8 repeats the
        // first, so 0.8 is taken; a single 0.5 changes nothing until it is repeated.
        Assert.Equal([1f, 0.8f, 0.8f, 0.8f, 0.5f], laidOut);
    }

    [Fact]
    public void EndFrame_ForgetsLabels_NoLongerDrawn()
    {
        var gone = new Label();
        var kept = new Label();
        scales.Of(gone, 1f);
        // Only kept is asked for in these frames, so gone has been idle long enough to be dropped.
        for (int i = 0; i < 2 * RestingScales.ForgetFrames; i++)
        {
            scales.Of(kept, 1f);
            scales.EndFrame();
        }
        Assert.Equal(1, scales.Count);
    }
}
