namespace Barnrunner.Platform;

/// <summary>What opening the preference store had to do to get the progress back.</summary>
public enum PreferenceRecovery
{
    /// <summary>The save was read as it stands (or there was none yet).</summary>
    None,

    /// <summary>The save was damaged or missing; its backup was loaded.</summary>
    BackupLoaded,

    /// <summary>The save was damaged and no backup could be read: the game starts afresh.</summary>
    StartedAfresh,
}
