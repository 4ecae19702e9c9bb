using Miravendol.Game.Core;
using Miravendol.Game.Story;

namespace Miravendol.Game.Online;

/// <summary>Where the start screen leads: the opening story on a first run, the home screen afterwards.</summary>
public static class StartDecision
{
    public const int HomeScreen = 1;

    /// <summary>
    /// The home screen once the opening story was seen (or with the developer switch <paramref name="test"/>);
    /// otherwise the opening story, with <see cref="GameState.Story"/> set.
    /// </summary>
    public static int NextScreen(bool test)
    {
        if (CPlayerPrefs.HasKey("firstScene") || test) return HomeScreen;
        GameState.Story = true;
        return StoryScreens.OpeningStory;
    }
}
