using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Barnrunner.Platform;

/// <summary>
/// The on-disk form of the preference store, one JSON object:
/// <c>{"format":1,"ints":{"Altin":35},"floats":{"VolumeSet":-20.0},"strings":{"_language":"en"},"checksum":"…"}</c>.
/// The checksum is the SHA-256, in lower-case hex, of the same document written compact and
/// without it; a file with no checksum (written by a person or a tool) is read as it stands.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>The only format number this build reads and writes.</summary>
    public const int Format = 1;

    /// <summary>A save larger than this is not ours: it is damage, and is never read into memory.</summary>
    public const int SizeLimit = 1 << 20;

    private const string FormatName = "format", IntsName = "ints", FloatsName = "floats", StringsName = "strings", ChecksumName = "checksum";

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

    private static JsonWriterOptions CompactOptions => new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Writes every value as one JSON document, with its checksum.</summary>
    public static void Write(Utf8JsonWriter writer, PreferenceValues values, string checksum)
    {
        writer.WriteStartObject();
        WriteContent(writer, values);
        writer.WriteString(ChecksumName, checksum);
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>Writes every value as one JSON document without a checksum, as a person or a tool would.</summary>
    public static void WriteWithoutChecksum(Utf8JsonWriter writer, PreferenceValues values)
    {
        writer.WriteStartObject();
        WriteContent(writer, values);
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>The checksum of <paramref name="values"/>: SHA-256 of their compact document, in the order the tables hold them.</summary>
    public static string Checksum(PreferenceValues values, ArrayBufferWriter<byte> scratch)
    {
        scratch.ResetWrittenCount();
        using (var compact = new Utf8JsonWriter(scratch, CompactOptions))
        {
            compact.WriteStartObject();
            WriteContent(compact, values);
            compact.WriteEndObject();
        }
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(scratch.WrittenSpan, hash);
        return Convert.ToHexStringLower(hash);
    }

    private static void WriteContent(Utf8JsonWriter writer, PreferenceValues values)
    {
        writer.WriteNumber(FormatName, Format);

        writer.WriteStartObject(IntsName);
        foreach (var pair in values.Ints) writer.WriteNumber(pair.Key, pair.Value);
        writer.WriteEndObject();

        writer.WriteStartObject(FloatsName);
        foreach (var pair in values.Floats)
        {
            writer.WritePropertyName(pair.Key);
            WriteFloat(writer, pair.Value);
        }
        writer.WriteEndObject();

        writer.WriteStartObject(StringsName);
        foreach (var pair in values.Strings) writer.WriteString(pair.Key, pair.Value);
        writer.WriteEndObject();
    }

    // Deleting the checksum line by hand leaves a comma before the closing brace; that file is
    // still what the person meant, not damage.
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true };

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
            using var document = JsonDocument.Parse(json, ReadOptions);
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
        bool formatSeen = false, intsSeen = false, floatsSeen = false, stringsSeen = false;
        string? checksum = null;
        foreach (var property in root.EnumerateObject())
        {
            string? problem = property.Name switch
            {
                FormatName => Once(ref formatSeen, property.Name) ?? ReadFormat(property.Value),
                IntsName => Once(ref intsSeen, property.Name) ?? ReadSection(property.Value, IntsName, "int", values.Ints, values, ReadInt),
                FloatsName => Once(ref floatsSeen, property.Name) ?? ReadSection(property.Value, FloatsName, "float", values.Floats, values, ReadFloat),
                StringsName => Once(ref stringsSeen, property.Name) ?? ReadSection(property.Value, StringsName, "string", values.Strings, values, ReadString),
                ChecksumName => checksum != null ? "\"checksum\" appears twice"
                    : property.Value.ValueKind != JsonValueKind.String ? "\"checksum\" is not text"
                    : SetChecksum(out checksum, property.Value.GetString()!),
                // a renamed or foreign section would otherwise silently drop what it holds
                _ => $"unknown top-level name \"{property.Name}\"",
            };
            if (problem != null) return problem;
        }
        if (!formatSeen) return "no format number";
        if (!intsSeen || !floatsSeen || !stringsSeen)
            return $"no \"{(!intsSeen ? IntsName : !floatsSeen ? FloatsName : StringsName)}\" section";
        if (checksum != null && !string.Equals(checksum, Checksum(values, new ArrayBufferWriter<byte>()), StringComparison.OrdinalIgnoreCase))
            return "the checksum does not match the content";
        return null;
    }

    private static string? Once(ref bool seen, string name)
    {
        if (seen) return $"\"{name}\" appears twice";
        seen = true;
        return null;
    }

    private static string? SetChecksum(out string? checksum, string value)
    {
        checksum = value;
        return null;
    }

    private static string? ReadFormat(JsonElement format) =>
        format.ValueKind == JsonValueKind.Number && format.TryGetInt32(out int number) && number == Format
            ? null
            : $"format is {(format.ValueKind == JsonValueKind.Number ? format.GetRawText() : "not a number")}, expected {Format}";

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
