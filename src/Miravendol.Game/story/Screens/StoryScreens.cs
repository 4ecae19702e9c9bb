using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Story;

/// <summary>
/// The screens that hold nothing but story: the opening story (4), the waterfall road's story at the
/// end of world 4 (13) and the journey's end after the last world (24), followed by the closing screen (25).
/// The world screens get their stage from <see cref="StoryStageBuilder.Build"/>.
/// </summary>
public static class StoryScreens
{
    public const int OpeningStory = ScreenNumbers.OpeningStory;
    public const int WaterfallStory = 13;

    /// <summary>The story after the last world's last level; it leaves for <see cref="Ending"/>.</summary>
    public const int EndingStory = 24;

    /// <summary>The closing screen: thanks, what is left to play, and the way home.</summary>
    public const int Ending = 25;

    public const string OpeningStoryName = "OpeningStory";
    public const string WaterfallStoryName = "WaterfallStory";
    public const string EndingStoryName = "EndingStory";
    public const string EndingName = "Ending";

    /// <summary>Registers the story-only screens that are not registered yet.</summary>
    public static void Register(ScreenManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        if (!screens.IsRegistered(OpeningStory))
            screens.Register(OpeningStory, OpeningStoryName, (root, _) => StoryStageBuilder.BuildStoryOnly(root, OpeningStory));
        if (!screens.IsRegistered(WaterfallStory))
            screens.Register(WaterfallStory, WaterfallStoryName, (root, _) => StoryStageBuilder.BuildStoryOnly(root, WaterfallStory));
        if (!screens.IsRegistered(EndingStory))
            screens.Register(EndingStory, EndingStoryName, (root, _) => StoryStageBuilder.BuildStoryOnly(root, EndingStory));
        if (!screens.IsRegistered(Ending))
            screens.Register(Ending, EndingName, (root, _) => EndingScreenBuilder.Build(root));
    }

    /// <summary>The build number of world <paramref name="world"/>'s screen (7 + w, and 8 + w from world 6 on).</summary>
    public static int WorldScreen(int world) => world <= 5 ? 7 + world : 8 + world;
}
