namespace Barnrunner.Desktop;

/// <summary>The lines a player reads about the save, wherever they are shown.</summary>
public static class SaveNotice
{
    public const string FailedPrefix = "Progress could not be saved: ";

    /// <summary>"Progress could not be saved: " and the reason.</summary>
    public static string Failed(string reason) => FailedPrefix + reason;
}
