using Miravendol.Contracts.Rooms;

namespace Miravendol.Game.Platform;

/// <summary>One player of the room as this device sees it; the service keeps its properties current.</summary>
public sealed class RoomPlayer
{
    private readonly Dictionary<string, RoomValue> _properties = new(StringComparer.Ordinal);

    public RoomPlayer(int actorNumber, string nickName, bool isLocal)
    {
        ActorNumber = actorNumber;
        NickName = nickName ?? string.Empty;
        IsLocal = isLocal;
    }

    /// <summary>The player's number, unique in the room and never reused there.</summary>
    public int ActorNumber { get; }

    public string NickName { get; set; }

    public bool IsLocal { get; }

    public IReadOnlyDictionary<string, RoomValue> Properties => _properties;

    public bool TryGetProperty(string key, out RoomValue value) => _properties.TryGetValue(key, out value!);

    /// <summary>Applies a change the service reported (or this device made); only the service calls this.</summary>
    public void ApplyProperties(IReadOnlyDictionary<string, RoomValue> changed)
    {
        foreach (var (key, value) in changed) _properties[key] = value;
    }

    public override string ToString() => $"#{ActorNumber} {NickName}";
}
