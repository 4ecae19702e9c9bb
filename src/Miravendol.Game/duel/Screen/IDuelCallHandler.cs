using Miravendol.Contracts.Rooms;

namespace Miravendol.Game.Duel;

/// <summary>An object of the duel that takes remote calls by method name.</summary>
public interface IDuelCallHandler
{
    void OnCall(string method, IReadOnlyList<RoomValue> arguments, int senderActor);
}
