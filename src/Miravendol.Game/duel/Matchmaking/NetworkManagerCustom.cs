using Miravendol.Contracts.Rooms;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

/// <summary>
/// The one matchmaking object of the game: connects, joins a waiting player's room or opens a new one, brings
/// both devices onto the duel screen, gives each player its slot and has each device make its player object;
/// it reacts when a player leaves or the connection drops. It sits on the home screen and outlives it; a copy
/// made when the home screen comes back removes itself.
/// </summary>
public sealed partial class NetworkManagerCustom : Component, IDuelCallHandler
{
    public const byte DefaultMaxPlayers = 2;
    public const int DuelScreen = 23;

    public static NetworkManagerCustom? instance => RuntimeInstance<NetworkManagerCustom>.Get();

    public static NetworkManagerCustom? GetInstance() => instance;

    /// <summary>Raised when a room cannot be created and when the connection drops.</summary>
    public static event Action? connectionFailedEvent;

    /// <summary>Where a dropped connection returns to (the home screen).</summary>
    public int offlineSceneIndex = 1;

    /// <summary>The duel screen; replaced by the one picked when a room is created.</summary>
    public int onlineSceneIndex = DuelScreen;

    public byte maxPlayers = DefaultMaxPlayers;

    /// <summary>The player object's template name, as the room service instantiates it.</summary>
    public string playerPrefab = TanksMP.Player.TemplateName;

    public int pv = DuelViewIds.Matchmaking;

    /// <summary>The room service this device plays through.</summary>
    public IRoomService? Room { get; set; }

    private Routine? _waitForScene;

    protected override void OnCreated()
    {
        if (RuntimeInstance<NetworkManagerCustom>.Get(Runtime) is { IsDestroyed: false } first && first != this)
        {
            // The home screen came back: the first object carries on.
            Node.Destroy();
            return;
        }
        RuntimeInstance<NetworkManagerCustom>.Set(Runtime, this);
        if (Runtime is { } runtime)
        {
            Node.Persistent = true;
            if (Node.Parent is not null) Node.SetParent(null);
            runtime.AddPersistentRoot(Node);
        }
    }

    protected override void OnDestroyed() => RuntimeInstance<NetworkManagerCustom>.Clear(Runtime, this);

    /// <summary>The home screen's duel button; the mode is the stored "TM_networkMode" (not used).</summary>
    public static bool StartMatch(NetworkMode mode)
    {
        _ = mode;
        if (instance is not { Room: { } room } manager) return false;
        room.AutomaticallySyncScene = true;
        room.NickName = CPlayerPrefs.GetString("userName2");
        manager.Connect(room);
        return true;
    }

    private void Connect(IRoomService room) => room.Connect();

    public static void DisconnectIfConnected()
    {
        if (instance?.Room is { IsConnected: true } room) room.Disconnect();
    }

    public void OnConnectedToMaster()
    {
        if (Room is not { } room) return;
        room.NickName = CPlayerPrefs.GetString("userName2");
        room.JoinRandomRoom(ModeFilter(), maxPlayers);
    }

    public void OnJoinedLobby() => Room?.JoinRandomRoom(new Dictionary<string, RoomValue>(), 0);

    public void OnJoinRandomFailed(short code, string message)
    {
        Log.Info("Join random failed (" + code + "): " + message + "; creating a room");
        Room?.CreateRoom(new RoomCreateOptions
        {
            MaxPlayers = maxPlayers,
            Properties = ModeFilter(),
            LobbyProperties = [RoomExtensions.mode],
            CleanupCacheOnLeave = false,
            SuppressPropertyEcho = true,
        });
    }

    public void OnCreateRoomFailed(short code, string message)
    {
        Log.Info("Create room failed (" + code + "): " + message);
        connectionFailedEvent?.Invoke();
    }

    public void OnCreatedRoom()
    {
        if (Room is not { } room || Runtime is not { } runtime) return;
        room.SetRoomProperties(new Dictionary<string, RoomValue>
        {
            [RoomExtensions.size] = RoomValue.FromInts(0, 0),
            [RoomExtensions.score] = RoomValue.FromInts(0, 0),
        });
        var prefix = ((GameMode)StoredGameMode).ToString();
        var screens = runtime.Screens.Registered.Where(s => FileName(s.Name).StartsWith(prefix, StringComparison.Ordinal)).ToList();
        if (screens.Count == 0)
        {
            Log.Warning("No duel screen for game mode " + prefix);
            return;
        }
        onlineSceneIndex = screens[runtime.Random.Range(0, screens.Count)].BuildNumber;
        room.LoadLevel(onlineSceneIndex);
    }

    public void OnJoinedRoom()
    {
        if (Room is not { } room) return;
        if (GameManager.instance is { } manager && manager.IsGameOver())
        {
            room.Disconnect();
            return;
        }
        if (!room.IsMasterClient) return;
        if (_waitForScene is not null) StopRoutine(_waitForScene);
        _waitForScene = StartRoutine(WaitForSceneChange());
    }

    private IEnumerator<RoutineStep> WaitForSceneChange()
    {
        while (Runtime is { } runtime && runtime.Screens.Current.BuildNumber != onlineSceneIndex)
            yield return RoutineStep.NextFrame;
        _waitForScene = null;
        if (Room?.LocalPlayer is { } local) OnPlayerEnteredRoom(local);
    }

    /// <summary>The master gives an entering player the emptier slot and tells its device to make its object.</summary>
    public void OnPlayerEnteredRoom(RoomPlayer player)
    {
        if (Room is not { IsMasterClient: true } room) return;
        int slot = GameManager.instance?.GetTeamFill() ?? 0;
        room.AddSize(slot, 1);
        room.SetTeam(player, slot);
        room.Clear(player);
        room.Call(pv, "AddPlayer", RoomCallTarget.Player, [], player.ActorNumber);
    }

    /// <summary>The master told this device to make its player object.</summary>
    public void AddPlayer()
    {
        if (Room is not { } room || room.PlayerList.Count > 2) return;
        room.Instantiate(playerPrefab);
    }

    public void OnPlayerLeftRoom(RoomPlayer player)
    {
        if (Room is not { IsMasterClient: true } room) return;
        if (UIGame.instance is { gameComplated: true }) MP_WinDialog.instance?.ShowOpponentLeft();
        room.DestroyPlayerObjects(player.ActorNumber);
        room.AddSize(player.GetTeam(), -1);
        Log.Info("Player left: " + player);
    }

    public void OnLeftRoom() => UIGame.instance?.OnLeftRoom();

    public void OnDisconnected(RoomDisconnectCause cause)
    {
        Log.Info("Room service disconnected: " + cause);
        connectionFailedEvent?.Invoke();
        if (Runtime is not { } runtime) return;
        // A failed connection while the home screen waits under its cover loads it afresh rather than leave it frozen.
        if (runtime.Screens.Current.BuildNumber != offlineSceneIndex || cause != RoomDisconnectCause.ClientDisconnect)
            CUtils.LoadScene(runtime, offlineSceneIndex, false);
    }

    public void OnCall(string method, IReadOnlyList<RoomValue> arguments, int senderActor)
    {
        if (method == "AddPlayer") AddPlayer();
    }

    /// <summary>The stored game mode, read straight from the plain store.</summary>
    public static int StoredGameMode => PlayerPrefs.GetInt(PrefsKeys.gameMode);

    private static Dictionary<string, RoomValue> ModeFilter() =>
        new() { [RoomExtensions.mode] = RoomValue.Byte((byte)StoredGameMode) };

    private static string FileName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
