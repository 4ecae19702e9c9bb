namespace Miravendol.Game.Story;

/// <summary>The store keys the story reads and writes (all in the protected store).</summary>
public static class StoryKeys
{
    /// <summary>Int 1 once the opening story has been seen.</summary>
    public const string FirstScene = "firstScene";

    /// <summary>The conversation variables, as exported by the engine.</summary>
    public const string DialogSave = "dialog_save";

    /// <summary>Bool: the level list offers the finish button into the next world's story.</summary>
    public const string FinishLevelButton = "finishlevelbutton";

    /// <summary>Bool: the story took the waterfall road, so world 4's finish leads to screen 13.</summary>
    public const string World61 = "world_6_1";

    /// <summary>Bool: the player has synchronised with the store account once.</summary>
    public const string FirstGameSynced = "FirstGameSynced";

    /// <summary>Bool: the story tutorial has been shown.</summary>
    public const string RahnamaStory = "Rahnama_story";
}
