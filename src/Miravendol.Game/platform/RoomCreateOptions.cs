using Miravendol.Contracts.Rooms;

namespace Miravendol.Game.Platform;

/// <summary>How a new room is opened.</summary>
public sealed class RoomCreateOptions
{
    public byte MaxPlayers { get; init; } = 2;

    public IReadOnlyDictionary<string, RoomValue> Properties { get; init; } = new Dictionary<string, RoomValue>();

    /// <summary>Names of the properties a random join filters on.</summary>
    public IReadOnlyList<string> LobbyProperties { get; init; } = [];

    /// <summary>When false, a leaving player's objects and buffered calls stay in the room.</summary>
    public bool CleanupCacheOnLeave { get; init; }

    /// <summary>When true, the setter of a property change does not hear of it.</summary>
    public bool SuppressPropertyEcho { get; init; } = true;
}
