/*
 * Subscribes in OnCreate and unsubscribes in OnDestroyed, so a handler added in one must be
 * removed in the other. Tests read Heard as the ordered record of what was delivered.
 */
namespace Barnrunner.Platform.Tests.Ads;

/// <summary>A component that writes every event of the shared rewarded video it hears, and can act on them.</summary>
internal sealed class AdvertListener : Component
{
    public List<string> Heard { get; } = new();
    public Action<AdvertListener>? OnFailed { get; set; }
    /// <summary>
    /// False makes OnDestroyed return early and leave the four handlers attached to the engine's
    /// video after the component is gone.
    /// </summary>
    public bool DetachOnDestroy { get; set; } = true;

    public RewardedVideo Video => Engine.Ads.RewardedVideo;

    protected internal override void OnCreate()
    {
        Video.Loaded += VideoLoaded;
        Video.FailedToLoad += VideoFailed;
        Video.Closed += VideoClosed;
        Video.Rewarded += VideoRewarded;
    }

    protected internal override void OnDestroyed()
    {
        if (!DetachOnDestroy) return;
        Video.Loaded -= VideoLoaded;
        Video.FailedToLoad -= VideoFailed;
        Video.Closed -= VideoClosed;
        Video.Rewarded -= VideoRewarded;
    }

    private void VideoLoaded(object? sender, EventArgs e) => Heard.Add("loaded");
    private void VideoClosed(object? sender, EventArgs e) => Heard.Add("closed");
    private void VideoRewarded(object? sender, AdvertRewardEventArgs e) => Heard.Add("rewarded");

    private void VideoFailed(object? sender, AdvertErrorEventArgs e)
    {
        // Logged before OnFailed runs, so a callback that loads again finds this failure already
        // in Heard.
        Heard.Add("failed");
        OnFailed?.Invoke(this);
    }
}
