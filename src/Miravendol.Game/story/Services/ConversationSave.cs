using Miravendol.Game.Core;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Story;

/// <summary>Keeps the conversation variables in the store under "dialog_save" and brings them back.</summary>
public static class ConversationSave
{
    /// <summary>Stores the engine's variables under "dialog_save" and flushes the store.</summary>
    public static void Store(IConversationEngine engine)
    {
        CPlayerPrefs.SetString(StoryKeys.DialogSave, engine.ExportVariables());
        CPlayerPrefs.Save();
    }

    /// <summary>
    /// Re-applies the saved variables, keeping those already loaded that the save does not mention (the home
    /// screen does this each time it starts).
    /// </summary>
    public static void Reapply(IConversationEngine engine)
    {
        if (!CPlayerPrefs.HasKey(StoryKeys.DialogSave)) return;
        engine.ImportVariables(CPlayerPrefs.GetString(StoryKeys.DialogSave), keepExisting: true);
    }
}
