/*
 * Builds a StageData from the stage's JSON: camera, the two actors, props, transition, delays and
 * the triggers it names. Read hands the parts to ReadActor and ReadProp, which fetch values
 * through the shared Reader with a fallback where a property is optional. A bad value is reported
 * and replaced so that reading continues, hence a result can exist alongside errors, and
 * StoryFileParser.Parse has the final say by counting them. The trigger names are only read here;
 * that they exist is checked there, once the conversations are known.
 */
using System.Globalization;
using System.Text.Json;

namespace Miravendol.Game.Story;

/// <summary>Reads the "stage" object of a story file.</summary>
internal static class StageParser
{
    public static StageData? Read(JsonElement json, StoryFileParser.Reader reader, string where)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            reader.Error(where, "must be an object");
            return null;
        }
        var sky = reader.Text(json, "sky", where) ?? "";
        // The position has no fallback and must be given, while fov and rotX may be left out and
        // become 25 and 0.
        var camera = json.TryGetProperty("camera", out var cam) && cam.ValueKind == JsonValueKind.Object
            ? new StageCameraData(
                reader.Number(cam, "x", where + " camera"),
                reader.Number(cam, "y", where + " camera"),
                reader.Number(cam, "fov", where + " camera", 25f),
                reader.Number(cam, "rotX", where + " camera", 0f))
            : Missing<StageCameraData>(reader, where, "camera");
        // The last two numbers are the scales used when the file gives none. The guide's default x
        // scale is negative, so a check that scales are positive would reject it.
        var player = ReadActor(json, "player", reader, where, 0.6f, 0.6f);
        var guide = ReadActor(json, "guide", reader, where, -0.4f, 0.45f);

        var props = new List<StagePropData>();
        if (json.TryGetProperty("props", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array) reader.Error(where, "\"props\" must be an array");
            else
                foreach (var p in list.EnumerateArray())
                    if (ReadProp(p, reader, where) is { } prop) props.Add(prop);
        }
        // Names are compared with case, so "Lamp" and "lamp" may stand side by side. Three props
        // sharing a name give one error, not two.
        foreach (var group in props.GroupBy(p => p.Name).Where(g => g.Count() > 1))
            reader.Error(where, $"two props are named \"{group.Key}\"");

        var transition = reader.OptionalText(json, "transition") ?? "fade";
        // Compared exactly, so "Fade" is refused here although prop kinds and motions ignore case.
        // Only the test for "wipe" goes into the result, so a third transition would need more
        // than a new word in this pattern.
        if (transition is not ("fade" or "wipe")) reader.Error(where, "\"transition\" must be \"fade\" or \"wipe\"");
        var delay = reader.Number(json, "startDelay", where, 2f);
        var delayEnd = reader.Number(json, "delayEnd", where, 1f);
        if (delay < 0 || delayEnd < 0) reader.Error(where, "delays cannot be negative");

        // Each of these nulls has already been reported by Missing, so no further error is needed.
        if (camera is null || player is null || guide is null) return null;
        return new StageData(sky, camera, player, guide, props,
            reader.OptionalText(json, "start"), delay,
            reader.OptionalText(json, "ownTrigger"), reader.OptionalText(json, "oldManTrigger"),
            transition == "wipe", delayEnd);
    }

    private static StageActorData? ReadActor(JsonElement json, string property, StoryFileParser.Reader reader, string where,
        float scaleX, float scaleY)
    {
        if (!json.TryGetProperty(property, out var a) || a.ValueKind != JsonValueKind.Object)
            return Missing<StageActorData>(reader, where, property);
        var at = $"{where} {property}";
        return new StageActorData(reader.Number(a, "x", at), reader.Number(a, "y", at),
            reader.Number(a, "scaleX", at, scaleX), reader.Number(a, "scaleY", at, scaleY),
            reader.Bool(a, "visible", at, true));
    }

    /// <summary>
    /// Without a name the prop is dropped, because the messages that follow identify it by name.
    /// Any later problem is reported but still yields a prop.
    /// </summary>
    private static StagePropData? ReadProp(JsonElement p, StoryFileParser.Reader reader, string where)
    {
        if (p.ValueKind != JsonValueKind.Object)
        {
            reader.Error(where, "every prop must be an object");
            return null;
        }
        var name = reader.Text(p, "name", where + " prop");
        if (name is null) return null;
        var at = $"{where} prop \"{name}\"";
        // Must be known first: it decides below whether an image is required and whether the size
        // has defaults.
        var kind = Parse<StagePropKind>(reader.OptionalText(p, "kind") ?? "plain", reader, at, "kind");
        var image = kind == StagePropKind.Lightning ? reader.OptionalText(p, "image") ?? "" : reader.Text(p, "image", at) ?? "";
        if (kind == StagePropKind.Pause && name is not ("phone" or "miveyevahshi"))
            reader.Error(at, "a pause prop is named \"phone\" or \"miveyevahshi\"");
        // A null fallback makes the property required. Lightning without "w" gets 1.5, whereas
        // another kind gets an error and 0, which then also trips the size check below.
        var width = reader.Number(p, "w", at, kind == StagePropKind.Lightning ? 1.5f : null);
        var height = reader.Number(p, "h", at, kind == StagePropKind.Lightning ? 6f : null);
        if (width <= 0 || height <= 0) reader.Error(at, "the size must be positive");
        return new StagePropData(name, image,
            reader.Number(p, "x", at), reader.Number(p, "y", at), reader.Number(p, "z", at, 0f),
            width, height,
            reader.Number(p, "scaleX", at, 1f), reader.Number(p, "scaleY", at, 1f),
            reader.Bool(p, "active", at, true),
            Parse<StagePropMotion>(reader.OptionalText(p, "motion") ?? "none", reader, at, "motion"),
            kind,
            reader.OptionalText(p, "tag") ?? "");
    }

    /// <summary>
    /// Matches enum names regardless of case and, on failure, lists the allowed ones in lower case,
    /// so a new enum member is accepted and shown without a change here.
    /// </summary>
    private static T Parse<T>(string text, StoryFileParser.Reader reader, string where, string property) where T : struct, Enum
    {
        // Enum.TryParse also accepts numbers, so "1" would pass as whatever member has that value;
        // the integer test turns such text away.
        if (Enum.TryParse<T>(text, ignoreCase: true, out var value) && !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            return value;
        reader.Error(where, $"\"{property}\" cannot be \"{text}\" (one of: {string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()))})");
        return default;
    }

    /// <summary>
    /// Reports and returns null in one expression, which lets callers use it as the other arm of a
    /// conditional or directly in a return.
    /// </summary>
    private static T? Missing<T>(StoryFileParser.Reader reader, string where, string property) where T : class
    {
        reader.Error(where, $"needs a \"{property}\" object");
        return null;
    }
}
