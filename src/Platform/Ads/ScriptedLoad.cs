namespace Barnrunner.Platform;

/// <summary>How the scripted service answers a load on its own.</summary>
public enum ScriptedLoad
{
    /// <summary>The script answers.</summary>
    Wait,
    Fill,
    Fail,
}
