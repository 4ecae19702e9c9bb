using Miravendol.Game.Core;
using Miravendol.Game.Story;
using Miravendol.Game.Tests.Support;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Story;

/// <summary>
/// A headless game for a story test: the game harness (fresh stores and state, manual clock, seeded random),
/// a fresh conversation engine over the given stories, and recorders for sounds and the leaves overlay.
/// The real story files are used unless a test brings its own.
/// </summary>
internal sealed class StoryWorld : IDisposable
{
    public StoryWorld(ConversationLibrary? library = null, int seed = 12345)
    {
        Harness = new GameHarness(seed);
        var story = Harness.Services.Story;
        story.Library = library ?? RealStories.Library;
        story.Audio = Audio;
        story.Cover = Cover;
        // Screens the stories leave for; empty here, the story only has to reach them.
        foreach (var (number, name) in new[] { (1, "Home"), (2, "WorldList"), (3, "LevelList") })
            Harness.Runtime.Screens.Register(number, name, static (_, _) => { });
    }

    public GameHarness Harness { get; }
    public RecordingStoryAudio Audio { get; } = new();
    public RecordingStoryCover Cover { get; } = new();
    public GameRuntime Runtime => Harness.Runtime;
    public Platform.IConversationEngine Engine => Harness.Services.Story.Engine;

    /// <summary>Registers and loads a screen built by <paramref name="build"/>; it is on show after this.</summary>
    public void Show(int buildNumber, Action<Node> build)
    {
        Harness.Load(buildNumber, "Screen" + buildNumber, (root, _) => build(root));
    }

    public void StepSeconds(double seconds) => Harness.StepSeconds(seconds);

    /// <summary>Shows world <paramref name="world"/>'s screen with its story stage (and an empty level interface).</summary>
    public StoryStage ShowWorld(int world, bool story = true)
    {
        GameState.Story = story;
        StoryStage? stage = null;
        Show(StoryScreens.WorldScreen(world), root => stage = StoryStageBuilder.Build(root, world));
        return stage!;
    }

    /// <summary>Shows a story-only screen (the opening story, the waterfall road).</summary>
    public StoryStage ShowStoryOnly(int screen)
    {
        StoryStage? stage = null;
        Show(screen, root => stage = StoryStageBuilder.BuildStoryOnly(root, screen));
        return stage!;
    }

    /// <summary>Shows a screen with nothing but a story controller, for its hooks.</summary>
    public ScreenTransitionEffect ShowController(int screen = 8)
    {
        var effect = new ScreenTransitionEffect();
        Show(screen, root => root.AddChild(new Node("StoryController")).AddComponent(effect));
        return effect;
    }

    public void Dispose()
    {
        Harness.Dispose();
    }
}
