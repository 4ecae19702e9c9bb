/*
 * Converts between a LevelRecord and the bytes of its JSON file. Write goes through ToJson, which
 * fixes encoding, line ends and field order, so equal records give equal files on every platform.
 * Read goes through Parse, which is strict about the form: one object with the three text fields,
 * each exactly once, in any order. The content of the fields is not judged here.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Miravendol.LevelBuilder.Levels;

/// <summary>Writes and reads a level file: a JSON object with exactly the text fields word, answers, validWords.</summary>
public static class LevelFile
{
    /// <summary>
    /// Throwing on invalid bytes is what lets Parse refuse broken UTF-8 instead of silently reading
    /// replacement characters.
    /// </summary>
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // Persian stays readable in the file
    };

    public static string ToJson(LevelRecord level)
    {
        using var buffer = new MemoryStream();
        // The inner using ends before the buffer is read, because disposing the writer flushes its
        // last bytes into the stream.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("word", level.Word);
            writer.WriteString("answers", level.Answers);
            writer.WriteString("validWords", level.ValidWords);
            writer.WriteEndObject();
        }
        // The indented writer may use the platform's line ends; they are made "\n" here. Line
        // breaks inside a value are escaped by the writer, so the replacement touches layout only.
        return Utf8NoBom.GetString(buffer.ToArray()).Replace("\r\n", "\n") + "\n";
    }

    public static void Write(string path, LevelRecord level)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, ToJson(level), Utf8NoBom);
    }

    /// <summary>Parses a level file's bytes; throws <see cref="FormatException"/> with the reason when it is not one.</summary>
    public static LevelRecord Parse(byte[] bytes)
    {
        string text;
        try
        {
            text = Utf8NoBom.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new FormatException("not valid UTF-8");
        }
        // GetString keeps a byte-order mark as the first character, so it can be reported by name
        // rather than as a JSON error.
        if (text.Length > 0 && text[0] == '\uFEFF') throw new FormatException("starts with a byte-order mark");

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new FormatException("not valid JSON: " + e.Message);
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            var fields = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Name is not ("word" or "answers" or "validWords"))
                    throw new FormatException("unexpected field \"" + property.Name + "\"");
                if (property.Value.ValueKind != JsonValueKind.String)
                    throw new FormatException("field \"" + property.Name + "\" is not text");
                // JsonDocument accepts repeated names by default, so the duplicate is caught by
                // the failed TryAdd.
                if (!fields.TryAdd(property.Name, property.Value.GetString()!))
                    throw new FormatException("field \"" + property.Name + "\" appears twice");
            }
            foreach (var name in new[] { "word", "answers", "validWords" })
                if (!fields.ContainsKey(name)) throw new FormatException("missing field \"" + name + "\"");
            return new LevelRecord(fields["word"], fields["answers"], fields["validWords"]);
        }
    }

    public static LevelRecord Read(string path) => Parse(File.ReadAllBytes(path));
}
