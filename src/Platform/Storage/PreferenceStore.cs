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
/// On disk: <c>prefs.json</c> in the save directory, its previous good copy in <c>prefs.json.bak</c>.
/// A save writes <c>prefs.json.tmp</c>, flushes it to the disk and only then renames it over
/// <c>prefs.json</c>, so a crash at any point leaves a whole old or a whole new copy. Damaged or
/// unreadable files never throw: the backup or an empty store is used, with one error line in the log.
/// </remarks>
public sealed class PreferenceStore
{
    /// <summary>Name of the saved file inside the save directory.</summary>
    public const string FileName = "prefs.json";

    /// <summary>Name of the previous good copy inside the save directory.</summary>
    public const string BackupFileName = FileName + ".bak";

    /// <summary>Name of the copy being written; a leftover one from a crash is ignored.</summary>
    public const string TempFileName = FileName + ".tmp";

    // After a failed save, frames to wait before trying again, so an unwritable disk costs nothing per frame.
    internal const int RetryFrames = 600;

    private readonly PreferenceValues values = new();
    private readonly DebugLog log;
    private readonly string? directory;
    private readonly string path = "";
    private readonly string backupPath = "";
    private readonly string tempPath = "";

    private ArrayBufferWriter<byte>? buffer;
    private Utf8JsonWriter? writer;
    // prefs.json holds a copy we loaded or wrote; a damaged one must never push a good backup out
    private bool diskCopyGood;
    private bool saveFailing;
    private int retryWait;

    private PreferenceStore(DebugLog log, string? directory)
    {
        this.log = log;
        this.directory = directory;
        if (directory == null) return;
        path = Path.Combine(directory, FileName);
        backupPath = Path.Combine(directory, BackupFileName);
        tempPath = Path.Combine(directory, TempFileName);
    }

    /// <summary>A store that lives in memory only and is lost at exit (tests, bots without a save directory).</summary>
    public static PreferenceStore InMemory(DebugLog log) => new(log, null);

    /// <summary>
    /// Opens the store saved in <paramref name="directory"/>, creating the directory when it does not exist.
    /// Never throws: a damaged file falls back to the backup, then to an empty store; an unwritable
    /// directory leaves the store working in memory. Each of these writes one error line to <paramref name="log"/>.
    /// </summary>
    public static PreferenceStore Open(string directory, DebugLog log)
    {
        var store = new PreferenceStore(log, directory);
        store.Load();
        return store;
    }

    /// <summary>True when a value changed since the last save.</summary>
    public bool IsDirty { get; private set; }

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
        IsDirty = true;
    }

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of another type; later reads see it at once.</summary>
    public void SetFloat(string key, float value)
    {
        // compare bits so -0 replaces 0 and NaN counts as unchanged
        if (values.Floats.TryGetValue(key, out float old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value)) return;
        values.Remove(key);
        values.Floats[key] = value;
        IsDirty = true;
    }

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of another type; later reads see it at once.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (values.Strings.TryGetValue(key, out var old) && string.Equals(old, value, StringComparison.Ordinal)) return;
        values.Remove(key);
        values.Strings[key] = value;
        IsDirty = true;
    }

    /// <summary>True when a value of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => values.HasKey(key);

    /// <summary>Removes the value stored under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Saves when a value changed; called by the engine at the end of every frame, so it costs nothing otherwise.</summary>
    public void FlushIfDirty()
    {
        if (!IsDirty) return;
        if (retryWait > 0)
        {
            retryWait--;
            return;
        }
        Flush();
    }

    /// <summary>
    /// Saves now, atomically (called at exit). When the disk cannot be written the values stay in memory,
    /// one error line is logged, and the store tries again a few seconds of frames later.
    /// </summary>
    public void Flush()
    {
        if (directory == null)
        {
            IsDirty = false;
            return;
        }
        try
        {
            Save();
        }
        catch (Exception e) when (IsFileError(e))
        {
            SaveFailed($"Preferences cannot be saved to {path} ({e.Message}); keeping them in memory");
            return;
        }
        IsDirty = false;
        retryWait = 0;
        if (saveFailing)
        {
            saveFailing = false;
            log.Info($"Preferences saved to {path}; saving works again");
        }
    }

    private void Save()
    {
        Directory.CreateDirectory(directory!);
        var data = Serialize();
        // FileMode.Create overwrites a temp file a crash left behind
        using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(data);
            stream.Flush(flushToDisk: true);
        }
        if (diskCopyGood && File.Exists(path))
            File.Replace(tempPath, path, backupPath, ignoreMetadataErrors: true);
        else
            File.Move(tempPath, path, overwrite: true);
        diskCopyGood = true;
    }

    private ReadOnlySpan<byte> Serialize()
    {
        buffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(buffer, PreferenceFile.WriterOptions);
        else writer.Reset(buffer);
        PreferenceFile.Write(writer, values);
        return buffer.WrittenSpan;
    }

    private void Load()
    {
        try
        {
            Directory.CreateDirectory(directory!);
        }
        catch (Exception e) when (IsFileError(e))
        {
            SaveFailed($"Preferences directory {directory} cannot be created ({e.Message}); keeping preferences in memory");
            return;
        }

        bool hasFile = File.Exists(path);
        bool hasBackup = File.Exists(backupPath);
        if (!hasFile && !hasBackup) return;

        string? fileProblem = hasFile ? TryLoad(path) : null;
        if (hasFile && fileProblem == null)
        {
            diskCopyGood = true;
            return;
        }

        // no prefs.json beside a backup means a save stopped half-way inside the replace
        string state = hasFile ? $"{path} is damaged ({fileProblem})" : $"{path} is missing";
        if (!hasBackup)
        {
            log.Error($"Preferences file {state} and there is no backup; starting with empty preferences");
            return;
        }
        string? backupProblem = TryLoad(backupPath);
        log.Error(backupProblem == null
            ? $"Preferences file {state}; using the backup {backupPath}"
            : $"Preferences file {state} and the backup {backupPath} is damaged too ({backupProblem}); starting with empty preferences");
    }

    /// <summary>Loads one file into the store; null on success, else why it was refused (and the store is left empty).</summary>
    private string? TryLoad(string file)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (IsFileError(e))
        {
            return "cannot be read: " + e.Message;
        }
        if (PreferenceFile.TryRead(data, values, out string problem)) return null;
        values.Clear();
        return problem;
    }

    private void SaveFailed(string message)
    {
        retryWait = RetryFrames;
        if (saveFailing) return;
        saveFailing = true;
        log.Error(message);
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
