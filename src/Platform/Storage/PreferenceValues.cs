namespace Barnrunner.Platform;

/// <summary>
/// The preference values in memory: one table per value type. A key lives in at most one table.
/// </summary>
internal sealed class PreferenceValues
{
    // Room for every key the game keeps, so that the first value of a kind set in a run (a trial
    // ended at the finish) grows no table mid-frame.
    public Dictionary<string, int> Ints { get; } = new(64, StringComparer.Ordinal);
    public Dictionary<string, float> Floats { get; } = new(16, StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(32, StringComparer.Ordinal);

    public int Count => Ints.Count + Floats.Count + Strings.Count;

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>Removes the key from every table; true when it was present.</summary>
    public bool Remove(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    public void Clear()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
    }
}
