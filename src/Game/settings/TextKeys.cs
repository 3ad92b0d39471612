namespace Barnrunner.Game;

/// <summary>
/// The key of every text the interface shows, one nested class per screen. Each key has a line in
/// all five language files (a test holds them to it). A screen of your own may add its nested
/// class in a partial file beside this one (TextKeys.Market.cs, ...).
/// </summary>
public static partial class TextKeys
{
    /// <summary>The main scene.</summary>
    public static class Menu
    {
        public const string Title = "Menu.Title";
        public const string Play = "Menu.Play";
        public const string Locked = "Menu.Locked";
        public const string LockedHint = "Menu.LockedHint";
        public const string Loading = "Menu.Loading";
        public const string QuitQuestion = "Menu.QuitQuestion";
        public const string QuitYes = "Menu.QuitYes";
        public const string QuitNo = "Menu.QuitNo";
    }

    /// <summary>A level's own interface: start, pause, death and end panels, the stun button.</summary>
    public static class Level
    {
        public const string TapToStart = "Level.TapToStart";
        public const string StartHint = "Level.StartHint";
        public const string Paused = "Level.Paused";
        public const string Resume = "Level.Resume";
        public const string Dead = "Level.Dead";
        public const string DeadHint = "Level.DeadHint";
        public const string Finished = "Level.Finished";
        public const string Next = "Level.Next";
        public const string Time = "Level.Time";
        public const string StunTap = "Level.StunTap";
        public const string OpenLevels = "Level.OpenLevels";
    }

    /// <summary>The settings panel of the main scene.</summary>
    public static class Settings
    {
        public const string Title = "Settings.Title";
        public const string Music = "Settings.Music";
        public const string Quality = "Settings.Quality";
        public const string QualityBest = "Settings.QualityBest";
        public const string QualityHigh = "Settings.QualityHigh";
        public const string QualityMedium = "Settings.QualityMedium";
        public const string QualityLow = "Settings.QualityLow";
        public const string Language = "Settings.Language";
    }

    /// <summary>The tutorial's swipe prompts in level 1.</summary>
    public static class Tutorial
    {
        public const string Jump = "Tutorial.Jump";
        public const string DoubleJump = "Tutorial.DoubleJump";
        public const string Slide = "Tutorial.Slide";
    }
}
