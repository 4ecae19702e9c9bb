using Miravendol.Game.Platform;
using Miravendol.Rooms.Testing.Contract;
using Miravendol.Rooms.Testing.InMemory;

namespace Miravendol.Game.Tests.Duel.Network;

/// <summary>The room service's contract, held by the in-memory copy the game's tests play through.</summary>
public sealed class InMemoryRoomContractTests : RoomServiceContract
{
    private readonly InMemoryRoomHub _hub = new();

    protected override IRoomService NewClient(Action<Action> post) => new InMemoryRoomService(_hub, post);
}
