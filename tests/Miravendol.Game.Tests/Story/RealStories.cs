using Miravendol.Game.Story;

namespace Miravendol.Game.Tests.Story;

/// <summary>The story files of the game, loaded once for the tests.</summary>
internal static class RealStories
{
    public static string Folder { get; } = Path.Combine(RepoRoot.Path, "assets", "stories");

    private static readonly Lazy<ConversationLibrary> Loaded = new(() => ConversationLibrary.LoadFolder(Folder));

    public static ConversationLibrary Library => Loaded.Value;
}
