/*
 * Checks how EmbeddedBackend settles on a server, given an optional remote address, a data folder
 * and a port. Version posts a version check through the backend; servers started by the tests
 * carry distinct NewestVersion values, so the reply's text tells which one answered. A request is
 * sent before RunsServer or the final BaseAddress is read, since the address can still be null
 * after Start.
 */
using Miravendol.Contracts.Backend;
using System.Net;
using System.Net.Sockets;
using Miravendol.Desktop.Platform;
using Miravendol.Game.Online;
using Miravendol.Server;

namespace Miravendol.Desktop.Tests.Platform;

/// <summary>Which backend the desktop game talks to: a remote one, a local one already running, or its own.</summary>
public sealed class EmbeddedBackendTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Binding to port 0 makes the system assign an unused port. The listener is stopped before
    /// returning so that the server can bind the same number.
    /// </summary>
    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private static Task<Game.Platform.WebReply> Version(EmbeddedBackend backend) =>
        backend.PostFormAsync(BackendPaths.VersionCheck, [new("UserVersion", "1.6")]);

    [Fact]
    public async Task A_server_already_listening_on_the_port_is_used_rather_than_a_second_one()
    {
        await using var running = await MiravendolServer.StartAsync(new ServerOptions { DataFolder = _folder.Path, NewestVersion = "1.9" });
        await using var backend = EmbeddedBackend.Start(null, Path.Combine(_folder.Path, "unused"), running.Port);

        var reply = await Version(backend);

        Assert.Equal("1.9", reply.Text);
        Assert.False(backend.RunsServer);
        Assert.Equal(running.BaseAddress, backend.BaseAddress);
        // The missing folder proves that no second server was set up: an own server would have put
        // its database there.
        Assert.False(Directory.Exists(Path.Combine(_folder.Path, "unused")));
    }

    [Fact]
    public async Task Without_one_the_game_starts_its_own_with_the_database_in_the_data_folder()
    {
        var data = Path.Combine(_folder.Path, "server");
        var port = FreePort();
        var backend = EmbeddedBackend.Start(null, data, port);
        // The address is unknown until the own server has come up, which the first request waits
        // for.
        Assert.Null(backend.BaseAddress);

        var reply = await Version(backend);

        Assert.True(reply.Succeeded, reply.Error);
        Assert.True(backend.RunsServer);
        Assert.Equal(port, backend.BaseAddress!.Port);
        Assert.NotEmpty(Directory.GetFiles(data));
        await backend.DisposeAsync();
        // Disposing the backend must also stop the server it started, so the port no longer
        // answers.
        Assert.False(await MiravendolServer.IsServingAsync(new Uri($"http://127.0.0.1:{port}/"), TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public async Task A_remote_address_is_used_as_it_stands_and_a_bad_one_fails_every_request()
    {
        await using var running = await MiravendolServer.StartAsync(new ServerOptions { DataFolder = _folder.Path, NewestVersion = "2.0" });
        await using var remote = EmbeddedBackend.Start(running.BaseAddress.ToString(), null);
        Assert.Equal("2.0", (await Version(remote)).Text);

        // Start accepts the unusable scheme without throwing; the error surfaces as a failed reply
        // to the request.
        await using var bad = EmbeddedBackend.Start("ftp://example.org/", null);
        var reply = await Version(bad);
        Assert.False(reply.Succeeded);
        Assert.False(bad.IsLoopback);
    }
}
