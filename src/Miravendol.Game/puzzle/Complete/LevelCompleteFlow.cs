using Miravendol.Game.Economy;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Puts the level-complete flow on a level screen: the level-complete window on the screen's dialog layer,
/// its coins landing on the screen's counter.
/// </summary>
public static class LevelCompleteFlow
{
    public static void AddTo(LevelScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var pill = parts.Coins.Node.Parent;
        var icon = pill?.Find(CoinCounterBuilder.IconTag);
        var target = (icon ?? parts.Coins.Node).WorldPosition;
        parts.Dialogs.SetTemplate(DialogType.Win, WinDialogBuilder.Template(target, () => pill));
    }
}
