using Miravendol.Contracts.Rooms;
using Miravendol.Game.Duel.Network;
using Miravendol.Runtime.Core;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Duel;

/// <summary>
/// Scores travel between the devices as absolute values: a point raises the local slot's score text, and the
/// new value is sent to the other device, which writes it into its opponent slot whatever it showed.
/// </summary>
internal static class DuelScoring
{
    /// <summary>The local slot's score + 1, sent as "ScoreUpdateOther" through <paramref name="view"/>; returns it.</summary>
    public static int ScoreLocalPoint(Component owner, RoomView? view)
    {
        if (UIGame.Of(owner) is not { } ui) return 0;
        int value = ui.AddPoint(LocalSlot(owner));
        view?.Call("ScoreUpdateOther", RoomCallTarget.Others, value);
        return value;
    }

    public static void ReceiveOpponentScore(Component owner, int value)
    {
        if (UIGame.Of(owner) is not { } ui) return;
        ui.SetScore(ui.OpponentSlot, value);
        DuelSound.Play(Sound_Seda.Others.Mp_WordLose);
    }

    /// <summary>The local player's slot: the "team" of its player object's owner.</summary>
    public static int LocalSlot(Component owner) => GameManager.Of(owner)?.localPlayer?.Team ?? 0;
}
