namespace Miravendol.Game.Platform;

/// <summary>
/// One thing a conversation shows: a speaker's line, possibly with answers, or the news that it is over.
/// <see cref="Text"/> and the choices are unshaped Persian; the panel's labels shape them. For a dead end,
/// <see cref="Text"/> says (in English, for the log) why the conversation could not go on.
/// </summary>
public sealed record ConversationStep(
    ConversationStepKind Kind,
    string Trigger,
    string NodeId,
    string Speaker,
    string SpeakerName,
    string Text,
    IReadOnlyList<string> Choices)
{
    public static readonly ConversationStep Idle =
        new(ConversationStepKind.Idle, "", "", "", "", "", Array.Empty<string>());

    /// <summary>True for a line or a choice: something the panel shows.</summary>
    public bool IsShowing => Kind is ConversationStepKind.Line or ConversationStepKind.Choice;

    /// <summary>True once the conversation has ended, well or not.</summary>
    public bool HasEnded => Kind is ConversationStepKind.Finished or ConversationStepKind.DeadEnd;
}
