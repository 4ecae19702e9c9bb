using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using MyketInAppBilling;

namespace Miravendol.Game.Economy;

/// <summary>
/// Puts the economy's dialogs on the screens: the shop, the special offer, the video offers, free coins, the
/// rating dialog and the store-download prompt everywhere; the fortune wheel on the home screen. A template a
/// screen already carries is left as it is. Each screen adds them through its own contributor, so the economy
/// knows nothing of the screens' parts.
/// </summary>
public static class EconomyScreens
{
    /// <summary>The bridge to the Myket store and the first store's billing, on the node the start screen keeps.</summary>
    public static void CreateBillingObjects(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.AddComponent<StoreHandler_M>();
        node.AddComponent<StoreHandler>();
    }

    /// <summary>The free-coins dialog, from a control that offers them (the level screen's coin counter, the shop).</summary>
    public static void OpenFreeCoins() => OpenFreeCoins(DialogShow.REPLACE_CURRENT);

    public static void OpenFreeCoins(DialogShow show)
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        EconomyDialogs.Show(DialogType.FreeCoins_Dialogue, show);
    }

    /// <summary>Sets the economy's templates on <paramref name="dialogs"/>; the wheel only where <paramref name="withWheel"/>.</summary>
    public static void AddTo(DialogController dialogs, CoinTargets targets, bool withWheel)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        ArgumentNullException.ThrowIfNull(targets);
        Set(dialogs, DialogType.Shop, ShopDialogBuilder.Template(targets));
        Set(dialogs, DialogType.KHaridVizhe, KharidVizheDialogBuilder.Template(targets));
        Set(dialogs, DialogType.ShopTabligh, TablighOfferBuilder.CoinTemplate(targets));
        Set(dialogs, DialogType.FreeCoins_Dialogue, FreeCoinsDialogBuilder.Template(targets));
        Set(dialogs, DialogType.RateGame, RateDialogBuilder.Template(targets));
        Set(dialogs, DialogType.DownloadMyket, DownloadMyketDialogBuilder.Template);
        if (!withWheel) return;
        Set(dialogs, DialogType.Gardone, GardoneDialogBuilder.Template(targets));
        Set(dialogs, DialogType.GardoneTabligh, TablighOfferBuilder.WheelTemplate);
    }

    private static void Set(DialogController dialogs, DialogType type, DialogTemplate template)
    {
        int index = (int)type;
        if (index < dialogs.baseDialogs.Length && dialogs.baseDialogs[index] is not null) return;
        dialogs.SetTemplate(type, template);
    }
}
