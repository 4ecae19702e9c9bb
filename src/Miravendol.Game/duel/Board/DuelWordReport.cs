using Miravendol.Game.Duel.Network;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Duel;

/// <summary>
/// A word the player scored goes to the room, which keeps the duel's score and sends the other device the new
/// value itself; the device never sends a score of its own. Against the bot nothing is sent: that duel stays on
/// this device.
/// </summary>
internal static class DuelWordReport
{
    public static void Report(Component owner, string word)
    {
        if (UIGame.Of(owner) is not { botPlayerIsPlaying: false }) return;
        if (RoomNetwork.Of(owner.Runtime)?.Service is { InRoom: true } room) room.ReportWord(word);
    }
}
