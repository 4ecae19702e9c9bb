namespace Miravendol.Server.Rooms.Duel;

/// <summary>The backend player a room connection plays for: its id and the hash of its install secret.</summary>
[GenerateSerializer, Immutable]
public sealed record DuelPlayer([property: Id(0)] long Id, [property: Id(1)] byte[] SecretHash);
