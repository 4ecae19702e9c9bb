namespace Miravendol.Contracts.Rooms;

/// <summary>The hub's answer to a request that can fail: <see cref="Code"/> 0 is success.</summary>
public sealed record RoomReply(short Code, string Message)
{
    public bool Ok => Code == RoomErrorCodes.Ok;

    public static RoomReply Success { get; } = new(RoomErrorCodes.Ok, "");

    public static RoomReply Fail(short code, string message) => new(code, message);
}
