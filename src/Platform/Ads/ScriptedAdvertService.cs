namespace Barnrunner.Platform;

/// <summary>
/// An advert service run by a test or a headless script: loads and shows wait until the script
/// answers them (<see cref="FillAll"/>, <see cref="FailAll"/>, <see cref="Watch"/>,
/// <see cref="CloseEarly"/>), or are answered by a standing rule after a delay. Deterministic.
/// </summary>
public sealed class ScriptedAdvertService : IAdvertService
{
    private static readonly AdvertRewardEventArgs ScriptedReward = new("scripted", 1);

    private readonly List<Advert> waiting = new();
    private readonly DelayedAnswers timed = new();
    private float showElapsed;

    /// <summary>How every new load is answered; <see cref="ScriptedLoad.Wait"/> leaves it to the script.</summary>
    public ScriptedLoad OnLoad { get; set; } = ScriptedLoad.Wait;

    /// <summary>How every show ends; <see cref="ScriptedShow.Wait"/> leaves it to the script.</summary>
    public ScriptedShow OnShow { get; set; } = ScriptedShow.Wait;

    /// <summary>Real seconds before a rule answers a load or ends a show.</summary>
    public float DelaySeconds { get; set; }

    /// <summary>Every load that reached the service, by advert unit, in order.</summary>
    public List<string> LoadLog { get; } = new();

    /// <summary>Loads that wait for an answer.</summary>
    public int WaitingLoads => waiting.Count + timed.Count;

    /// <summary>The advert that plays, or null.</summary>
    public Advert? Playing { get; private set; }

    public bool IsShowing => Playing != null;

    /// <summary>Shows that reached the service.</summary>
    public int Shows { get; private set; }

    public void Attach(Engine engine) { }

    public void Load(Advert advert)
    {
        LoadLog.Add(advert.UnitId);
        if (OnLoad == ScriptedLoad.Wait) waiting.Add(advert);
        else timed.Add(advert, DelaySeconds, OnLoad == ScriptedLoad.Fill);
    }

    public void Show(Advert advert)
    {
        Shows++;
        Playing = advert;
        showElapsed = 0f;
    }

    /// <summary>Fills every load that waits.</summary>
    public void FillAll() => AnswerWaiting(fill: true);

    /// <summary>Fails every load that waits.</summary>
    public void FailAll() => AnswerWaiting(fill: false);

    /// <summary>The advert that plays is watched to the end: rewarded, then closed.</summary>
    public void Watch() => End(watched: true);

    /// <summary>The advert that plays is closed before its end: closed only.</summary>
    public void CloseEarly() => End(watched: false);

    public void Advance(float realSeconds)
    {
        timed.Advance(realSeconds);
        if (Playing == null || OnShow == ScriptedShow.Wait) return;
        showElapsed += realSeconds;
        if (showElapsed >= DelaySeconds) End(OnShow == ScriptedShow.Watch);
    }

    private void AnswerWaiting(bool fill)
    {
        for (int i = 0; i < waiting.Count; i++) DelayedAnswers.Answer(waiting[i], fill);
        waiting.Clear();
    }

    private void End(bool watched)
    {
        var advert = Playing;
        if (advert == null) return;
        Playing = null;
        if (watched) advert.AnswerRewarded(ScriptedReward);
        advert.AnswerClosed();
    }
}
