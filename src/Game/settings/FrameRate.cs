using System.Globalization;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The frame-rate display: the rate of the last window of about 0.1 s of game time, and the lowest
/// and highest rates seen since it started. Game time, so a paused game (time scale 0) never fills
/// a window and the labels keep their last values.
/// </summary>
public sealed class FrameRate : Component
{
    private int frameCounter;
    private float timeCounter;
    private float refreshTime = 0.1f;
    private float maxFramerate;
    private float minFramerate = 1000f;

    /// <summary>Shows the rate of the last full window.</summary>
    public TextWidget? framerateText;

    /// <summary>Shows the lowest rate measured.</summary>
    public TextWidget? minFramerateText;

    /// <summary>Shows the highest rate measured.</summary>
    public TextWidget? maxFramerateText;

    /// <summary>The lowest rate measured so far (1000 until a window has closed).</summary>
    public float Minimum => minFramerate;

    /// <summary>The highest rate measured so far.</summary>
    public float Maximum => maxFramerate;

    protected override void OnStart() => StartRoutine(ResetMinFramerate());

    // The slow frames of the start-up would otherwise stay the minimum for good.
    private IEnumerator<float> ResetMinFramerate()
    {
        yield return 1f;
        minFramerate = 1000f;
    }

    protected override void OnUpdate()
    {
        if (timeCounter < refreshTime)
        {
            timeCounter += Time.DeltaTime;
            frameCounter++;
            return;
        }

        // The window is full; this frame is not counted in it.
        float rate = frameCounter / timeCounter;
        if (rate < minFramerate) minFramerate = rate;
        if (rate > maxFramerate) maxFramerate = rate;
        frameCounter = 0;
        timeCounter = 0f;

        Show(framerateText, rate);
        Show(minFramerateText, minFramerate);
        Show(maxFramerateText, maxFramerate);
    }

    // Two decimals with digit grouping; the same digits in every language, as a diagnostic should.
    private static void Show(TextWidget? label, float value)
    {
        if (label != null) label.Text = value.ToString("n2", CultureInfo.InvariantCulture);
    }
}
