namespace Barnrunner.Content;

/// <summary>The level interface's words, in one place until they move to the language files.</summary>
public static class LevelTexts
{
    public const string TapToStart = "Tap to run!";
    public const string StartHint = "Swipe up or press Space to jump, twice to double-jump. Swipe down to slide.";
    public const string Paused = "Paused";
    public const string Resume = "Resume";
    public const string Retry = "Retry";
    public const string Dead = "Ouch!";
    public const string DeadHint = "The run is over. Gold is only kept at the finish.";
    public const string Finished = "Level complete!";
    public const string Next = "Next";
    public const string Time = "Time";
    public const string StunHint = "Tap!";
}
