using Miravendol.Contracts.Rooms;
using Miravendol.Game.Core;
using Miravendol.Game.Duel.Network;
using Miravendol.Game.Online;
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
public sealed partial class NetworkManagerCustom : Component, IRoomServiceListener
{
    public const byte DefaultMaxPlayers = 2;
    public const int DuelScreen = 23;

    public static NetworkManagerCustom? instance => RuntimeInstance<NetworkManagerCustom>.Get();

    /// <summary>The live one of <paramref name="owner"/>'s game.</summary>
    internal static NetworkManagerCustom? Of(Component owner) => RuntimeInstance<NetworkManagerCustom>.Get(owner.Runtime);

    public static NetworkManagerCustom? GetInstance() => instance;

    /// <summary>Raised when a room cannot be created and when the connection drops.</summary>
    public static event Action? connectionFailedEvent
    {
        add => RuntimeField<NetworkManagerCustom, Action>.Value += value;
        remove => RuntimeField<NetworkManagerCustom, Action>.Value -= value;
    }

    /// <summary>Where a dropped connection returns to (the home screen).</summary>
    public int offlineSceneIndex = 1;

    /// <summary>The duel screen; replaced by the one picked when a room is created.</summary>
    public int onlineSceneIndex = DuelScreen;

    public byte maxPlayers = DefaultMaxPlayers;

    /// <summary>The player object's template name, as the room service instantiates it.</summary>
    public string playerPrefab = TanksMP.Player.TemplateName;

    /// <summary>The matchmaking object's view (999).</summary>
    public RoomView? pv;

    private Routine? _waitForScene;

    /// <summary>The room network of this game (null when the build has no room service).</summary>
    public RoomNetwork? Network => RoomNetwork.Of(Runtime);

    /// <summary>The room service this device plays through.</summary>
    public IRoomService? Room => Network?.Service;

    protected override void OnCreated()
    {
        if (!RuntimeInstance<NetworkManagerCustom>.Claim(Runtime, this))
        {
            // The home screen came back: the first object carries on.
            Node.Destroy();
            return;
        }
        // Survives the home screen: a screen change keeps persistent nodes.
        Node.Persistent = true;
        pv = Node.AddComponent(new RoomView(DuelViewIds.Matchmaking));
        pv.On("AddPlayer", _ => AddPlayer());
        if (Network is { } network)
        {
            network.Listen(this);
            DuelTemplates.Register(network);
        }
    }

    protected override void OnDestroyed() => RuntimeInstance<NetworkManagerCustom>.Clear(Runtime, this);

    /// <summary>The home screen's duel button; the mode is the stored "TM_networkMode" (not used).</summary>
    public static bool StartMatch(NetworkMode mode) => instance?.StartMatchHere(mode) ?? false;

    /// <summary>Starts matchmaking; false when this game has no room service.</summary>
    public bool StartMatchHere(NetworkMode mode)
    {
        _ = mode;
        if (Room is not { } room) return false;
        ForgetFriend();
        room.AutomaticallySyncScene = true;
        room.NickName = CPlayerPrefs.GetString("userName2");
        // So a win the server referees counts on the leaderboard: the backend player this device is.
        if (BackendAccount.HasUserId && CPlayerPrefs.GetString(BackendForms.InstallSecretKey) is { Length: > 0 } secret)
            room.SetBackendPlayer(CPlayerPrefs.GetInt("user_id"), secret);
        room.Connect();
        return true;
    }

    /// <summary>Leaves the room and the service, if connected.</summary>
    public static void DisconnectIfConnected(Component owner)
    {
        if (Of(owner)?.Room is { IsConnected: true } room) room.Disconnect();
    }

    public void OnConnectedToMaster()
    {
        if (ConnectedForFriend()) return;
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
        RuntimeField<NetworkManagerCustom, Action>.Value?.Invoke();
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
        Network?.LoadLevel(onlineSceneIndex);
    }

    public void OnJoinedRoom()
    {
        if (Room is not { } room) return;
        if (GameManager.Of(this) is { } manager && manager.IsGameOver())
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
        int slot = GameManager.Of(this)?.GetTeamFill() ?? 0;
        room.AddSize(slot, 1);
        room.SetTeam(player, slot);
        room.Clear(player);
        pv?.CallTo(player.ActorNumber, "AddPlayer");
    }

    /// <summary>The master told this device to make its player object.</summary>
    public void AddPlayer()
    {
        if (Room is not { } room || room.PlayerList.Count > 2) return;
        Network?.Instantiate(playerPrefab);
    }

    public void OnPlayerLeftRoom(RoomPlayer player)
    {
        if (Room is not { IsMasterClient: true } room) return;
        if (UIGame.Of(this) is { gameComplated: true }) MP_WinDialog.Of(this)?.ShowOpponentLeft();
        room.DestroyPlayerObjects(player.ActorNumber);
        room.AddSize(player.GetTeam(), -1);
        Log.Info("Player left: " + player);
    }

    public void OnDisconnected(RoomDisconnectCause cause)
    {
        Log.Info("Room service disconnected: " + cause);
        // A running duel whose room is gone plays on, as when the opponent leaves.
        var ui = UIGame.Of(this);
        if (ui is not null && ui.OnRoomLost(cause)) return;
        RuntimeField<NetworkManagerCustom, Action>.Value?.Invoke();
        ui?.OnLeftRoom();
        if (Runtime is not { } runtime) return;
        // A failed connection while the home screen waits under its cover loads it afresh rather than leave it frozen.
        if (runtime.Screens.Current.BuildNumber != offlineSceneIndex || cause != RoomDisconnectCause.ClientDisconnect)
            CUtils.LoadScene(runtime, offlineSceneIndex, false);
    }

    /// <summary>
    /// The service refused something. In a room that is the refused request's own business (a word the room did not
    /// score, a cap); before one, matchmaking has stopped while the home screen waits under its cover, so the match
    /// is given up and home comes back rather than stay covered.
    /// </summary>
    public void OnServiceError(string message)
    {
        Log.Warning("Room service refused: " + message);
        if (Room is not { InRoom: false } room || Runtime is not { } runtime || UIGame.Of(this) is not null) return;
        if (!room.IsConnected || runtime.Screens.Current.BuildNumber != offlineSceneIndex) return;
        RuntimeField<NetworkManagerCustom, Action>.Value?.Invoke();
        room.Disconnect();
        CUtils.LoadScene(runtime, offlineSceneIndex, false);
    }

    /// <summary>The stored game mode, read straight from the plain store.</summary>
    public static int StoredGameMode => PlayerPrefs.GetInt(PrefsKeys.gameMode);

    private static Dictionary<string, RoomValue> ModeFilter() =>
        new() { [RoomExtensions.mode] = RoomValue.Byte((byte)StoredGameMode) };

    private static string FileName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
