using System.Globalization;
using Miravendol.Game.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The rules of the extra-word claim dialog, apart from its window: what the bar shows when it opens, when
/// the claim button shows, what a claim pays and takes off, and the one-time rise of the target from 5 to 10.
/// </summary>
public static class ExtraWordClaim
{
    /// <summary>Coins added to the stored balance by a claim.</summary>
    public const int StoredCoins = 5;

    /// <summary>The target after the first claim made once more than this many extra words were ever found.</summary>
    public const int RaisedTarget = 10;
    public const int FirstTarget = 5;
    public const int WordsBeforeRaise = 10;

    /// <summary>The dialog opens: the bar shows the points and the target; the notebook tutorial may be marked done.</summary>
    public static void Open(ExtraProgress bar)
    {
        bar.target = Prefs.extraTarget;
        bar.current = Prefs.extraProgress;
        if (!CPlayerPrefs.HasKey(TutorialKeys.Notebook2)
            && (Prefs.extraProgress >= Prefs.extraTarget || GameState.currentWorld > 1))
        {
            CPlayerPrefs.SetInt(TutorialKeys.Notebook2, 1);
            if (WordRegion.instance is { } region) region.hintRahnama = false;
        }
    }

    public static bool CanClaim(ExtraProgress bar) => bar.target <= bar.current;

    /// <summary>The points as "current/target", plain decimal digits (for example 7/5).</summary>
    public static string ProgressText(ExtraProgress bar) =>
        ((int)bar.current).ToString(CultureInfo.InvariantCulture) + "/" + ((int)bar.target).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Pays a claim: 5 coins into the stored balance, the value each flying coin reports, the target taken
    /// off the points (what is above it carries over). Returns how many coins fly: 2 for target 5, 4 for 10.
    /// </summary>
    public static int Pay(ExtraProgress bar)
    {
        int quantity = 2 * ((int)bar.target / 5);
        CurrencyController.SetBalance(CurrencyController.GetBalance() + StoredCoins);
        GameState.ExtraWordPrizeValue = 5 * quantity;
        bar.current -= bar.target;
        Prefs.extraProgress = (int)bar.current;
        return quantity;
    }

    /// <summary>After a claim: the target rises to 10 once more than 10 extra words were ever found. True when it rose.</summary>
    public static bool RaiseTarget(ExtraProgress bar)
    {
        if (Prefs.extraTarget != FirstTarget || Prefs.totalExtraAdded <= WordsBeforeRaise) return false;
        Prefs.extraTarget = RaisedTarget;
        bar.target = RaisedTarget;
        return true;
    }
}
