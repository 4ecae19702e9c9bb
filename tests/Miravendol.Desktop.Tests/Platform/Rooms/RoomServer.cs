using Miravendol.Server;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>A real Miravendol server on a free loopback port with its own data folder, rooms included.</summary>
public sealed class RoomServer : IAsyncLifetime
{
    private readonly TempFolder _folder = new();

    public RunningServer Server { get; private set; } = null!;

    public Uri BaseAddress => Server.BaseAddress;

    public async Task InitializeAsync() =>
        Server = await MiravendolServer.StartAsync(new ServerOptions { Port = 0, DataFolder = _folder.Path, RateLimitPerMinute = 0 });

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        _folder.Dispose();
    }
}
