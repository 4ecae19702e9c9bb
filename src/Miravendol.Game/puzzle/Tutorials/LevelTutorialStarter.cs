using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>Sets the level screen's tutorials up on its first frame.</summary>
public sealed class LevelTutorialStarter : Component
{
    public LevelScreenParts parts = null!;
    public Node layer = null!;
    public HandGuide hand = null!;
    public DarkCover cover = null!;

    protected override void OnStarted() => LevelTutorials.Start(parts, layer, hand, cover);
}
