using Miravendol.Contracts.Rooms;
using Miravendol.Game;
using Miravendol.Game.Core;
using Miravendol.Game.Duel;
using Miravendol.Game.Duel.Network;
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
public class Player : Component
{
    public const float GetReadySeconds = 3f;
    public const string TemplateName = "TankPlayer";
    public const string BotTemplateName = "TankBot";

    /// <summary>This object's networked view.</summary>
    public RoomView pv = null!;

    public int world;
    public int level;
    public string botTemplate = BotTemplateName;
    public GameLevel? gameLevel;

    protected IRoomService? Room => RoomNetwork.Of(Runtime)?.Service;

    /// <summary>Whether this device owns the object.</summary>
    public bool IsMine => pv?.IsMine ?? false;

    /// <summary>The slot of this object's owner (its "team").</summary>
    public int Team => pv?.GetTeam() ?? 0;

    /// <summary>The owner's name as the room knows it.</summary>
    public string GetName() => pv?.GetName() ?? "";

    protected override void OnStarted()
    {
        var ui = UIGame.Of(this);
        var room = Room;
        if (ui is null || room is null) return;
        if (!IsMine)
        {
            ui.playerName[Team].Text = DuelNames.Shown(GetName(), room.NickName);
            // The room carries a player's calls only on its own objects' views and the screen's, so the avatar
            // goes to the other device through the screen's view, where its own player takes it.
            ui.pv?.Call("AvatarUpdateOther", RoomCallTarget.Others, Avatars.Stored);
            return;
        }
        if (GameManager.Of(this) is { } manager) manager.localPlayer = this;
        if (CPlayerPrefs.GetString("userName2").Length == 0) return;

        int avatarNumber = Avatars.Stored;
        // Entry 0 is the room's first player, alone until the other comes; a rematch's two players can both be in
        // by the time the first one's object starts, and it is still slot 0.
        if (room.IsLocalFirst())
        {
            ui.playerName[0].Text = room.NickName;
            ui.ShowAvatar(0, avatarNumber);
            ui.search_Panel.SetActive(true);
            // A friend's room waits for the friend, never for the bot.
            if (!NetworkManagerCustom.IsFriendly(this)) StartRoutine(AddBotPlayer());
        }
        else
        {
            ui.playerName[1].Text = room.NickName;
            ui.ShowAvatar(1, avatarNumber);
            ui.search_Panel.SetActive(false);
            ui.start_Panel.SetActive(true);
            room.IsRoomOpen = false;
            ui.pv?.Call("PanelUpdateOther", RoomCallTarget.Others);
            StartRoutine(WaitForStartChallenge());
        }
    }

    /// <summary>The other device's avatar for its slot; the own name is written again with it.</summary>
    public void AvatarUpdateOther(int avatarNumber)
    {
        if (UIGame.Of(this) is not { } ui || Room is not { } room) return;
        ui.playerName[Team].Text = room.NickName;
        ui.ShowAvatar(room.IsLocalFirst() ? 1 : 0, avatarNumber);
    }

    /// <summary>The second player's start: its pick is the duel's level; both clocks start 3 s later.</summary>
    protected virtual IEnumerator<RoutineStep> WaitForStartChallenge()
    {
        if (UIGame.Of(this) is not { } ui) yield break;
        PickLevel(ui);
        yield return RoutineStep.WaitSeconds(GetReadySeconds);
        ui.SendLevelData(world, level);
        ui.LoadDuelLevel();
        ui.TimeRemaining();
        ui.start_Panel.SetActive(false);
    }

    /// <summary>This device's pick is the duel's level.</summary>
    protected void PickLevel(UIGame ui)
    {
        world = ui.mp_World;
        level = ui.mp_Level;
        Log.Info("World : " + world + "------Level : " + level);
        gameLevel = this.Services().Levels.Load(world, level);
    }

    /// <summary>A creator left alone gets the bot after 15–24 s (70 %) or 20–29 s (30 %).</summary>
    private IEnumerator<RoutineStep> AddBotPlayer()
    {
        var random = Runtime?.Random ?? CUtils.Random;
        int r = random.Range(0, 100);
        yield return RoutineStep.WaitSeconds(BotSchedule.ArrivalSeconds(r, random));
        if (Room is not { } room || UIGame.Of(this) is not { } ui) yield break;
        // A human who came and has already gone leaves a duel under way: no bot takes over the board.
        if (room.PlayerList.Count != 2 && !ui.CountdownStarted && !ui.start_Panel.ActiveSelf)
        {
            RoomNetwork.Of(Runtime)?.Instantiate(botTemplate);
            ui.botPlayerIsPlaying = true;
        }
    }
}
