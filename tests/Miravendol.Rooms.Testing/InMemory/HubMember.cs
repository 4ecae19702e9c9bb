using Miravendol.Contracts.Rooms;

namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>One player of a hub room: the connection it speaks through, its number, name and properties.</summary>
internal sealed class HubMember(InMemoryRoomService client, int actorNumber, string nickName)
{
    public InMemoryRoomService Client { get; } = client;
    public int ActorNumber { get; } = actorNumber;
    public string NickName { get; set; } = nickName;
    public Dictionary<string, RoomValue> Properties { get; } = new(StringComparer.Ordinal);
}
