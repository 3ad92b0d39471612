using System.Buffers;
using System.Text.Json;

namespace Barnrunner.Platform;

/// <summary>
/// The persistent key-value store: 32-bit ints, floats and strings. A key holds one value of one
/// type; setting it as another type replaces it. Reads are answered from memory; setters only mark
/// the store dirty, and the engine saves it at the end of the frame (<see cref="FlushIfDirty"/>)
/// and at exit (<see cref="Flush"/>).
/// </summary>
/// <remarks>
/// On disk: <c>prefs.json</c> in the save directory (or the file a link there points at), its
/// previous different good copy in <c>prefs.json.bak</c>. A save writes a new <c>prefs.json.tmp</c>,
/// flushes it to the disk and only then renames it over <c>prefs.json</c>, so a crash at any point
/// leaves a whole old or a whole new copy. Nothing that could not be read is ever overwritten: a
/// damaged file is set aside as <c>prefs.json.damaged-&lt;time&gt;</c> first, an unreadable one is left
/// alone and the session is not saved. None of this throws; <see cref="SaveProblem"/> and
/// <see cref="Notices"/> say what happened, and the log has one error line for it.
/// </remarks>
public sealed partial class PreferenceStore : IDisposable
{
    /// <summary>Name of the saved file inside the save directory.</summary>
    public const string FileName = "prefs.json";

    /// <summary>Name of the previous good copy inside the save directory.</summary>
    public const string BackupFileName = FileName + ".bak";

    /// <summary>Name of the copy being written; a leftover one from a crash is ignored.</summary>
    public const string TempFileName = FileName + ".tmp";

    /// <summary>What a damaged file's name gets before the time it was set aside.</summary>
    public const string DamagedInfix = ".damaged-";

    /// <summary>Damaged copies kept beside the save; older ones are removed.</summary>
    public const int KeptDamagedCopies = 5;

    // After a failed save, frames to wait before trying again unprompted, so an unwritable disk costs nothing per frame.
    internal const int RetryFrames = 600;

    private readonly PreferenceValues values = new();
    private readonly DebugLog log;
    private readonly IStoreFiles files;
    private readonly string? directory;
    private readonly List<string> notices = new();

    private PreferenceStore(DebugLog log, string? directory, IStoreFiles files, SaveFolderLock? folderLock)
    {
        this.log = log;
        this.directory = directory;
        this.files = files;
        this.folderLock = folderLock;
        if (directory == null) return;
        path = Path.Combine(directory, FileName);
        UseRealFile(path);
    }

    /// <summary>A store that lives in memory only and is lost at exit (tests, bots without a save directory).</summary>
    public static PreferenceStore InMemory(DebugLog log) => new(log, null, DiskStoreFiles.Instance, null);

    /// <summary>
    /// Opens the store saved in <paramref name="directory"/>, creating the directory when it does not exist,
    /// and locks the folder for this game (or takes over <paramref name="folderLock"/>, taken earlier).
    /// Never throws for the files' state: a damaged file falls back to the backup, then to an empty store;
    /// an unwritable directory leaves the store working in memory. Each of these writes one error line to <paramref name="log"/>.
    /// </summary>
    /// <exception cref="SaveFolderInUseException">Another game holds the folder; nothing was read or written.</exception>
    public static PreferenceStore Open(string directory, DebugLog log, SaveFolderLock? folderLock = null) =>
        Open(directory, log, DiskStoreFiles.Instance, folderLock);

    internal static PreferenceStore Open(string directory, DebugLog log, IStoreFiles files, SaveFolderLock? folderLock = null)
    {
        folderLock ??= SaveFolderLock.Acquire(directory);
        var store = new PreferenceStore(log, directory, files, folderLock.Problem == null ? folderLock : null);
        if (folderLock.Problem != null) folderLock.Dispose();
        store.Load();
        return store;
    }

    /// <summary>True when a value changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// Why progress is not being saved, for the player ("Progress could not be saved: " + this); null
    /// while saves work. Set by a failed save until one succeeds, or for the whole session when the
    /// saved file could not be read and is being left alone.
    /// </summary>
    public string? SaveProblem => notSavingReason ?? lastFailure;

    /// <summary>True when everything the game holds is on the disk (always for a store in memory; changes made while held do not count).</summary>
    public bool IsSaved => directory == null || (SaveProblem == null && !(IsHeld ? heldDirty : IsDirty));

    /// <summary>What opening the store found and did about it (a damaged file set aside, the backup used), one line each, in English.</summary>
    public IReadOnlyList<string> Notices => notices;

    /// <summary>Whether opening had to recover the progress, for the player's notice.</summary>
    public PreferenceRecovery Recovery { get; private set; }

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.Ints.TryGetValue(key, out int value) ? value : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.Floats.TryGetValue(key, out float value) ? value : defaultValue;

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.Strings.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of another type; later reads see it at once.</summary>
    public void SetInt(string key, int value)
    {
        if (values.Ints.TryGetValue(key, out int old) && old == value) return;
        values.Remove(key);
        values.Ints[key] = value;
        Changed();
    }

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of another type; later reads see it at once.</summary>
    public void SetFloat(string key, float value)
    {
        // compare bits so -0 replaces 0 and NaN counts as unchanged
        if (values.Floats.TryGetValue(key, out float old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value)) return;
        values.Remove(key);
        values.Floats[key] = value;
        Changed();
    }

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of another type; later reads see it at once.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.Strings.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal)) return;
        values.Remove(key);
        values.Strings[key] = value;
        Changed();
    }

    /// <summary>True when a value of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => values.HasKey(key);

    /// <summary>Removes the value stored under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Changed();
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        Changed();
    }

    // A change after a failed save is worth a new attempt at the end of this frame.
    private void Changed()
    {
        IsDirty = true;
        retryWait = 0;
    }

    /// <summary>Lets the save folder go for another game; does not save (see <see cref="Flush"/>).</summary>
    public void Dispose()
    {
        closed = true;
        folderLock?.Dispose();
        folderLock = null;
    }
}
