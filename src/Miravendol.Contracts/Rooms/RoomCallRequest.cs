namespace Miravendol.Contracts.Rooms;

/// <summary>A remote call as the sender asks for it; the server adds who sent it.</summary>
public sealed record RoomCallRequest(int ViewId, string Method, RoomCallTarget Target, RoomValue[] Arguments, int TargetActor);
