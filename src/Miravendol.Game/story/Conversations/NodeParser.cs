/*
 * Turns the JSON of a single node into a ConversationNode, checking its shape on the way. Read
 * collects the node's own fields, then its answers and branches, and last decides by the branches
 * it could read whether the rules for a branch node or those for a spoken line apply. Problems go
 * to the shared Reader rather than being thrown, so one pass can report several. A returned node
 * may therefore still be faulty; StoryFileParser.Parse discards the story once the error list has
 * grown.
 */
using System.Text.Json;

namespace Miravendol.Game.Story;

/// <summary>Reads one conversation node (and its answers and branches) of a story file.</summary>
internal static class NodeParser
{
    /// <summary>
    /// Gives null only when the node is not an object or has no usable id, since nothing can then
    /// refer to it. Whether "next" targets exist is left to ReadConversation, which knows the whole
    /// set of nodes.
    /// </summary>
    public static ConversationNode? Read(JsonElement json, StoryFileParser.Reader reader, IReadOnlyDictionary<string, string> speakers, string conversation)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            reader.Error(conversation, "every node must be an object");
            return null;
        }
        var id = reader.Text(json, "id", conversation);
        if (id is null) return null;
        var where = $"{conversation} node \"{id}\"";

        // A missing speaker or text becomes "" instead of an error here, because a branch node
        // needs neither; the checks at the end demand them for a line.
        var speaker = reader.OptionalText(json, "speaker") ?? "";
        var text = reader.OptionalText(json, "text") ?? "";
        var next = reader.OptionalText(json, "next");
        var sets = ReadSets(json, reader, where);
        var events = ReadEvents(json, reader, where);
        var choices = new List<ConversationChoice>();
        var branches = new List<ConversationBranch>();

        if (json.TryGetProperty("choices", out var choiceList))
        {
            if (choiceList.ValueKind != JsonValueKind.Array || choiceList.GetArrayLength() == 0)
                reader.Error(where, "\"choices\" must be a non-empty array");
            else
                foreach (var c in choiceList.EnumerateArray())
                    if (ReadChoice(c, reader, where) is { } choice) choices.Add(choice);
        }
        if (json.TryGetProperty("branch", out var branchList))
        {
            if (branchList.ValueKind != JsonValueKind.Array || branchList.GetArrayLength() == 0)
                reader.Error(where, "\"branch\" must be a non-empty array");
            else
                foreach (var b in branchList.EnumerateArray())
                {
                    var to = reader.Text(b, "next", where + " branch");
                    // Read even when "next" is missing, so that a bad condition in the same branch
                    // is reported in the same run.
                    var condition = ReadCondition(b, reader, where);
                    if (to is not null) branches.Add(new ConversationBranch(condition, to));
                }
        }

        // Counts the branches actually read, not the presence of the property: with "branch": []
        // the node is reported for the empty array and then judged as a line as well.
        if (branches.Count > 0)
        {
            if (text.Length > 0 || choices.Count > 0 || next is not null)
                reader.Error(where, "a branch node has no text, answers or next of its own");
        }
        else
        {
            if (text.Length == 0) reader.Error(where, "a line needs a \"text\"");
            if (!speakers.ContainsKey(speaker)) reader.Error(where, $"the speaker \"{speaker}\" is not among the file's speakers");
            // Both may be absent: a line with neither answers nor next passes, and Targets yields
            // nothing for it.
            if (choices.Count > 0 && next is not null) reader.Error(where, "a line has either answers or a next, not both");
        }
        return new ConversationNode(id, speaker, text, next, choices, branches, sets, events);
    }

    /// <summary>
    /// Reads the remaining fields before giving up on a missing text, so their problems are listed
    /// too. An answer without "next" is accepted and keeps a null target.
    /// </summary>
    private static ConversationChoice? ReadChoice(JsonElement json, StoryFileParser.Reader reader, string where)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            reader.Error(where, "every answer must be an object");
            return null;
        }
        var text = reader.Text(json, "text", where + " answer");
        var next = reader.OptionalText(json, "next");
        var condition = ReadCondition(json, reader, where);
        var sets = ReadSets(json, reader, where);
        var events = ReadEvents(json, reader, where);
        return text is null ? null : new ConversationChoice(text, next, condition, sets, events);
    }

    /// <summary>
    /// Turns the FormatException of a malformed "if" into a reported error. Always only fills the
    /// slot so that reading can go on; the recorded error already keeps the story from being
    /// returned.
    /// </summary>
    private static ConversationCondition ReadCondition(JsonElement json, StoryFileParser.Reader reader, string where)
    {
        try
        {
            return ConversationCondition.Parse(reader.OptionalText(json, "if"));
        }
        catch (FormatException e)
        {
            reader.Error(where, e.Message);
            return ConversationCondition.Always;
        }
    }

    private static List<(string, bool)> ReadSets(JsonElement json, StoryFileParser.Reader reader, string where)
    {
        var sets = new List<(string, bool)>();
        if (!json.TryGetProperty("set", out var obj)) return sets;
        if (obj.ValueKind != JsonValueKind.Object)
        {
            reader.Error(where, "\"set\" must be an object of variable → true/false");
            return sets;
        }
        foreach (var p in obj.EnumerateObject())
        {
            // Name first, then value kind: GetBoolean throws on anything but true or false, so it
            // must stay behind both checks. A rejected entry is skipped and the others are kept in
            // file order.
            if (!ConversationVariables.IsValidName(p.Name)) reader.Error(where, $"\"{p.Name}\" is not a valid variable name");
            else if (p.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) reader.Error(where, $"\"{p.Name}\" must be set to true or false");
            else sets.Add((p.Name, p.Value.GetBoolean()));
        }
        return sets;
    }

    private static List<ConversationEvent> ReadEvents(JsonElement json, StoryFileParser.Reader reader, string where)
    {
        var events = new List<ConversationEvent>();
        if (!json.TryGetProperty("do", out var list)) return events;
        if (list.ValueKind != JsonValueKind.Array)
        {
            reader.Error(where, "\"do\" must be an array of calls such as \"SetEnergyIncrease(20)\"");
            return events;
        }
        // Keeps the calls in array order. An item that is no string, or does not parse, is
        // reported and left out.
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String && TryParseCall(item.GetString()!, out var call)) events.Add(call);
            else reader.Error(where, $"\"{item}\" is not a call such as \"Hook\" or \"Hook(argument)\"");
        }
        return events;
    }

    /// <summary>Reads "Hook" or "Hook(argument)"; the hook name is letters, digits and '_'.</summary>
    public static bool TryParseCall(string text, out ConversationEvent call)
    {
        // Callers may use the event only when the result is true; on every false return it is
        // still null.
        call = null!;
        var s = text.Trim();
        var open = s.IndexOf('(');
        string hook, argument = "";
        if (open < 0) hook = s;
        else
        {
            if (!s.EndsWith(')')) return false;
            hook = s[..open].Trim();
            // Takes what lies between the first '(' and the final ')'. For "SetEnergyIncrease(20)"
            // the bracket is at index 17, so the hook is the 17 characters before it and the
            // argument is "20". "Hook()" and "Hook" both give an empty argument.
            argument = s[(open + 1)..^1].Trim();
        }
        // Also catches a stray ')' without an opening bracket, as "Hook)" arrives here whole. The
        // argument itself is not checked.
        if (hook.Length == 0 || hook.Any(c => !(char.IsAsciiLetterOrDigit(c) || c == '_'))) return false;
        call = new ConversationEvent(hook, argument);
        return true;
    }
}
