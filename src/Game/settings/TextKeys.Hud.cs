namespace Barnrunner.Game;

public static partial class TextKeys
{
    /// <summary>The in-run feedback and goals: recovery cue, death, targets, best result.</summary>
    public static class Hud
    {
        public const string JumpCue = "Hud.JumpCue";
        public const string GoldLost = "Hud.GoldLost";
        public const string Goals = "Hud.Goals";
        public const string TimeGoal = "Hud.TimeGoal";
        public const string Seconds = "Hud.Seconds";
        public const string Best = "Hud.Best";
        public const string NewBest = "Hud.NewBest";
    }
}
