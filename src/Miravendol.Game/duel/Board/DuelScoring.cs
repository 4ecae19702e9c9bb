using Miravendol.Runtime.Core;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Duel;

/// <summary>
/// Scores travel between the devices as absolute values: a point raises the local slot's score text and its word
/// goes to the room, which sends the other device the new value; that device writes it into its opponent slot
/// whatever it showed.
/// </summary>
internal static class DuelScoring
{
    /// <summary>The local slot's score + 1 for <paramref name="word"/>, which is reported to the room; returns it.</summary>
    public static int ScoreLocalPoint(Component owner, string word)
    {
        if (UIGame.Of(owner) is not { } ui) return 0;
        int value = ui.AddPoint(LocalSlot(owner));
        DuelWordReport.Report(owner, word);
        return value;
    }

    public static void ReceiveOpponentScore(Component owner, int value)
    {
        if (UIGame.Of(owner) is not { } ui) return;
        ui.SetScore(ui.OpponentSlot, value);
        DuelSound.Play(Sound_Seda.Others.Mp_WordLose);
    }

    /// <summary>The local player's slot: the "team" of its player object's owner.</summary>
    public static int LocalSlot(Component owner) =>
        UIGame.Of(owner)?.KeptLocalSlot ?? GameManager.Of(owner)?.localPlayer?.Team ?? 0;
}
