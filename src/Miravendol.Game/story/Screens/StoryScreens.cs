using Miravendol.Runtime.Core;

namespace Miravendol.Game.Story;

/// <summary>
/// The screens that hold nothing but story: the opening story (4) and the waterfall road's story at the
/// end of world 4 (13). The world screens get their stage from <see cref="StoryStageBuilder.Build"/>.
/// </summary>
public static class StoryScreens
{
    public const int OpeningStory = 4;
    public const int WaterfallStory = 13;

    public const string OpeningStoryName = "OpeningStory";
    public const string WaterfallStoryName = "WaterfallStory";

    /// <summary>Registers the story-only screens that are not registered yet.</summary>
    public static void Register(ScreenManager screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        if (!screens.IsRegistered(OpeningStory))
            screens.Register(OpeningStory, OpeningStoryName, (root, _) => StoryStageBuilder.BuildStoryOnly(root, OpeningStory));
        if (!screens.IsRegistered(WaterfallStory))
            screens.Register(WaterfallStory, WaterfallStoryName, (root, _) => StoryStageBuilder.BuildStoryOnly(root, WaterfallStory));
    }

    /// <summary>The build number of world <paramref name="world"/>'s screen (7 + w, and 8 + w from world 6 on).</summary>
    public static int WorldScreen(int world) => world <= 5 ? 7 + world : 8 + world;
}
