namespace Miravendol.Game.Story;

/// <summary>A call a conversation makes into the game when it reaches a line or an answer: a hook and its argument.</summary>
public sealed record ConversationEvent(string Hook, string Argument)
{
    public override string ToString() => Argument.Length == 0 ? Hook + "()" : $"{Hook}({Argument})";
}
