namespace Miravendol.Game.Story;

/// <summary>
/// A step of a conversation. A line node shows a speaker's text and then goes to <see cref="Next"/>, or offers
/// <see cref="Choices"/>; a branch node (no text) silently goes where the first matching
/// <see cref="Branches"/> entry points. Entering a node first applies its <see cref="Sets"/>, then fires its
/// <see cref="Events"/>. A line without next or choices ends the conversation.
/// </summary>
public sealed record ConversationNode(
    string Id,
    string Speaker,
    string Text,
    string? Next,
    IReadOnlyList<ConversationChoice> Choices,
    IReadOnlyList<ConversationBranch> Branches,
    IReadOnlyList<(string Name, bool Value)> Sets,
    IReadOnlyList<ConversationEvent> Events)
{
    public bool IsBranch => Branches.Count > 0;

    public bool IsChoice => Choices.Count > 0;

    /// <summary>A line that ends the conversation.</summary>
    public bool IsEnd => !IsBranch && !IsChoice && Next is null;
}
