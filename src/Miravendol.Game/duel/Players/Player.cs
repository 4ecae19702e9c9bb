using Miravendol.Contracts.Rooms;
using Miravendol.Game.Core;
using Miravendol.Game.Duel;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace TanksMP;

/// <summary>
/// A participant of the duel: the networked object each device makes for its own player. On every device its
/// start fills its owner's slot; on its owner's device it also shows the search or the start panel and, for
/// the second player, picks the level for both and starts the duel.
/// </summary>
public class Player : Component, IDuelCallHandler
{
    public const float GetReadySeconds = 3f;
    public const string TemplateName = "TankPlayer";
    public const string BotTemplateName = "TankBot";

    /// <summary>This object's networked view.</summary>
    public int pv;

    /// <summary>The player number of the view's owner, and whether this device owns it.</summary>
    public int ownerActor;
    public bool isMine;

    public int world;
    public int level;
    public string botTemplate = BotTemplateName;
    public GameLevel? gameLevel;

    protected static IRoomService? Room => NetworkManagerCustom.instance?.Room;

    /// <summary>The slot of this object's owner (its "team").</summary>
    public int Team => Room?.FindPlayer(ownerActor)?.GetTeam() ?? 0;

    /// <summary>The owner's name as the room knows it.</summary>
    public string GetName() => Room?.FindPlayer(ownerActor)?.NickName ?? "";

    protected override void OnStarted()
    {
        var ui = UIGame.instance;
        var room = Room;
        if (ui is null || room is null) return;
        if (!isMine)
        {
            ui.playerName[Team].Text = GetName();
            room.Call(pv, "AvatarUpdateOther", RoomCallTarget.Others, [RoomValue.Int(Avatars.Stored)]);
            return;
        }
        if (GameManager.instance is { } manager) manager.localPlayer = this;
        if (CPlayerPrefs.GetString("userName2").Length == 0) return;

        int avatarNumber = Avatars.Stored;
        if (room.PlayerList.Count == 1)
        {
            ui.playerName[0].Text = room.NickName;
            ui.ShowAvatar(0, avatarNumber);
            ui.search_Panel.SetActive(true);
            StartRoutine(AddBotPlayer());
        }
        else
        {
            ui.playerName[1].Text = room.NickName;
            ui.ShowAvatar(1, avatarNumber);
            ui.search_Panel.SetActive(false);
            ui.start_Panel.SetActive(true);
            room.IsRoomOpen = false;
            room.Call(ui.pv, "PanelUpdateOther", RoomCallTarget.Others, []);
            StartRoutine(WaitForStartChallenge());
        }
    }

    /// <summary>The other device's avatar for its slot; the own name is written again with it.</summary>
    public void AvatarUpdateOther(int avatarNumber)
    {
        if (UIGame.instance is not { } ui || Room is not { } room) return;
        ui.playerName[Team].Text = room.NickName;
        ui.ShowAvatar(room.IsLocalFirst() ? 1 : 0, avatarNumber);
    }

    /// <summary>The second player's start: its pick is the duel's level; both clocks start 3 s later.</summary>
    protected virtual IEnumerator<RoutineStep> WaitForStartChallenge()
    {
        var ui = UIGame.instance!;
        world = ui.mp_World;
        level = ui.mp_Level;
        Log.Info("World : " + world + "------Level : " + level);
        gameLevel = LevelLoader.Load(world, level);
        yield return RoutineStep.WaitSeconds(GetReadySeconds);
        ui.SendLevelData(world, level);
        ui.LoadDuelLevel();
        ui.TimeRemaining();
        ui.start_Panel.SetActive(false);
    }

    /// <summary>A creator left alone gets the bot after 15–24 s (70 %) or 20–29 s (30 %).</summary>
    private IEnumerator<RoutineStep> AddBotPlayer()
    {
        var random = Runtime?.Random ?? CUtils.Random;
        int r = random.Range(0, 100);
        yield return RoutineStep.WaitSeconds(BotSchedule.ArrivalSeconds(r, random));
        if (Room is not { } room || UIGame.instance is not { } ui) yield break;
        if (room.PlayerList.Count != 2)
        {
            room.Instantiate(botTemplate);
            ui.botPlayerIsPlaying = true;
        }
    }

    public virtual void OnCall(string method, IReadOnlyList<RoomValue> arguments, int senderActor)
    {
        if (method == "AvatarUpdateOther" && arguments.Count >= 1) AvatarUpdateOther(arguments[0].Number);
    }
}
