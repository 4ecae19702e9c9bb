using Miravendol.Contracts.Rooms;
using Miravendol.Game.Duel.Network;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Duel;

/// <summary>The players' custom properties: "team" is the player's slot; the others are cleared on entry.</summary>
public static class PlayerExtensions
{
    public const string team = "team";
    public const string bullet = "bullet";
    public const string health = "health";
    public const string shield = "shield";
    public const string ammo = "ammo";
    public const string avatar = "avatar";

    /// <summary>The nickname of the view's owner.</summary>
    public static string GetName(this RoomView view) => view.Owner?.NickName ?? "";

    /// <summary>The slot of the view's owner, 0 when it is not known.</summary>
    public static int GetTeam(this RoomView view) => view.Owner?.GetTeam() ?? 0;

    /// <summary>The player's slot, 0 when the property is not set yet.</summary>
    public static int GetTeam(this RoomPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.TryGetProperty(team, out var value) ? value.Number : 0;
    }

    public static void SetTeam(this IRoomService room, RoomPlayer player, int teamIndex)
    {
        ArgumentNullException.ThrowIfNull(room);
        ArgumentNullException.ThrowIfNull(player);
        room.SetPlayerProperties(player.ActorNumber,
            new Dictionary<string, RoomValue> { [team] = RoomValue.Byte((byte)teamIndex) });
    }

    /// <summary>Sets "bullet", "health" and "shield" to 0 in one write.</summary>
    public static void Clear(this IRoomService room, RoomPlayer player)
    {
        ArgumentNullException.ThrowIfNull(room);
        ArgumentNullException.ThrowIfNull(player);
        room.SetPlayerProperties(player.ActorNumber, new Dictionary<string, RoomValue>
        {
            [bullet] = RoomValue.Byte(0),
            [health] = RoomValue.Byte(0),
            [shield] = RoomValue.Byte(0),
        });
    }

    /// <summary>The player with <paramref name="actorNumber"/> in the room, or null.</summary>
    public static RoomPlayer? FindPlayer(this IRoomService room, int actorNumber)
    {
        foreach (var p in room.PlayerList)
            if (p.ActorNumber == actorNumber) return p;
        return null;
    }

    /// <summary>True when the local player is entry 0 of the room's player list.</summary>
    public static bool IsLocalFirst(this IRoomService room) =>
        room.PlayerList.Count > 0 && room.PlayerList[0].IsLocal;
}
