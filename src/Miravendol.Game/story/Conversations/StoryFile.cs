namespace Miravendol.Game.Story;

/// <summary>
/// One story file: the story screen it plays on (by build number), its title, the speakers' names, its
/// conversations by trigger and its stage.
/// </summary>
public sealed record StoryFile(
    string Id,
    int Screen,
    string Title,
    IReadOnlyDictionary<string, string> Speakers,
    IReadOnlyDictionary<string, Conversation> Conversations,
    StageData Stage,
    string Path);
