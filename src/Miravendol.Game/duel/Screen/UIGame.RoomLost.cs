using Miravendol.Game.Platform;

namespace Miravendol.Game.Duel;

public sealed partial class UIGame
{
    private bool? _keptLocalFirst;
    private int _keptLocalSlot;

    /// <summary>The room went away under a running duel (its server node died).</summary>
    public bool RoomLost { get; private set; }

    /// <summary>True when this device's player is entry 0 of the room; once the room is lost, as if the opponent had left.</summary>
    public bool LocalIsFirst => RoomLost ? true : Room?.IsLocalFirst() ?? true;

    /// <summary>Players in the room as the results read them; once the room is lost, this player alone.</summary>
    public int PlayerCount => RoomLost ? 1 : Room?.PlayerList.Count ?? 1;

    /// <summary>The local player's slot, kept from the start of the countdown when the room is gone.</summary>
    public int? KeptLocalSlot => RoomLost ? _keptLocalSlot : null;

    // Taken as the clock starts: the slots stay as they were if the room goes.
    private void KeepSeat()
    {
        _keptLocalFirst = Room?.IsLocalFirst() ?? true;
        _keptLocalSlot = DuelScoring.LocalSlot(this);
    }

    /// <summary>
    /// The room is gone. A duel whose clock runs goes on as one whose opponent left: the scores stand, the clock
    /// runs out, the results decide and pay, and after the countdown the opponent-left box shows. Before the
    /// clock, there is no duel to finish: back to the offline screen, as when the connection drops.
    /// </summary>
    public bool OnRoomLost(RoomDisconnectCause cause)
    {
        if (cause != RoomDisconnectCause.RoomLost || !CountdownStarted || Leaving) return false;
        RoomLost = true;
        if (gameComplated) MP_WinDialog.Of(this)?.ShowOpponentLeft();
        return true;
    }

    // The opponent's slot as it was when the clock started.
    private int OpponentSlotWhenLost => _keptLocalFirst ?? true ? 1 : 0;
}
