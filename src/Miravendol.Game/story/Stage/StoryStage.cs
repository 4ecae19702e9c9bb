using Miravendol.Runtime.Core;

namespace Miravendol.Game.Story;

/// <summary>
/// The story stage of a screen (on its root node): the traveller, the old guide, the camera and the props by
/// name, and the story file it plays (none when the screen has no story).
/// </summary>
public sealed class StoryStage : Component
{
    private readonly Dictionary<string, Node> _props = new(StringComparer.Ordinal);

    public StoryFile? Story { get; internal set; }

    public Node World { get; internal set; } = null!;

    public StoryActor Player { get; internal set; } = null!;

    public StoryActor OldMan { get; internal set; } = null!;

    public StoryCamera Camera { get; internal set; } = null!;

    /// <summary>The story controller of the screen.</summary>
    public ScreenTransitionEffect Controller { get; internal set; } = null!;

    public ConversationPanel Panel { get; internal set; } = null!;

    /// <summary>The story-or-level switch; null on the story-only screens.</summary>
    public StoryOrGame? Switch { get; internal set; }

    /// <summary>The level interface of a world screen (empty until the level screen fills it).</summary>
    public Node? GameMain { get; internal set; }

    /// <summary>The story's coin counter: the panel that slides in, its number and their animators.</summary>
    public StoryCoinPanel CoinPanel { get; internal set; } = null!;

    public IReadOnlyDictionary<string, Node> Props => _props;

    internal void AddProp(string name, Node node) => _props[name] = node;

    public Node? FindProp(string name) => _props.GetValueOrDefault(name);

    /// <summary>The prop with this tag, shown or not.</summary>
    public StoryActor? FindTagged(string tag)
    {
        foreach (var node in _props.Values)
            if (node.Tag == tag && node.GetComponent<StoryActor>() is { } actor) return actor;
        return null;
    }
}
