namespace Barnrunner.Game;

public static partial class TextKeys
{
    /// <summary>The notice about the saved progress, over every screen.</summary>
    public static class Save
    {
        /// <summary>"Progress could not be saved: {0}", the reason in {0}.</summary>
        public const string NotSaved = "Save.NotSaved";
        public const string BackupLoaded = "Save.BackupLoaded";
        public const string StartedAfresh = "Save.StartedAfresh";
    }
}
