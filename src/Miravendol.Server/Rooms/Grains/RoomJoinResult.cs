namespace Miravendol.Server.Rooms.Grains;

/// <summary>The room's answer to a join: the new player's number, or a refusal code.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomJoinResult([property: Id(0)] short Code, [property: Id(1)] string Message, [property: Id(2)] int ActorNumber)
{
    public bool Ok => Code == 0;
}
