/*
 * Turns a set of int and float values into the bytes of a save file and back, refusing input that
 * does not check out. Writing sorts the entries, writes them as indented JSON and adds a hash of
 * the same entries in compact form. Reading walks the JSON token by token, collects the entries,
 * then sorts and hashes them again and compares the result with the stored checksum. Both
 * directions share one value writer and one key order, so a change to either alters the hash and
 * existing files no longer pass. Bad content comes back as false with a short reason, and values
 * are handed out only after the last check.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SnackRush.Platform;

/// <summary>
/// The save file: <c>{"version": 1, "values": {"key": {"int": 5}, "other": {"float": "3f400000"}}, "sha256": "…"}</c>.
/// Floats are stored as their IEEE-754 bits in hex so NaN payloads, −0 and subnormals come back exactly. The checksum
/// is SHA-256 (lowercase hex) of the values object written compactly with keys in ordinal order; a reader rebuilds
/// that form from what it parsed, so any change that alters a key or value fails the check.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>
    /// Parse accepts this number only, so raising it makes files written with the old one
    /// unreadable unless Parse learns to take both.
    /// </summary>
    public const int Version = 1;

    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    // Relaxed: keys in any script stay readable in the file; quotes, backslashes and controls are still escaped.
    private static readonly JsonWriterOptions CanonicalOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Indentation affects only the file, since the checksum is computed with CanonicalOptions. The
    /// fixed newline keeps the bytes the same on every platform.
    /// </summary>
    private static readonly JsonWriterOptions FileOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
        NewLine = "\n",
    };

    /// <summary>
    /// Ordinal order compares UTF-16 code units, so "B" sorts before "a" whatever the culture.
    /// Write and Parse must sort alike or the hashes differ.
    /// </summary>
    private static readonly Comparison<KeyValuePair<string, StoredValue>> ByKey = static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    /// <summary>The file's bytes for <paramref name="values"/>, which is sorted by key in place.</summary>
    public static byte[] Write(Span<KeyValuePair<string, StoredValue>> values)
    {
        // Must come before both WriteValues and Checksum, which take the order as given. Keys must
        // be unique: a repeat would be written twice and then refused by ReadValues.
        values.Sort(ByKey);
        var buffer = new ArrayBufferWriter<byte>(128 + (values.Length * 48));
        // Disposing the writer flushes it, so the buffer is complete only after this block.
        using (var writer = new Utf8JsonWriter(buffer, FileOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WritePropertyName("values");
            WriteValues(writer, values);
            writer.WriteString("sha256", Checksum(values));
            writer.WriteEndObject();
        }

        // No trailing newline: every byte matters, so any cut of the file is detected.
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads a save file; on failure <paramref name="problem"/> says in a few words what is wrong.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out Dictionary<string, StoredValue>? values, out string problem)
    {
        values = null;
        if (bytes.IsEmpty)
        {
            problem = "the file is empty";
            return false;
        }

        // Utf8JsonReader rejects a byte order mark as invalid JSON, so one is skipped here.
        if (bytes.StartsWith(Bom))
        {
            bytes = bytes[Bom.Length..];
        }

        // Parse assigns the values only after its last check, so an exception partway leaves them
        // null.
        try
        {
            return Parse(bytes, out values, out problem);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: text that is not valid UTF-8/UTF-16 inside a string.
            problem = "not valid JSON: cut short or garbled";
            return false;
        }
    }

    private static bool Parse(ReadOnlySpan<byte> bytes, [NotNullWhen(true)] out Dictionary<string, StoredValue>? values, out string problem)
    {
        values = null;
        // A valid file nests three objects deep: the root, the values and one entry. Nesting
        // beyond 8 throws JsonException, which TryRead reports as garbled.
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 8 });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return Fail("not a save file: no JSON object", out problem);
        }

        int? version = null;
        Dictionary<string, StoredValue>? parsed = null;
        string? checksum = null;
        // Fields may come in any order. The null tests send a repeated field to the last branch,
        // so a second "version" is refused instead of replacing the first.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("version"u8) && version is null)
            {
                // The result can be ignored: the reader has the whole input, so a missing value
                // throws instead of returning false.
                reader.Read();
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var number))
                {
                    return Fail("the format version is not a whole number", out problem);
                }

                if (number != Version)
                {
                    return Fail($"unknown format version {number}", out problem);
                }

                version = number;
            }
            else if (reader.ValueTextEquals("values"u8) && parsed is null)
            {
                reader.Read();
                if (!ReadValues(ref reader, out parsed, out problem))
                {
                    return false;
                }
            }
            else if (reader.ValueTextEquals("sha256"u8) && checksum is null)
            {
                reader.Read();
                if (reader.TokenType != JsonTokenType.String)
                {
                    return Fail("the checksum is not text", out problem);
                }

                checksum = reader.GetString();
            }
            else
            {
                return Fail("an unexpected or repeated field", out problem);
            }
        }

        // The second Read must find nothing after the closing brace; only whitespace may follow
        // it.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            return Fail("not valid JSON: cut short or garbled", out problem);
        }

        if (version is null || parsed is null || checksum is null)
        {
            return Fail(version is null ? "no format version" : parsed is null ? "no values" : "no checksum", out problem);
        }

        // Hashing what was parsed means the file's own key order and spacing do not matter. The
        // comparison is exact, so a checksum in uppercase hex fails.
        var sorted = parsed.ToArray();
        Array.Sort(sorted, ByKey);
        if (!string.Equals(Checksum(sorted), checksum, StringComparison.Ordinal))
        {
            return Fail("checksum mismatch", out problem);
        }

        values = parsed;
        problem = "";
        return true;
    }

    /// <summary>
    /// Expects the reader on the token after "values" and, on success, leaves it on that object's
    /// closing brace, so Parse's next Read reaches the following field.
    /// </summary>
    private static bool ReadValues(ref Utf8JsonReader reader, [NotNullWhen(true)] out Dictionary<string, StoredValue>? values, out string problem)
    {
        values = null;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            return Fail("the values are not a JSON object", out problem);
        }

        var read = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            // An empty entry such as {} fails here, because a closing brace comes where the type
            // name is needed.
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject || !reader.Read() || reader.TokenType != JsonTokenType.PropertyName)
            {
                return Fail("a value is not {\"int\": …} or {\"float\": …}", out problem);
            }

            StoredValue value;
            if (reader.ValueTextEquals("int"u8))
            {
                reader.Read();
                // TryGetInt32 refuses fractions and overflow: 2.5 and 2147483648 both fail.
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var number))
                {
                    return Fail("an int value is not a 32-bit whole number", out problem);
                }

                value = StoredValue.Of(number);
            }
            else if (reader.ValueTextEquals("float"u8))
            {
                reader.Read();
                if (reader.TokenType != JsonTokenType.String || !TryParseBits(ref reader, out var bits))
                {
                    return Fail("a float value is not 8 lowercase hex digits", out problem);
                }

                // Reinterprets the bits without converting: "3f400000" becomes 0.75 and "80000000"
                // becomes −0.
                value = StoredValue.Of(BitConverter.UInt32BitsToSingle(bits));
            }
            else
            {
                return Fail("a value has an unknown type", out problem);
            }

            if (!reader.Read() || reader.TokenType != JsonTokenType.EndObject)
            {
                return Fail("a value has more than one field", out problem);
            }

            if (!read.TryAdd(key, value))
            {
                return Fail("a key appears twice", out problem);
            }
        }

        if (reader.TokenType != JsonTokenType.EndObject)
        {
            return Fail("not valid JSON: cut short or garbled", out problem);
        }

        values = read;
        problem = "";
        return true;
    }

    private static bool TryParseBits(ref Utf8JsonReader reader, out uint bits)
    {
        bits = 0;
        if (reader.HasValueSequence || reader.ValueIsEscaped || reader.ValueSpan.Length != 8)
        {
            return false;
        }

        // uint.TryParse would also take uppercase digits, so they are refused here, leaving each
        // bit pattern one accepted spelling.
        foreach (var b in reader.ValueSpan)
        {
            if (b is not ((>= (byte)'0' and <= (byte)'9') or (>= (byte)'a' and <= (byte)'f')))
            {
                return false;
            }
        }

        return uint.TryParse(reader.ValueSpan, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out bits);
    }

    /// <summary>
    /// Shared by Write and Checksum, whose writers differ only in layout. Entries are written in
    /// the order given, so the caller sorts first.
    /// </summary>
    private static void WriteValues(Utf8JsonWriter writer, ReadOnlySpan<KeyValuePair<string, StoredValue>> sorted)
    {
        Span<char> hex = stackalloc char[8];
        writer.WriteStartObject();
        foreach (var (key, value) in sorted)
        {
            writer.WriteStartObject(key);
            if (value.IsInt)
            {
                writer.WriteNumber("int"u8, value.Int);
            }
            else
            {
                // The x8 format pads with zeros, so all eight characters are overwritten for each
                // value: bits 1 give "00000001".
                BitConverter.SingleToUInt32Bits(value.Float).TryFormat(hex, out _, "x8", CultureInfo.InvariantCulture);
                writer.WriteString("float"u8, hex);
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Covers only the values object, not the version field. The span must already be in ByKey
    /// order.
    /// </summary>
    private static string Checksum(ReadOnlySpan<KeyValuePair<string, StoredValue>> sorted)
    {
        var buffer = new ArrayBufferWriter<byte>(64 + (sorted.Length * 40));
        using (var writer = new Utf8JsonWriter(buffer, CanonicalOptions))
        {
            WriteValues(writer, sorted);
        }

        return Convert.ToHexStringLower(SHA256.HashData(buffer.WrittenSpan));
    }

    /// <summary>
    /// Lets a caller set the reason and return false in one statement; the caller has already set
    /// its values to null.
    /// </summary>
    private static bool Fail(string reason, out string problem)
    {
        problem = reason;
        return false;
    }
}
