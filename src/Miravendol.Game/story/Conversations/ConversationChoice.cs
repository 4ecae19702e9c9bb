namespace Miravendol.Game.Story;

/// <summary>
/// One answer of a choice line: its text, the condition under which it is offered, what taking it sets
/// and calls, and the node it leads to (none ends the conversation).
/// </summary>
public sealed record ConversationChoice(
    string Text,
    string? Next,
    ConversationCondition Condition,
    IReadOnlyList<(string Name, bool Value)> Sets,
    IReadOnlyList<ConversationEvent> Events);
