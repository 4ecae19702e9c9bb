using Miravendol.Game.Economy;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Puts the level-complete flow on every level screen: the level-complete window on the screen's dialog layer,
/// its coins landing on the screen's counter, and the advert network behind the screen's start-up calls.
/// </summary>
public static class LevelCompleteFlow
{
    /// <summary>
    /// Adds the flow to each level screen as it is built, and puts the level screen's advert calls on the
    /// installed advert network.
    /// </summary>
    public static void Install()
    {
        PuzzleServices.Adverts = LevelAdverts.Instance;
        PuzzleServices.AdvertApplicationKey = AdvertIds.ApplicationKey;
        PuzzleServices.BannerZoneId = AdvertIds.BannerZone;
        LevelScreenBuilder.Built -= AddTo;
        LevelScreenBuilder.Built += AddTo;
    }

    public static void Uninstall() => LevelScreenBuilder.Built -= AddTo;

    public static void AddTo(LevelScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var pill = parts.Coins.Node.Parent;
        var icon = pill?.Find(CoinCounterBuilder.IconTag);
        var target = (icon ?? parts.Coins.Node).WorldPosition;
        parts.Dialogs.SetTemplate(DialogType.Win, WinDialogBuilder.Template(target, () => pill));
    }
}
