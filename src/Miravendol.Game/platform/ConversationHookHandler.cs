namespace Miravendol.Game.Platform;

/// <summary>
/// Receives an event of a conversation: the hook's name and its argument ("" when it has none).
/// Returns false when it has no hook of that name.
/// </summary>
public delegate bool ConversationHookHandler(string hook, string argument);
