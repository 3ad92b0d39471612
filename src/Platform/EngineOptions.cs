namespace Barnrunner.Platform;

/// <summary>How an engine instance is set up: save and content folders, back ends, seed.</summary>
public sealed class EngineOptions
{
    /// <summary>Folder of <c>prefs.json</c>; null keeps the preference store in memory only.</summary>
    public string? SaveDirectory { get; init; }

    /// <summary>The save folder's lock when the caller took it already (before touching the folder); the store takes it over.</summary>
    public SaveFolderLock? SaveFolderLock { get; init; }

    /// <summary>Folder of the named text resources; null means <c>Content</c> beside the executable.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>File the debug log is appended to; null writes no file.</summary>
    public string? LogFile { get; init; }

    /// <summary>Whether log lines are also written to the console.</summary>
    public bool EchoLogToConsole { get; init; }

    /// <summary>The sound back end; null is silent.</summary>
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>What fills and plays rewarded adverts; null is the silent stand-in, which never fills.</summary>
    public IAdvertService? AdvertService { get; init; }

    /// <summary>
    /// Colliders and bodies never enter a physics world: steps move nothing and ray casts hit
    /// nothing. For an engine that only runs code ahead (the level warm-up): the physics library
    /// numbers its bodies and shapes for the whole process, so such an engine must make none.
    /// </summary>
    public bool WithoutPhysics { get; init; }

    /// <summary>Seed of the uniform random source; null seeds from the clock.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>
    /// The saved progress to start from, as <see cref="PreferenceStore.Snapshot"/> wrote it, kept in
    /// memory only (a replay); null opens the save in <see cref="SaveDirectory"/>.
    /// </summary>
    public string? StartingPrefs { get; init; }
}
