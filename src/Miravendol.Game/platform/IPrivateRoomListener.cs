namespace Miravendol.Game.Platform;

/// <summary>What the room service tells the game of private rooms; each method does nothing by default.</summary>
public interface IPrivateRoomListener
{
    /// <summary>The code of the private room this device just opened.</summary>
    void OnRoomCode(string code) { }

    /// <summary>No room for the code: <see cref="Contracts.Rooms.RoomCodes.Wrong"/>, <see cref="Contracts.Rooms.RoomCodes.Expired"/> or another refusal.</summary>
    void OnJoinByCodeFailed(short code, string message) { }

    void OnRoomCodeReserved(string code) { }
}
