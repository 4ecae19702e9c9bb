namespace Miravendol.Game.Platform;

/// <summary>
/// Runs the story's conversations: lines by speaker, choices, bool variables and events that call the
/// game's hooks by name. Pull-style: <see cref="Start"/>, <see cref="NextLine"/> and <see cref="DoChoice"/>
/// return what the conversation panel shows next. The variables outlive conversations and screens and can be
/// exported as text for the save ("dialog_save").
/// </summary>
public interface IConversationEngine
{
    /// <summary>True while a conversation shows a line or waits for a choice.</summary>
    bool IsActive { get; }

    /// <summary>What the running conversation shows now (an idle step when none runs).</summary>
    ConversationStep Current { get; }

    /// <summary>Raised after every change of <see cref="Current"/>, whoever caused it.</summary>
    event Action<ConversationStep>? StepChanged;

    /// <summary>Where the events of the conversations go; null drops them with a warning.</summary>
    ConversationHookHandler? HookHandler { get; set; }

    /// <summary>True when a conversation answers to <paramref name="trigger"/>.</summary>
    bool HasConversation(string trigger);

    /// <summary>
    /// Starts the conversation of <paramref name="trigger"/> (stopping one that runs) and returns its first
    /// step. An unknown trigger is logged and leaves the engine idle.
    /// </summary>
    ConversationStep Start(string trigger);

    /// <summary>Ends the running conversation at once; no further events fire.</summary>
    void Stop();

    /// <summary>Leaves the line on show and returns the next step. Ignored while a choice is waiting.</summary>
    ConversationStep NextLine();

    /// <summary>Takes choice <paramref name="index"/> of the waiting choice step. Ignored when out of range.</summary>
    ConversationStep DoChoice(int index);

    /// <summary>A conversation variable; unknown ones read false.</summary>
    bool GetBool(string name);

    void SetBool(string name, bool value);

    /// <summary>Every variable as text, for the save.</summary>
    string ExportVariables();

    /// <summary>
    /// Applies variables exported by <see cref="ExportVariables"/>. With <paramref name="keepExisting"/>
    /// the variables the text does not mention keep their values; otherwise they are cleared first.
    /// Unreadable lines are skipped and logged.
    /// </summary>
    void ImportVariables(string text, bool keepExisting = true);
}
