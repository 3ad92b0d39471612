using Barnrunner.Content;
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>The bot of <c>--autoplay</c> without <c>--level</c>: the campaign from the main scene, through the menus.</summary>
public sealed class CampaignDriver : IFrameDriver
{
    /// <summary>Frames shown after the campaign ends, so its last screen is on the last frame.</summary>
    public const int FramesAfterEnd = 60;

    private readonly CampaignPilot pilot;
    private int framesLeft = FramesAfterEnd;

    public CampaignDriver(Engine engine) => pilot = new CampaignPilot(engine);

    public bool IsDone => framesLeft == 0;

    public void BeforeFrame(Engine engine)
    {
        if (!pilot.IsDone) pilot.BeforeFrame();
        else if (framesLeft > 0) framesLeft--;
    }

    /// <summary>The <c>--report</c> lines: one per run played, then the campaign's.</summary>
    public IEnumerable<string> ReportLines() => pilot.ReportLines();
}
