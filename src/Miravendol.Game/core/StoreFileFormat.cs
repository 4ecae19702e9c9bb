/*
 * Turns a set of string entries into UTF-8 bytes and back, keeping no state between calls. Write
 * emits the header, the entries and their count; Read walks the same lines, collecting each pair
 * that parses and the first problem it meets. Damage is reported beside the surviving entries
 * instead of thrown, so the caller decides what to do with a partial result. PrefsFiles also uses
 * both methods for the sealed copy of the protected file, and refuses that copy if any problem is
 * reported.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Miravendol.Game.Core;

/// <summary>
/// The text form of a preference file: a header line, one JSON pair [key, value] per line, and an
/// end line carrying the entry count, so a cut-off or scribbled file is noticed and every intact
/// line can still be read back.
/// </summary>
internal static class StoreFileFormat
{
    private const string Header = "miravendol-store 1";
    private const string EndPrefix = "end ";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps Persian keys readable in the plain file; quotes, controls and line breaks are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>What a file held: the entries that could be read and, if the file is damaged, why.</summary>
    internal readonly record struct Contents(Dictionary<string, string> Entries, string? Problem);

    /// <summary>
    /// One entry "a" = "1" gives three lines: the header, ["a","1"] and "end 1". JSON escapes line
    /// breaks inside strings, so a raw newline byte only ever ends a line.
    /// </summary>
    public static byte[] Write(IReadOnlyDictionary<string, string> entries)
    {
        var buffer = new ArrayBufferWriter<byte>(64 + entries.Count * 48);
        Append(buffer, Header + "\n");
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            foreach (var (key, value) in entries)
            {
                json.WriteStartArray();
                json.WriteStringValue(key);
                json.WriteStringValue(value);
                json.WriteEndArray();
                // The writer and the newline share one buffer, so the pair must be flushed before
                // the newline is added.
                json.Flush();
                buffer.Write("\n"u8);
                // Without the reset, the writer would reject the next array as a second root
                // value.
                json.Reset();
            }
        }
        Append(buffer, EndPrefix + entries.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
        return buffer.WrittenSpan.ToArray();
    }

    public static Contents Read(ReadOnlySpan<byte> data)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (data.IsEmpty) return new(entries, "the file is empty");

        var rest = data;
        var first = TakeLine(ref rest, out var terminated);
        // A wrong or cut-off header stops reading at once, with no entries returned.
        if (!terminated || !first.SequenceEqual(Encoding.ASCII.GetBytes(Header)))
            return new(entries, "it is not a preference file");

        string? problem = null;
        int lineNumber = 1, entryLines = 0;
        int? declaredCount = null;
        while (!rest.IsEmpty)
        {
            lineNumber++;
            var line = TakeLine(ref rest, out terminated);
            if (declaredCount != null)
            {
                // ??= keeps the earliest problem; later ones are often its consequences.
                problem ??= "there is data after its end line";
                continue;
            }
            if (line.StartsWith("end "u8))
            {
                // An unterminated count is refused because "end 12" could be the start of "end
                // 123".
                if (!terminated || !int.TryParse(Encoding.ASCII.GetString(line[4..]), out var count))
                    problem ??= $"line {lineNumber} is unreadable";
                else
                    declaredCount = count;
                continue;
            }
            if (terminated && TryReadPair(line, out var key, out var value))
            {
                // A repeated key keeps its last value, yet both lines count towards the declared
                // total.
                entries[key] = value;
                entryLines++;
            }
            else
            {
                problem ??= $"line {lineNumber} is unreadable";
            }
        }

        if (declaredCount == null)
            problem ??= "it ends early";
        else if (declaredCount != entryLines)
            problem ??= $"it holds {entryLines} entries instead of {declaredCount}";
        return new(entries, problem);
    }

    /// <summary>
    /// For "ab\ncd" the first call returns "ab" as terminated, the second "cd" as unterminated.
    /// </summary>
    private static ReadOnlySpan<byte> TakeLine(ref ReadOnlySpan<byte> rest, out bool terminated)
    {
        var end = rest.IndexOf((byte)'\n');
        terminated = end >= 0;
        if (end < 0) end = rest.Length;
        var line = rest[..end];
        rest = terminated ? rest[(end + 1)..] : ReadOnlySpan<byte>.Empty;
        return line;
    }

    private static bool TryReadPair(ReadOnlySpan<byte> line, out string key, out string value)
    {
        key = value = "";
        try
        {
            var reader = new Utf8JsonReader(line);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return false;
            if (!reader.Read() || reader.TokenType != JsonTokenType.String) return false;
            key = reader.GetString()!;
            if (!reader.Read() || reader.TokenType != JsonTokenType.String) return false;
            value = reader.GetString()!;
            if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) return false;
            // Anything after the closing bracket makes the line invalid.
            return !reader.Read();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void Append(ArrayBufferWriter<byte> buffer, string ascii) =>
        buffer.Write(Encoding.ASCII.GetBytes(ascii));
}
