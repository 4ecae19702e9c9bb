using Miravendol.Desktop.Platform.Rooms;
using Miravendol.Game.Platform;
using Miravendol.Rooms.Testing.Contract;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>The room service's contract, held by the real hub and its silo through the desktop's room client.</summary>
public sealed class HubRoomContractTests(RoomServer server) : RoomServiceContract, IClassFixture<RoomServer>
{
    protected override IRoomService NewClient(Action<Action> post) => SignalRRoomService.Create(server.BaseAddress, post);
}
