/*
 * Turns the JSON text of a smoke script into a checked, ordered list of steps. Load reads the file
 * and hands its text to Parse, which walks the "steps" array and has ParseStep build one SmokeStep
 * from each element. ParseStep picks the fields its action needs and passes them through small
 * readers and range checks that throw FormatException. Parse catches those and puts the step's
 * number in front, so a bad step rejects the whole script.
 */
using System.Numerics;
using System.Text.Json;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Smoke;

/// <summary>
/// A list of input steps played against the real window. The file is JSON:
/// <code>
/// { "steps": [
///     { "do": "load", "screen": "Showcase" },
///     { "do": "wait", "seconds": 1.5 },
///     { "do": "pointerDown", "x": 0, "y": -400 },
///     { "do": "pointerMove", "x": 200, "y": -300 },
///     { "do": "pointerUp" },
///     { "do": "key", "key": "Escape" },
///     { "do": "text", "text": "سلام" },
///     { "do": "expectScreen", "screen": "Showcase" },
///     { "do": "tone", "hz": 440, "seconds": 0.5 },
///     { "do": "screenshot", "name": "showcase", "at": 3.0 } ] }
/// </code>
/// Pointer positions are canvas coordinates (y up, origin at the centre).
/// </summary>
public sealed class SmokeScript(IReadOnlyList<SmokeStep> steps)
{
    public IReadOnlyList<SmokeStep> Steps { get; } = steps;

    /// <summary>
    /// Errors from reading the file reach the caller as they are; bad content surfaces as Parse's
    /// FormatException.
    /// </summary>
    public static SmokeScript Load(string path) => Parse(File.ReadAllText(path));

    /// <exception cref="FormatException">The script is not valid; the message says which step and why.</exception>
    public static SmokeScript Parse(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException("The smoke script is not valid JSON: " + e.Message, e);
        }

        // The document can be disposed here because the steps hold only numbers, enum values and
        // strings, no JsonElement that would still need it.
        using (doc)
        {
            // The kind is tested first because TryGetProperty throws InvalidOperationException on
            // anything but an object, and out here nothing would turn that into a FormatException.
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("steps", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new FormatException("The smoke script needs a \"steps\" array");

            var steps = new List<SmokeStep>();
            var index = 0;
            foreach (var item in list.EnumerateArray())
            {
                // Counted up before parsing, so messages number from 1: a bad first element
                // reports "Step 1".
                index++;
                try
                {
                    steps.Add(ParseStep(item));
                }
                catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
                {
                    throw new FormatException($"Step {index}: {e.Message}", e);
                }
            }
            if (steps.Count == 0)
                throw new FormatException("The smoke script has no steps");
            return new SmokeScript(steps);
        }
    }

    private static SmokeStep ParseStep(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object)
            throw new FormatException("a step must be an object");
        var name = Text(item, "do");
        // Enum.TryParse also accepts digits, so "3" would pass as an action without the int check.
        if (!Enum.TryParse<SmokeAction>(name, ignoreCase: true, out var action) || int.TryParse(name, out _))
            throw new FormatException($"unknown action \"{name}\"");

        // A value that is not a number makes GetDouble throw InvalidOperationException, which
        // Parse reports with the step number. Without "at" the step keeps null, which differs from
        // 0.
        double? at = item.TryGetProperty("at", out var atValue) ? NonNegative(atValue.GetDouble(), "at") : null;
        // Actions without fields of their own, such as pointerUp, take the last arm. "within" is
        // optional for expectScreen and travels in Seconds, 0 when absent.
        return action switch
        {
            SmokeAction.Wait => new SmokeStep(action, at, Seconds: NonNegative(Number(item, "seconds"), "seconds")),
            SmokeAction.PointerDown or SmokeAction.PointerMove =>
                new SmokeStep(action, at, Position: new Vector2((float)Number(item, "x"), (float)Number(item, "y"))),
            SmokeAction.Key => new SmokeStep(action, at, Key: ParseKey(Text(item, "key"))),
            SmokeAction.Text => new SmokeStep(action, at, Text: Text(item, "text")),
            SmokeAction.Screenshot => new SmokeStep(action, at, Text: FileName(Text(item, "name"))),
            SmokeAction.Tone => new SmokeStep(action, at, Seconds: Between(Number(item, "seconds"), 0.01, 10, "seconds"),
                Hertz: Between(Number(item, "hz"), 20, 20000, "hz")),
            SmokeAction.Load => new SmokeStep(action, at, Text: Text(item, "screen")),
            SmokeAction.ExpectScreen => new SmokeStep(action, at, Text: Text(item, "screen"),
                Seconds: item.TryGetProperty("within", out _) ? NonNegative(Number(item, "within"), "within") : 0),
            _ => new SmokeStep(action, at),
        };
    }

    private static Key ParseKey(string name)
    {
        // None is refused because it marks a step that has no key; digits are refused as for
        // actions.
        if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && !int.TryParse(name, out _))
            return key;
        throw new FormatException($"unknown key \"{name}\"");
    }

    // Screenshot names become file names in the output folder: no paths, no surprises.
    private static string FileName(string name)
    {
        // Any is false for an empty name, hence the separate length test. "home_1" passes; "a/b"
        // and "a.png" fail.
        if (name.Length == 0 || name.Length > 64 || name.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '-' or '_')))
            throw new FormatException($"screenshot name \"{name}\" must be 1-64 letters, digits, '-' or '_'");
        return name;
    }

    /// <summary>
    /// An empty string is accepted; a missing property, null or number is not.
    /// </summary>
    private static string Text(JsonElement item, string property) =>
        item.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString()!
            : throw new FormatException($"needs a text \"{property}\"");

    /// <summary>
    /// An oversized literal such as 1e999 reads as infinity, so it is refused too.
    /// </summary>
    private static double Number(JsonElement item, string property) =>
        item.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.Number && double.IsFinite(v.GetDouble())
            ? v.GetDouble()
            : throw new FormatException($"needs a number \"{property}\"");

    /// <summary>
    /// Both ends are allowed: a tone of 0.01 seconds passes, 0.009 throws.
    /// </summary>
    private static double Between(double value, double min, double max, string property) =>
        value >= min && value <= max ? value : throw new FormatException($"\"{property}\" must be between {min} and {max}");

    /// <summary>
    /// Infinity would pass the first comparison, and "at" arrives here without going through
    /// Number.
    /// </summary>
    private static double NonNegative(double value, string property) =>
        value >= 0 && double.IsFinite(value) ? value : throw new FormatException($"\"{property}\" must be 0 or more");
}
