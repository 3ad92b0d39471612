using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Barnrunner.Platform;

/// <summary>
/// The on-disk form of the preference store, one JSON object:
/// <c>{"format":1,"ints":{"Altin":35},"floats":{"VolumeSet":-20.0},"strings":{"_language":"en"}}</c>.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>The only format number this build reads and writes.</summary>
    public const int Format = 1;

    // JSON has no number for these, so they are written as the names the reader accepts back.
    private const string NaNName = "NaN";
    private const string PositiveInfinityName = "Infinity";
    private const string NegativeInfinityName = "-Infinity";

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>Indented for people; letters outside ASCII (Turkish keys, translations) are written as UTF-8, not escaped.</summary>
    public static JsonWriterOptions WriterOptions => new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes every value as one JSON document.</summary>
    public static void Write(Utf8JsonWriter writer, PreferenceValues values)
    {
        writer.WriteStartObject();
        writer.WriteNumber("format", Format);

        writer.WriteStartObject("ints");
        foreach (var pair in values.Ints) writer.WriteNumber(pair.Key, pair.Value);
        writer.WriteEndObject();

        writer.WriteStartObject("floats");
        foreach (var pair in values.Floats)
        {
            writer.WritePropertyName(pair.Key);
            WriteFloat(writer, pair.Value);
        }
        writer.WriteEndObject();

        writer.WriteStartObject("strings");
        foreach (var pair in values.Strings) writer.WriteString(pair.Key, pair.Value);
        writer.WriteEndObject();

        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Reads a whole file into <paramref name="values"/> (expected empty). On failure returns false with a
    /// short reason, and <paramref name="values"/> may hold part of the file.
    /// </summary>
    public static bool TryRead(byte[] data, PreferenceValues values, out string problem)
    {
        ReadOnlyMemory<byte> json = data;
        // editors on some systems add a byte-order mark, which the JSON reader rejects
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        try
        {
            using var document = JsonDocument.Parse(json);
            problem = ReadRoot(document.RootElement, values) ?? "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problem = "not valid JSON: " + e.Message;
        }
        return problem.Length == 0;
    }

    private static string? ReadRoot(JsonElement root, PreferenceValues values)
    {
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
        bool formatSeen = false;
        foreach (var property in root.EnumerateObject())
        {
            string? problem = null;
            switch (property.Name)
            {
                case "format":
                    var format = property.Value;
                    if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out int number) || number != Format)
                        return $"format is {(format.ValueKind == JsonValueKind.Number ? format.GetRawText() : "not a number")}, expected {Format}";
                    formatSeen = true;
                    break;
                case "ints":
                    problem = ReadSection(property.Value, "ints", "int", values.Ints, values, ReadInt);
                    break;
                case "floats":
                    problem = ReadSection(property.Value, "floats", "float", values.Floats, values, ReadFloat);
                    break;
                case "strings":
                    problem = ReadSection(property.Value, "strings", "string", values.Strings, values, ReadString);
                    break;
            }
            if (problem != null) return problem;
        }
        return formatSeen ? null : "no format number";
    }

    private static string? ReadSection<T>(JsonElement section, string name, string typeName,
        Dictionary<string, T> table, PreferenceValues values, Func<JsonElement, (bool Ok, T Value)> read)
    {
        if (section.ValueKind != JsonValueKind.Object) return $"\"{name}\" is not an object";
        foreach (var entry in section.EnumerateObject())
        {
            // a key holds one value of one type, so a second entry anywhere means the file was not ours
            if (values.HasKey(entry.Name)) return $"key \"{entry.Name}\" appears twice";
            var (ok, value) = read(entry.Value);
            if (!ok) return $"\"{entry.Name}\" in \"{name}\" is not a 32-bit {typeName}";
            table.Add(entry.Name, value);
        }
        return null;
    }

    private static (bool, int) ReadInt(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int value) ? (true, value) : (false, 0);

    private static (bool, float) ReadFloat(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => element.TryGetSingle(out float value) ? (true, value) : (false, 0f),
        JsonValueKind.String => element.GetString() switch
        {
            NaNName => (true, float.NaN),
            PositiveInfinityName => (true, float.PositiveInfinity),
            NegativeInfinityName => (true, float.NegativeInfinity),
            _ => (false, 0f),
        },
        _ => (false, 0f),
    };

    private static (bool, string) ReadString(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? (true, element.GetString()!) : (false, "");

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (!float.IsFinite(value))
        {
            writer.WriteStringValue(float.IsNaN(value) ? NaNName : value > 0 ? PositiveInfinityName : NegativeInfinityName);
            return;
        }
        // "R" is the shortest text that reads back as the same 32-bit value
        Span<byte> text = stackalloc byte[32];
        value.TryFormat(text, out int length, "R", CultureInfo.InvariantCulture);
        // keep a fraction so people and tools see a float: -20 is written -20.0
        if (text[..length].IndexOfAny((byte)'.', (byte)'E') < 0)
        {
            text[length++] = (byte)'.';
            text[length++] = (byte)'0';
        }
        writer.WriteRawValue(text[..length], skipInputValidation: true);
    }
}
