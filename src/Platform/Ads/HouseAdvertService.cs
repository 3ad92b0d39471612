namespace Barnrunner.Platform;

/// <summary>
/// The desktop's own advert: loads fill after a short simulated delay; a show plays about five
/// seconds of the game's own content, during which the game stands paused and the music is
/// ducked. Watched to the end it sends rewarded, then closed; closed early (possible from the
/// first second) it sends closed only. Its seconds are real frame seconds, so a headless run,
/// whose frames have a fixed length, plays it the same way without anything being drawn.
/// </summary>
public sealed class HouseAdvertService : IAdvertService
{
    public const float FillSeconds = 0.6f;
    public const float AdvertSeconds = 5f;
    public const float CloseAfterSeconds = 1f;

    /// <summary>Gain of the ducked music while an advert plays (about −12 dB).</summary>
    public const float DuckedGain = 0.25f;

    private static readonly AdvertRewardEventArgs HouseReward = new("house", 1);

    private readonly DelayedAnswers pending = new();
    private Engine? engine;
    private float pausedTimeScale = 1f;
    private int loadsSeen;
    private int framesPlayed;

    public HouseAdvertService(AdvertFill fill = AdvertFill.Always) => Fill = fill;

    public AdvertFill Fill { get; }

    /// <summary>Mixer group ducked while an advert plays (the music); null ducks nothing.</summary>
    public string? DuckedGroup { get; set; }

    /// <summary>The advert that plays, or null.</summary>
    public Advert? Playing { get; private set; }

    public bool IsShowing => Playing != null;

    /// <summary>Seconds the current advert has played.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int SecondsLeft => IsShowing ? (int)MathF.Ceiling(Math.Max(0f, AdvertSeconds - Elapsed)) : 0;

    /// <summary>The close button is offered from the first second on.</summary>
    public bool CanClose => IsShowing && Elapsed >= CloseAfterSeconds;

    /// <summary>Raised when an advert starts playing and when it has ended, so the overlay can open and close.</summary>
    public event Action? Started, Ended;

    public void Attach(Engine engine) => this.engine = engine;

    public void Load(Advert advert)
    {
        loadsSeen++;
        bool fills = Fill switch
        {
            AdvertFill.Always => true,
            AdvertFill.EveryOther => loadsSeen % 2 == 0,
            _ => false,
        };
        pending.Add(advert, FillSeconds, fills);
    }

    public void Show(Advert advert)
    {
        if (IsShowing) return;
        Playing = advert;
        Elapsed = 0f;
        framesPlayed = 0;
        if (engine != null)
        {
            pausedTimeScale = engine.Time.TimeScale;
            engine.Time.TimeScale = 0f;
            if (DuckedGroup != null) engine.Audio.Mixer.SetDucking(DuckedGroup, DuckedGain);
        }
        Started?.Invoke();
    }

    /// <summary>The close button: ends the advert without its reward; refused in the first second.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        End(watched: false);
        return true;
    }

    public void Advance(float realSeconds)
    {
        pending.Advance(realSeconds);
        if (Playing == null) return;
        Elapsed += realSeconds;
        framesPlayed++;
        if (Elapsed >= AdvertSeconds) End(watched: true);
    }

    private void End(bool watched)
    {
        var advert = Playing!;
        if (watched) advert.AnswerRewarded(HouseReward);
        advert.AnswerClosed();
        Playing = null;
        if (engine != null)
        {
            // How smoothly the overlay played, for whoever tunes it.
            engine.Log.Info($"House advert {(watched ? "watched" : "closed")} after {Elapsed:0.0} s, {framesPlayed} frames ({framesPlayed / Math.Max(Elapsed, 1e-3f):0} per second).");
            engine.Time.TimeScale = pausedTimeScale;
            if (DuckedGroup != null) engine.Audio.Mixer.SetDucking(DuckedGroup, 1f);
        }
        Ended?.Invoke();
    }
}
