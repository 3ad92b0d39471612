namespace Barnrunner.Platform;

/// <summary>
/// The persistent key-value store: 32-bit ints, floats and strings. Reads are answered from memory;
/// writes are batched and saved at the end of the frame in which a value changed.
/// (Placeholder: memory only until the file layer lands.)
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, string> strings = new();
    private readonly DebugLog log;

    private PreferenceStore(DebugLog log) => this.log = log;

    public static PreferenceStore InMemory(DebugLog log) => new(log);

    public static PreferenceStore Open(string directory, DebugLog log) => new(log);

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) { Forget(key); ints[key] = value; IsDirty = true; }
    public void SetFloat(string key, float value) { Forget(key); floats[key] = value; IsDirty = true; }
    public void SetString(string key, string value) { Forget(key); strings[key] = value; IsDirty = true; }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key) { Forget(key); IsDirty = true; }

    public void DeleteAll() { ints.Clear(); floats.Clear(); strings.Clear(); IsDirty = true; }

    public void FlushIfDirty() { if (IsDirty) Flush(); }

    public void Flush() { IsDirty = false; _ = log; }

    private void Forget(string key) { ints.Remove(key); floats.Remove(key); strings.Remove(key); }
}
