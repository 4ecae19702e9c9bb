using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Game.Story;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>Where the start screen leads: the opening story on a first run, the home screen afterwards.</summary>
public static class StartDecision
{
    public const int HomeScreen = ScreenNumbers.Home;

    /// <summary>
    /// The home screen once the opening story was seen (or with the developer switch <paramref name="test"/>);
    /// otherwise the opening story, with <see cref="GameState.Story"/> set — unless <paramref name="screens"/>
    /// has no such screen, when the player goes home rather than nowhere.
    /// </summary>
    public static int NextScreen(bool test, ScreenManager? screens = null)
    {
        if (CPlayerPrefs.HasKey("firstScene") || test) return HomeScreen;
        if (screens is not null && !screens.IsRegistered(StoryScreens.OpeningStory))
        {
            Log.Warning("This build has no opening story screen; going home");
            return HomeScreen;
        }
        GameState.Story = true;
        return StoryScreens.OpeningStory;
    }
}
