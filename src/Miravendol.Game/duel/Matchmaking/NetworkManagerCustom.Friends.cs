using Miravendol.Contracts.Rooms;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Duel;

/// <summary>
/// Duels with a friend: a private room opened here (its code shown while the friend is awaited), a friend's room
/// joined by its code, and the pair's rematch in a room of its own. A friendly duel takes no fee and pays nothing.
/// </summary>
public sealed partial class NetworkManagerCustom : IPrivateRoomListener
{
    private enum FriendStep { None, Open, Join, Rematch }

    /// <summary>The duel being set up or played is a friendly one.</summary>
    public bool friendly;

    /// <summary>The code of the private room this device opened, once the server has given it.</summary>
    public string friendCode = "";

    /// <summary>This room is a rematch's: the pair meet in it by a code neither has to type.</summary>
    public bool rematch;

    /// <summary>The level of the last friendly duel, which the rematch does not play again.</summary>
    public (int World, int Level)? lastFriendlyLevel;

    /// <summary>Told when a friend's code opened no room (<see cref="RoomCodes.Wrong"/>, <see cref="RoomCodes.Expired"/>, …).</summary>
    public event Action<short>? joinByCodeFailed;

    /// <summary>Told when the code for the pair's rematch has come.</summary>
    public event Action<string>? rematchCodeReserved;

    private FriendStep _step;
    private string _code = "";

    // A rematch joiner is on the duel screen already; the room's screen must still be built afresh.
    private bool _reloadOnFollow;

    /// <summary>Whether <paramref name="owner"/>'s game is setting up or playing a friendly duel.</summary>
    internal static bool IsFriendly(Miravendol.Runtime.Core.Component owner) => Of(owner)?.friendly == true;

    private IPrivateRooms? PrivateRooms => Network?.PrivateRooms;

    /// <summary>Opens a private room for a friend; false when this game has no private rooms.</summary>
    public bool StartFriendRoom() => StartFriend(FriendStep.Open, "");

    /// <summary>Joins a friend's private room by its code; false when this game has no private rooms.</summary>
    public bool StartFriendJoin(string code) => StartFriend(FriendStep.Join, code ?? "");

    /// <summary>
    /// Leaves the room of the duel just played and meets the same opponent again through <paramref name="code"/>:
    /// whoever arrives first opens the room, the other joins it, and the duel screen starts afresh.
    /// </summary>
    public void StartRematch(string code)
    {
        if (Room is not { } room || Network is not { } network) return;
        friendly = true;
        friendCode = "";
        _step = FriendStep.Rematch;
        _code = code;
        rematch = true;
        _reloadOnFollow = true;
        RoomSwitch.Begin(network, this);
        room.Disconnect();
        room.Connect();
    }

    /// <summary>From inside the room: asks the server for the rematch's code (<see cref="rematchCodeReserved"/>).</summary>
    public void ReserveRematchCode() => PrivateRooms?.ReserveRoomCode();

    private bool StartFriend(FriendStep step, string code)
    {
        if (Room is not { } room || PrivateRooms is null) return false;
        friendly = true;
        friendCode = "";
        _step = step;
        _code = code;
        rematch = false;
        _reloadOnFollow = false;
        room.AutomaticallySyncScene = true;
        room.NickName = CPlayerPrefs.GetString("userName2");
        room.Connect();
        return true;
    }

    private void ForgetFriend()
    {
        friendly = false;
        friendCode = "";
        _step = FriendStep.None;
        _reloadOnFollow = false;
        rematch = false;
        lastFriendlyLevel = null;
    }

    /// <summary>The room's screen, followed: after a rematch it is the duel screen again, built anew.</summary>
    public void OnLoadLevel(int buildIndex)
    {
        if (!_reloadOnFollow || Runtime is not { } runtime) return;
        _reloadOnFollow = false;
        if (runtime.Screens.Current.BuildNumber == buildIndex) runtime.Screens.Load(buildIndex);
    }

    // Connected for a friendly duel: the private step in place of the random join.
    private bool ConnectedForFriend()
    {
        if (_step == FriendStep.None || Room is not { } room || PrivateRooms is not { } rooms) return false;
        var step = _step;
        _step = FriendStep.None;
        room.NickName = CPlayerPrefs.GetString("userName2");
        switch (step)
        {
            case FriendStep.Open:
                rooms.CreatePrivateRoom(RoomOptions());
                break;
            case FriendStep.Join:
                rooms.JoinRoomByCode(_code);
                break;
            default:
                rooms.JoinRoomByCode(_code, RoomOptions());
                break;
        }
        return true;
    }

    public void OnRoomCode(string code)
    {
        friendCode = code;
        Log.Info("Private room code: " + code);
    }

    public void OnRoomCodeReserved(string code) => rematchCodeReserved?.Invoke(code);

    public void OnJoinByCodeFailed(short code, string message)
    {
        Log.Info("Join by code failed (" + code + "): " + message);
        joinByCodeFailed?.Invoke(code);
        Room?.Disconnect();
    }

    // Opened as the random duel's rooms are, so the duel inside is the same.
    private RoomCreateOptions RoomOptions() => new()
    {
        MaxPlayers = maxPlayers,
        Properties = ModeFilter(),
        LobbyProperties = [RoomExtensions.mode],
        CleanupCacheOnLeave = false,
        SuppressPropertyEcho = true,
    };
}
