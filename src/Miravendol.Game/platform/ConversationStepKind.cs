namespace Miravendol.Game.Platform;

/// <summary>What a conversation step asks of the panel.</summary>
public enum ConversationStepKind
{
    /// <summary>No conversation runs (never started, stopped, or an unknown trigger).</summary>
    Idle,

    /// <summary>A line to show; the player continues with <see cref="IConversationEngine.NextLine"/>.</summary>
    Line,

    /// <summary>A line with answers; the player picks one with <see cref="IConversationEngine.DoChoice"/>.</summary>
    Choice,

    /// <summary>The conversation reached one of its ends.</summary>
    Finished,

    /// <summary>The conversation could not go on (no answer or branch applied); it has ended.</summary>
    DeadEnd,
}
