namespace Miravendol.Game.Story;

/// <summary>One way out of a branch node: taken when its condition holds (the first that holds wins).</summary>
public sealed record ConversationBranch(ConversationCondition Condition, string Next);
