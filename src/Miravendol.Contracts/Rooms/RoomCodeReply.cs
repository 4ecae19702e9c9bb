namespace Miravendol.Contracts.Rooms;

/// <summary>The hub's answer to a request for a private room's code: <see cref="Code"/> 0 and the room's code, or a refusal.</summary>
public sealed record RoomCodeReply(short Code, string Message, string RoomCode)
{
    public bool Ok => Code == RoomErrorCodes.Ok;
}
