/*
 * Hosts a server for the account tests and talks to it over HTTP. StartAsync makes the folder, the
 * log capture and the server, then hands them to the private constructor. PostAsync,
 * SignInFromAsync and CreateAsync all end in SendAsync, which returns the status with the parsed
 * body and leaves judging the status to its caller. The instance owns the server and the folder,
 * so a test must dispose it.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Accounts;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Accounts;

/// <summary>A real server on a free port with a temporary SQLite file, and JSON calls to its account endpoints.</summary>
public sealed class AccountServer : IAsyncDisposable
{
    private readonly HttpClient _http;

    private AccountServer(RunningServer server, string folder, CapturingLoggerProvider log)
    {
        Server = server;
        Folder = folder;
        Log = log;
        _http = new HttpClient { BaseAddress = server.BaseAddress };
    }

    public RunningServer Server { get; }
    public string Folder { get; }
    public CapturingLoggerProvider Log { get; }

    /// <summary>
    /// Limits passed in replace the default object whole and are not merged with it: a test that
    /// sets only some properties gets AccountLimits' own defaults for the rest, not the zero
    /// attempts and zero delay used here.
    /// </summary>
    public static async Task<AccountServer> StartAsync(
        AccountLimits? limits = null, TimeProvider? time = null, string? connectionString = null, IReadOnlyList<string>? knownProxies = null)
    {
        var folder = TempFolder.Create();
        var log = new CapturingLoggerProvider();
        var server = await MiravendolServer.StartAsync(new ServerOptions
        {
            DataFolder = folder,
            ConnectionString = connectionString,
            RateLimitPerMinute = 0,
            KnownProxies = knownProxies ?? [],
            Accounts = limits ?? new AccountLimits { AttemptsPerMinute = 0, FailedSignInDelay = TimeSpan.Zero },
            Time = time ?? TimeProvider.System,
            ConfigureLogging = logging => logging.AddProvider(log).SetMinimumLevel(LogLevel.Trace),
        });
        return new AccountServer(server, folder, log);
    }

    /// <summary>
    /// A missing body is sent as an empty JSON object, not as empty content.
    /// </summary>
    public async Task<(HttpStatusCode Status, JsonObject Body)> PostAsync(string path, JsonObject? body = null, string? token = null) =>
        await SendAsync(path, new StringContent((body ?? []).ToJsonString(), Encoding.UTF8, "application/json"), token);

    public async Task<(HttpStatusCode Status, JsonObject Body)> SendAsync(string path, HttpContent content, string? token = null, string? forwardedFor = null)
    {
        // Without its leading slash the path is resolved relative to BaseAddress. Disposing the
        // request also disposes the content, so a caller needs new content for each call.
        using var request = new HttpRequestMessage(HttpMethod.Post, path.TrimStart('/')) { Content = content };
        if (forwardedFor is not null)
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var reply = await _http.SendAsync(request);
        var text = await reply.Content.ReadAsStringAsync();
        // A reply that is valid JSON but not an object, such as an array, throws with its text as
        // the message, while text that is not JSON already fails in Parse.
        return (reply.StatusCode, JsonNode.Parse(text) as JsonObject ?? throw new InvalidDataException(text));
    }

    /// <summary>A sign-in as if from <paramref name="address"/> (the server must list loopback as its proxy).</summary>
    public Task<(HttpStatusCode Status, JsonObject Body)> SignInFromAsync(string address, string name, string password) =>
        SendAsync(AccountPaths.SignIn, new StringContent(Credentials(name, password).ToJsonString(), Encoding.UTF8, "application/json"), forwardedFor: address);

    /// <summary>Creates an account and returns its id and sign-in token.</summary>
    public async Task<(long Id, string Token)> CreateAsync(string name, string password = "secret-1")
    {
        var (status, body) = await PostAsync(AccountPaths.Create, Credentials(name, password));
        // Checked before the body is read, so a refused creation fails on its status and not on a
        // missing id.
        Assert.Equal(HttpStatusCode.OK, status);
        return ((long)body["accountId"]!, (string)body["token"]!);
    }

    public static JsonObject Credentials(string name, string password) => new() { ["name"] = name, ["password"] = password };

    /// <summary>
    /// Gives null when the body has no error field.
    /// </summary>
    public static string? Error(JsonObject body) => (string?)body["error"];

    public async ValueTask DisposeAsync()
    {
        // The client goes first to drop its connections, and the folder goes last because the
        // running server keeps its data there.
        _http.Dispose();
        await Server.DisposeAsync();
        TempFolder.Delete(Folder);
    }
}
