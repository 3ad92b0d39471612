using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Barnrunner.Platform;

// Snapshots: the values as one line of text (a replay's starting save), and a hold that keeps the
// disk exactly as it was while a run that must not count plays (practice).
public sealed partial class PreferenceStore
{
    private PreferenceValues? heldValues;
    private bool heldDirty;

    /// <summary>True between <see cref="Hold"/> and <see cref="Release"/>: changes stay in memory and are undone at the release.</summary>
    public bool IsHeld => heldValues != null;

    /// <summary>Every value as one compact JSON line in the save file's format, without a checksum.</summary>
    public string Snapshot()
    {
        var text = new ArrayBufferWriter<byte>();
        using (var compact = new Utf8JsonWriter(text, new JsonWriterOptions { Encoder = PreferenceFile.WriterOptions.Encoder }))
            PreferenceFile.WriteWithoutChecksum(compact, values);
        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    /// <summary>A store in memory only, holding the values of <paramref name="snapshot"/>; null with the reason when it cannot be read.</summary>
    public static PreferenceStore? FromSnapshot(string snapshot, DebugLog log, out string? problem)
    {
        var store = InMemory(log);
        if (!PreferenceFile.TryRead(Encoding.UTF8.GetBytes(snapshot), store.values, out string why))
        {
            problem = why;
            return null;
        }
        problem = null;
        return store;
    }

    /// <summary>
    /// Saves what is pending, then keeps every later change in memory only until <see cref="Release"/>,
    /// which puts the values back as they were: the file on disk is not touched in between.
    /// </summary>
    public void Hold()
    {
        if (heldValues != null) return;
        Flush();
        heldDirty = IsDirty;
        heldValues = new PreferenceValues();
        Copy(values, heldValues);
    }

    /// <summary>Ends a <see cref="Hold"/>: the values are those of the moment it began, as if nothing had changed.</summary>
    public void Release()
    {
        if (heldValues == null) return;
        Copy(heldValues, values);
        heldValues = null;
        IsDirty = heldDirty;
    }

    private static void Copy(PreferenceValues from, PreferenceValues to)
    {
        to.Clear();
        foreach (var pair in from.Ints) to.Ints[pair.Key] = pair.Value;
        foreach (var pair in from.Floats) to.Floats[pair.Key] = pair.Value;
        foreach (var pair in from.Strings) to.Strings[pair.Key] = pair.Value;
    }
}
