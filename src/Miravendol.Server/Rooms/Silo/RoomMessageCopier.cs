using Miravendol.Contracts.Rooms;
using Orleans.Serialization.Cloning;

namespace Miravendol.Server.Rooms.Silo;

/// <summary>
/// Room messages are never changed once made (the hub builds a request from the wire, the grain builds what it
/// pushes), so a call inside one silo hands them over as they are instead of copying them through JSON on every
/// hop. Between silos they still travel as JSON.
/// </summary>
internal sealed class RoomMessageCopier : IGeneralizedCopier
{
    public static bool IsRoomMessage(Type type) => type.Namespace == typeof(RoomValue).Namespace;

    public bool IsSupportedType(Type type) => IsRoomMessage(type);

    public object? DeepCopy(object? input, CopyContext context) => input;
}
