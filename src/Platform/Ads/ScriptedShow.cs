namespace Barnrunner.Platform;

/// <summary>How the scripted service ends a show on its own.</summary>
public enum ScriptedShow
{
    /// <summary>The script ends it.</summary>
    Wait,

    /// <summary>Watched to the end: rewarded, then closed.</summary>
    Watch,

    /// <summary>Closed before the end: closed only.</summary>
    Close,
}
