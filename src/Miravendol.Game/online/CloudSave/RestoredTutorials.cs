using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Game.Story;

namespace Miravendol.Game.Online;

/// <summary>Which tutorials a restored player has already been through, judged by the restored world and level.</summary>
public static class RestoredTutorials
{
    private static readonly string[] FromWorld2 =
    [
        RahnamaKeys.SecondWord, RahnamaKeys.Hint, RahnamaKeys.Shuffle, StoryKeys.RahnamaStory,
        RahnamaKeys.Daftarche_1, RahnamaKeys.Daftarche_2, RahnamaKeys.Question, RahnamaKeys.Shop,
    ];

    private static readonly string[] FromWorld1 = FromWorld2[..^1];
    private static readonly string[] LateWorld0 = [RahnamaKeys.SecondWord, RahnamaKeys.Hint, StoryKeys.RahnamaStory, RahnamaKeys.Question];
    private static readonly string[] EarlyWorld0 = [RahnamaKeys.SecondWord, StoryKeys.RahnamaStory];
    private static readonly string[] FirstLevel = [StoryKeys.RahnamaStory];

    /// <summary>The tutorial keys to mark for world <paramref name="world"/> and level <paramref name="level"/> (first matching row).</summary>
    public static IReadOnlyList<string> For(int world, int level) => (world, level) switch
    {
        ( >= 2, >= 1) => FromWorld2,
        (2, 0) or (1, >= 2) => FromWorld1,
        (0, >= 13) => LateWorld0,
        (0, >= 1 and <= 12) => EarlyWorld0,
        (0, 0) => FirstLevel,
        _ => [],
    };

    /// <summary>Stores the keys: "Rahnama_story" as true, the others as 1.</summary>
    public static void Mark(int world, int level)
    {
        foreach (var key in For(world, level))
        {
            if (key == StoryKeys.RahnamaStory) CPlayerPrefs.SetBool(key, true);
            else CPlayerPrefs.SetInt(key, 1);
        }
    }
}
