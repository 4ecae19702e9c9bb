using Miravendol.Game.Core;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Story;

/// <summary>
/// What the story talks to: the conversation engine (process-wide, so the story's variables outlive screens),
/// the story files, the sound player and the leaves overlay (the game's own unless a test installs recorders).
/// The stories load from "assets/stories" on first use.
/// </summary>
public static class StoryServices
{
    private static ConversationLibrary? _library;
    private static IConversationEngine? _engine;
    private static IStoryAudio _audio = ShellStoryAudio.Instance;
    private static IStoryCover _cover = ShellStoryCover.Instance;

    /// <summary>The story files; loaded from the assets folder unless set.</summary>
    public static ConversationLibrary Library
    {
        get => _library ??= ConversationLibrary.LoadFolder(Path.Combine(LevelLoader.AssetsRoot, "stories"));
        set => _library = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The conversation engine; our own over <see cref="Library"/> unless set.</summary>
    public static IConversationEngine Engine
    {
        get => _engine ??= new ConversationEngine(Library);
        set => _engine = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IStoryAudio Audio
    {
        get => _audio;
        set => _audio = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IStoryCover Cover
    {
        get => _cover;
        set => _cover = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Forgets the engine and the stories and puts the stand-ins back (a fresh process, for tests).</summary>
    public static void Reset()
    {
        _library = null;
        _engine = null;
        _audio = ShellStoryAudio.Instance;
        _cover = ShellStoryCover.Instance;
    }
}
