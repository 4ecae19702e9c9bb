using Miravendol.Contracts.Rooms;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Duel;

/// <summary>
/// Scores travel between the devices as absolute values: a point raises the local slot's score text, and the
/// new value is sent to the other device, which writes it into its opponent slot whatever it showed.
/// </summary>
internal static class DuelScoring
{
    /// <summary>The local slot's score + 1, sent as "ScoreUpdateOther" through view <paramref name="viewId"/>; returns it.</summary>
    public static int ScoreLocalPoint(int viewId)
    {
        if (UIGame.instance is not { } ui) return 0;
        int slot = LocalSlot;
        int value = ui.AddPoint(slot);
        NetworkManagerCustom.instance?.Room?.Call(viewId, "ScoreUpdateOther", RoomCallTarget.Others, [RoomValue.Int(value)]);
        return value;
    }

    public static void ReceiveOpponentScore(int value)
    {
        if (UIGame.instance is not { } ui) return;
        ui.SetScore(ui.OpponentSlot, value);
        DuelSound.Play(Sound_Seda.Others.Mp_WordLose);
    }

    /// <summary>The local player's slot: the "team" of its player object's owner.</summary>
    public static int LocalSlot => GameManager.instance?.localPlayer?.Team ?? 0;
}
