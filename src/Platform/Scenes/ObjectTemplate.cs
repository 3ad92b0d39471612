namespace Barnrunner.Platform;

/// <summary>
/// A template that spawning copies: a name and the code that fills a fresh object with its
/// components and children. The object arrives at the requested position and rotation.
/// </summary>
public sealed record ObjectTemplate(string Name, Action<SceneObject> Build)
{
    /// <summary>
    /// How many destroyed copies the scene keeps for reuse (0: none). Effects spawned again and
    /// again (sparkles, dust) set it, so that a running level stops allocating once warm. A reused
    /// copy comes back active at the new place and its components get their start call again
    /// (not their creation call): components of such templates set themselves up in their start call.
    /// </summary>
    public int PoolSize { get; init; }
}
