/*
 * Turns the text of a story file into a StoryFile, or into messages saying what is wrong with it.
 * Parse reads the speakers first, then the stage through StageParser and the conversations through
 * ReadConversation and NodeParser, and finally checks the references between them. One Reader
 * carries the file name and the caller's error list through these steps, so most problems are
 * recorded while reading goes on. Success is decided at the end by whether that list has grown,
 * which means a new check only has to add an error to make the file fail.
 */
using System.Text.Json;

namespace Miravendol.Game.Story;

/// <summary>
/// Reads a story file (JSON): its screen, speakers, stage and conversations. Every problem found is reported
/// with where it is; a file with problems gives no story, so a broken file never reaches the player half-read.
/// </summary>
public static class StoryFileParser
{
    /// <summary>
    /// Lets authors leave comments and trailing commas in story files, which strict JSON would
    /// refuse.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Parses <paramref name="json"/>; returns null and fills <paramref name="errors"/> when it is not sound.</summary>
    public static StoryFile? Parse(string json, string path, List<string> errors)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(errors);
        // The list may already hold errors from other files, so only growth beyond this count is
        // held against this one.
        var before = errors.Count;
        var name = System.IO.Path.GetFileName(path);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            errors.Add($"{name}: not valid JSON: {e.Message}");
            return null;
        }

        // JsonElements cannot be read once their document is disposed, so whatever goes into the
        // StoryFile must be plain strings, numbers and records, never an element.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                errors.Add($"{name}: the file must hold one object");
                return null;
            }
            var reader = new Reader(name, errors);
            var id = reader.Text(root, "id", name) ?? "";
            var screen = reader.Int(root, "screen", name) ?? -1;
            var title = reader.OptionalText(root, "title") ?? "";
            // Needed before the conversations, since NodeParser checks each line's speaker against
            // it.
            var speakers = ReadSpeakers(root, reader, name);
            var stage = root.TryGetProperty("stage", out var stageJson)
                ? StageParser.Read(stageJson, reader, name + " stage")
                : null;
            // Reports only an absent stage; one that is present but unusable has been explained by
            // StageParser.
            if (stage is null && !root.TryGetProperty("stage", out _)) errors.Add($"{name}: needs a \"stage\"");

            var conversations = new Dictionary<string, Conversation>(StringComparer.Ordinal);
            if (!root.TryGetProperty("conversations", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
                errors.Add($"{name}: needs a non-empty \"conversations\" array");
            else
            {
                foreach (var item in list.EnumerateArray())
                {
                    var conversation = ReadConversation(item, reader, speakers, path);
                    if (conversation is null) continue;
                    // The first conversation keeps the trigger and a later one is reported.
                    // Triggers are compared ordinally, so case matters.
                    if (!conversations.TryAdd(conversation.Trigger, conversation))
                        errors.Add($"{name}: the trigger \"{conversation.Trigger}\" is used twice");
                }
            }

            // Has to wait until the conversations are read. A trigger left out of the stage is
            // fine, but one that is named must match a conversation that could be read, so a
            // broken conversation can cause a second message here.
            if (stage is not null)
            {
                foreach (var (what, trigger) in new[] { ("start", stage.StartTrigger), ("ownTrigger", stage.OwnTrigger), ("oldManTrigger", stage.OldManTrigger) })
                    if (trigger is not null && !conversations.ContainsKey(trigger))
                        errors.Add($"{name} stage: \"{what}\" names the trigger \"{trigger}\", which this file does not have");
            }

            if (errors.Count > before || stage is null) return null;
            return new StoryFile(id, screen, title, speakers, conversations, stage, path);
        }
    }

    /// <summary>
    /// Gives an empty table when the object is missing, so reading continues, though lines will
    /// then be reported for unknown speakers too. If an id is repeated, the last name wins.
    /// </summary>
    private static Dictionary<string, string> ReadSpeakers(JsonElement root, Reader reader, string where)
    {
        var speakers = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!root.TryGetProperty("speakers", out var json) || json.ValueKind != JsonValueKind.Object)
        {
            reader.Error(where, "needs a \"speakers\" object (speaker id → shown name)");
            return speakers;
        }
        foreach (var p in json.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String) reader.Error(where, $"speaker \"{p.Name}\" needs a text name");
            else speakers[p.Name] = p.Value.GetString()!;
        }
        return speakers;
    }

    /// <summary>
    /// Returns null without a trigger, nodes or a start, each time after reporting it. A
    /// conversation with other errors is still returned, so that its trigger counts as present when
    /// the stage is checked.
    /// </summary>
    private static Conversation? ReadConversation(JsonElement item, Reader reader, IReadOnlyDictionary<string, string> speakers, string path)
    {
        var file = reader.File;
        if (item.ValueKind != JsonValueKind.Object)
        {
            reader.Error(file, "every conversation must be an object");
            return null;
        }
        var trigger = reader.Text(item, "trigger", file);
        if (trigger is null) return null;
        var where = $"{file} \"{trigger}\"";
        var start = reader.Text(item, "start", where);
        var nodes = new Dictionary<string, ConversationNode>(StringComparer.Ordinal);
        if (!item.TryGetProperty("nodes", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
        {
            reader.Error(where, "needs a non-empty \"nodes\" array");
            return null;
        }
        foreach (var nodeJson in list.EnumerateArray())
        {
            var node = NodeParser.Read(nodeJson, reader, speakers, where);
            if (node is null) continue;
            if (!nodes.TryAdd(node.Id, node)) reader.Error(where, $"node \"{node.Id}\" is defined twice");
        }

        if (start is not null && !nodes.ContainsKey(start)) reader.Error(where, $"the start node \"{start}\" does not exist");
        // Runs after all nodes are collected, so a node may lead to one defined further down. Only
        // existence is tested, and a node that leads back to an earlier one passes.
        foreach (var node in nodes.Values)
        {
            foreach (var target in Targets(node))
                if (!nodes.ContainsKey(target)) reader.Error(where, $"node \"{node.Id}\" leads to \"{target}\", which does not exist");
        }
        return start is null ? null : new Conversation(trigger, start, nodes, speakers, path);
    }

    /// <summary>
    /// Lists where a node can lead: its next, then its answers, then its branches. Null targets are
    /// skipped, so a node without any yields nothing; a target used twice appears twice.
    /// </summary>
    internal static IEnumerable<string> Targets(ConversationNode node)
    {
        if (node.Next is not null) yield return node.Next;
        foreach (var c in node.Choices)
            if (c.Next is not null) yield return c.Next;
        foreach (var b in node.Branches) yield return b.Next;
    }

    /// <summary>Typed property reads that report what is wrong and where.</summary>
    internal sealed class Reader(string file, List<string> errors)
    {
        /// <summary>
        /// Also the place named by OptionalText, which is given no location of its own.
        /// </summary>
        public string File { get; } = file;

        public void Error(string where, string message) => errors.Add($"{where}: {message}");

        public string? Text(JsonElement obj, string property, string where)
        {
            // An empty string counts as missing, but one made of spaces passes.
            if (obj.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String && v.GetString()!.Length > 0)
                return v.GetString();
            Error(where, $"needs a text \"{property}\"");
            return null;
        }

        public string? OptionalText(JsonElement obj, string property)
        {
            // An explicit null is treated like an absent property, without an error. A value of
            // another type is reported and also gives null, so callers cannot tell the cases apart
            // except by the error list.
            if (!obj.TryGetProperty(property, out var v) || v.ValueKind == JsonValueKind.Null) return null;
            if (v.ValueKind == JsonValueKind.String) return v.GetString();
            Error(File, $"\"{property}\" must be a text");
            return null;
        }

        public int? Int(JsonElement obj, string property, string where)
        {
            // The kind is tested first because TryGetInt32 throws on a non-number. It returns
            // false for 2.5 or 3000000000, which are then reported.
            if (obj.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n))
                return n;
            Error(where, $"needs a whole number \"{property}\"");
            return null;
        }

        /// <summary>
        /// Without a fallback the property is required. With one, only absence is silent: a wrong
        /// value is still an error, and the fallback is merely returned so reading can continue.
        /// </summary>
        public float Number(JsonElement obj, string property, string where, float? fallback = null)
        {
            if (obj.TryGetProperty(property, out var v))
            {
                // A number too large for a float, such as 1e40, reads as infinity, and the finite
                // test refuses it.
                if (v.ValueKind == JsonValueKind.Number && float.IsFinite(v.GetSingle())) return v.GetSingle();
                Error(where, $"\"{property}\" must be a number");
                return fallback ?? 0f;
            }
            if (fallback is { } f) return f;
            Error(where, $"needs a number \"{property}\"");
            return 0f;
        }

        /// <summary>
        /// Unlike OptionalText, this reports an explicit null as an error; only leaving the
        /// property out gives the fallback quietly.
        /// </summary>
        public bool Bool(JsonElement obj, string property, string where, bool fallback)
        {
            if (!obj.TryGetProperty(property, out var v)) return fallback;
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
            Error(where, $"\"{property}\" must be true or false");
            return fallback;
        }
    }
}
