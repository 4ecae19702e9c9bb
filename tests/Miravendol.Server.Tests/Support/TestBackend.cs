using System.Net;
using Microsoft.Extensions.Logging;
using Miravendol.Contracts.Backend;
using Miravendol.Server.Backend;

namespace Miravendol.Server.Tests.Support;

/// <summary>A real server on a free loopback port with a throw-away database, and a client for it.</summary>
public sealed class TestBackend : IAsyncDisposable
{
    private readonly Func<Task> _cleanUp;

    private TestBackend(RunningServer server, Func<Task> cleanUp)
    {
        Server = server;
        _cleanUp = cleanUp;
        Http = new HttpClient { BaseAddress = server.BaseAddress };
    }

    public RunningServer Server { get; }
    public HttpClient Http { get; }

    /// <summary>A server on a temporary SQLite file (or on <paramref name="dataFolder"/> when given, which is then kept).</summary>
    public static async Task<TestBackend> StartSqliteAsync(
        int rateLimitPerMinute = 0, Action<ILoggingBuilder>? logging = null, string? dataFolder = null, string newestVersion = "1.6")
    {
        var folder = dataFolder ?? TempFolder.Create();
        var server = await MiravendolServer.StartAsync(new ServerOptions
        {
            DataFolder = folder,
            RateLimitPerMinute = rateLimitPerMinute,
            ConfigureLogging = logging,
            NewestVersion = newestVersion,
        });
        return new TestBackend(server, () =>
        {
            if (dataFolder is null)
                TempFolder.Delete(folder);
            return Task.CompletedTask;
        });
    }

    /// <summary>A server on a temporary SQLite folder with options of the test's own (the folder is passed in).</summary>
    public static async Task<TestBackend> StartSqliteAsync(Func<string, ServerOptions> options)
    {
        var folder = TempFolder.Create();
        try
        {
            return new TestBackend(await MiravendolServer.StartAsync(options(folder)), () =>
            {
                TempFolder.Delete(folder);
                return Task.CompletedTask;
            });
        }
        catch
        {
            TempFolder.Delete(folder);
            throw;
        }
    }

    /// <summary>A server on a fresh schema of the configured PostgreSQL, on <paramref name="time"/> when given.</summary>
    public static async Task<TestBackend> StartPostgresAsync(TimeProvider? time = null)
    {
        var (connectionString, drop) = await PostgresDatabase.CreateSchemaAsync();
        var server = await MiravendolServer.StartAsync(new ServerOptions { ConnectionString = connectionString, RateLimitPerMinute = 0, Time = time ?? TimeProvider.System });
        return new TestBackend(server, drop);
    }

    public async Task<Reply> PostAsync(string path, Form form) => await SendAsync(path, form.ToContent());

    public async Task<Reply> SendAsync(string path, HttpContent content)
    {
        using var reply = await Http.PostAsync(path.TrimStart('/'), content);
        var secret = reply.Headers.TryGetValues(BackendHeaders.InstallSecret, out var values) ? values.Single() : null;
        return new Reply(reply.StatusCode, await reply.Content.ReadAsStringAsync(), secret);
    }

    /// <summary>Registers a player and returns its id and install secret.</summary>
    public async Task<(long Id, string Secret)> RegisterAsync(Form? form = null)
    {
        var reply = await PostAsync(BackendPaths.Registration, form ?? Form.Progress());
        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.NotNull(reply.Secret);
        return (long.Parse(reply.Body), reply.Secret!);
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        await _cleanUp();
    }
}
