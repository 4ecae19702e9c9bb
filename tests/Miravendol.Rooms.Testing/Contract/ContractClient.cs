using System.Collections.Concurrent;
using Miravendol.Game.Platform;

namespace Miravendol.Rooms.Testing.Contract;

/// <summary>One client of the contract suite: a room service, the main thread it reports on, and what it heard.</summary>
public sealed class ContractClient
{
    private readonly ConcurrentQueue<Action> _mainThread = new();

    public ContractClient(Func<Action<Action>, IRoomService> connect, string nickName)
    {
        Service = connect(_mainThread.Enqueue);
        Service.Listener = Heard;
        Service.NickName = nickName;
    }

    public IRoomService Service { get; }

    public ContractListener Heard { get; } = new();

    public int Actor => Service.LocalPlayer?.ActorNumber ?? 0;

    /// <summary>Runs what the service posted until <paramref name="done"/> holds.</summary>
    public async Task UntilAsync(Func<bool> done, string what, double seconds = 15)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            while (_mainThread.TryDequeue(out var action))
                action();
            if (done())
                return;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"Waited in vain for {what}; heard: {string.Join("; ", Heard.Heard)}; errors: {string.Join("; ", Heard.Errors)}");
            await Task.Delay(2);
        }
    }

    /// <summary>
    /// A call to this client itself through the room. The room handles a client's requests in order and pushes in
    /// order, so once it is back, everything the room had to say about the earlier requests has arrived.
    /// </summary>
    public async Task RoundTripAsync()
    {
        var mark = Guid.NewGuid().ToString("N");
        Service.Call(1, "Sync", Contracts.Rooms.RoomCallTarget.Player, [mark], Actor);
        await UntilAsync(() => Heard.Calls.Exists(c => c.Method == "Sync" && c.Arguments[0].Text == mark), "the round trip");
    }
}
