namespace Miravendol.Server.Rooms.Private;

/// <summary>What a code opens: <see cref="Room"/> when <see cref="Code"/> is 0, else <see cref="Contracts.Rooms.RoomCodes.Wrong"/> or <see cref="Contracts.Rooms.RoomCodes.Expired"/>.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomCodeLookup([property: Id(0)] short Code, [property: Id(1)] Guid Room);
