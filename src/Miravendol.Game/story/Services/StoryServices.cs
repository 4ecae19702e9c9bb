using Miravendol.Game.Core;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Story;

/// <summary>
/// What the story talks to: the conversation engine (one per game, so the story's variables outlive screens),
/// the story files, the sound player and the leaves overlay (the game's own unless a test sets recorders).
/// The stories load from the assets folder's "stories" on first use.
/// </summary>
public sealed class StoryServices(Func<string> assetsRoot)
{
    private ConversationLibrary? _library;
    private IConversationEngine? _engine;
    private IStoryAudio _audio = ShellStoryAudio.Instance;
    private IStoryCover _cover = ShellStoryCover.Instance;

    /// <summary>The story files; loaded from the assets folder unless set.</summary>
    public ConversationLibrary Library
    {
        get => _library ??= ConversationLibrary.LoadFolder(Path.Combine(assetsRoot(), "stories"));
        set => _library = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The conversation engine; our own over <see cref="Library"/> unless set.</summary>
    public IConversationEngine Engine
    {
        get => _engine ??= new ConversationEngine(Library);
        set => _engine = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IStoryAudio Audio
    {
        get => _audio;
        set => _audio = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IStoryCover Cover
    {
        get => _cover;
        set => _cover = value ?? throw new ArgumentNullException(nameof(value));
    }
}
