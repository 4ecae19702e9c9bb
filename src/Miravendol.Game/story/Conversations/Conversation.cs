namespace Miravendol.Game.Story;

/// <summary>
/// A conversation: started by its trigger name, it runs from its start node through its nodes. It knows the
/// shown names of its file's speakers and which file it came from.
/// </summary>
public sealed record Conversation(
    string Trigger,
    string StartId,
    IReadOnlyDictionary<string, ConversationNode> Nodes,
    IReadOnlyDictionary<string, string> Speakers,
    string File)
{
    public ConversationNode Start => Nodes[StartId];
}
