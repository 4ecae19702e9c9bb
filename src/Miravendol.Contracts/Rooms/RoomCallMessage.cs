namespace Miravendol.Contracts.Rooms;

/// <summary>A remote call as a receiver gets it.</summary>
public sealed record RoomCallMessage(int ViewId, string Method, RoomValue[] Arguments, int SenderActor);
