using Miravendol.Game.Shell;
namespace Miravendol.Game.Puzzle;

/// <summary>
/// When the level screen's tutorials show, and which controls stay hidden on the levels before their
/// tutorial. A tutorial is pending while its key is absent; none shows during story play. One tutorial opens a
/// level at a time, the first-word one first.
/// </summary>
public static class TutorialRules
{
    public static LevelTutorial ForLevel(int world, int level, bool story, Func<string, bool> hasKey,
        bool hasQuestionButton = false, bool hasShopButton = false)
    {
        ArgumentNullException.ThrowIfNull(hasKey);
        if (story) return LevelTutorial.None;
        if (!hasKey(RahnamaKeys.SecondWord)) return LevelTutorial.Drag;
        if (world == 1 && level == 0 && !hasKey(RahnamaKeys.Daftarche_1)) return LevelTutorial.Daftarche_1;
        if (world == 1 && level == 1 && !hasKey(RahnamaKeys.Shuffle)) return LevelTutorial.Shuffle;
        if (level == 2 && !hasKey(RahnamaKeys.Hint)) return LevelTutorial.Hint;
        // Panels that point at a control only show where the screen has that control.
        if (world == 0 && level == 12 && !hasKey(RahnamaKeys.Question) && hasQuestionButton) return LevelTutorial.Question;
        if (world == 2 && !hasKey(RahnamaKeys.Shop) && hasShopButton) return LevelTutorial.Shop;
        return LevelTutorial.None;
    }

    /// <summary>The second notebook tutorial waits on world 1's screens until the extra-word flow starts it.</summary>
    public static bool SecondNotebookPending(int world, bool story, Func<string, bool> hasKey) =>
        !story && world == 1 && !hasKey(RahnamaKeys.Daftarche_2);

    public static bool NotebookShown(int world, Func<string, bool> hasKey) => world != 0 || hasKey(RahnamaKeys.Daftarche_1);

    public static bool ShuffleShown(int world, int level, Func<string, bool> hasKey) =>
        hasKey(RahnamaKeys.Shuffle) || !(world == 0 || (world == 1 && level == 0));

    public static bool HintShown(int level, Func<string, bool> hasKey) => hasKey(RahnamaKeys.Hint) || level > 1;

    public static bool QuestionShown(int world, Func<string, bool> hasKey) => world != 0 || hasKey(RahnamaKeys.Question);
}
