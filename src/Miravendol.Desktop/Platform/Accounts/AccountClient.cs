/*
 * Turns each account operation into one JSON POST and folds the outcome into an AccountReply. The
 * public methods only choose a path, a body and, except for creating an account and signing in, a
 * bearer token; PostAsync does the sending, the parsing and the mapping of faults. The server's
 * address is asked for anew on each request, so none is kept here. The HttpClient is shared by all
 * requests until Dispose.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Miravendol.Server.Accounts;

namespace Miravendol.Desktop.Platform.Accounts;

/// <summary>
/// Speaks to the server's /accounts/ endpoints. Every call answers with an <see cref="AccountReply"/> and
/// never throws for a network or server fault. The server's address may still be on its way (the local
/// server starts with the first request).
/// </summary>
public sealed class AccountClient : IDisposable
{
    private readonly Func<Task<Uri?>> _baseAddress;
    /// <summary>
    /// A timeout surfaces as TaskCanceledException, which PostAsync reports as unreachable. The
    /// wait for the base address comes before the send and does not count towards these 20 seconds.
    /// </summary>
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(20) };

    public AccountClient(Func<Task<Uri?>> baseAddress) => _baseAddress = baseAddress ?? throw new ArgumentNullException(nameof(baseAddress));

    public Task<AccountReply> CreateAsync(string name, string password) =>
        PostAsync(AccountPaths.Create, new JsonObject { ["name"] = name, ["password"] = password });

    public Task<AccountReply> SignInAsync(string name, string password) =>
        PostAsync(AccountPaths.SignIn, new JsonObject { ["name"] = name, ["password"] = password });

    public Task<AccountReply> CheckTokenAsync(string token) => PostAsync(AccountPaths.Token, [], token);

    public Task<AccountReply> SignOutAsync(string token) => PostAsync(AccountPaths.SignOut, [], token);

    public Task<AccountReply> AllAsync(string token) => PostAsync(AccountPaths.All, [], token);

    public Task<AccountReply> SetIntAsync(string token, string key, int value) =>
        PostAsync(AccountPaths.SetInt, new JsonObject { ["key"] = key, ["value"] = value }, token);

    public Task<AccountReply> SetTextAsync(string token, string key, string value) =>
        PostAsync(AccountPaths.SetText, new JsonObject { ["key"] = key, ["value"] = value }, token);

    public Task<AccountReply> EraseAsync(string token) => PostAsync(AccountPaths.Erase, [], token);

    private async Task<AccountReply> PostAsync(string path, JsonObject body, string? token = null)
    {
        try
        {
            var root = await _baseAddress().ConfigureAwait(false);
            if (root is null) return AccountReply.Failed(AccountReply.Unreachable);
            // A leading slash would make the path replace the base address's own path: with a base
            // path of /app/, "/x" resolves to /x but "x" to /app/x.
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(root, path.TrimStart('/')))
            {
                Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json"),
            };
            if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var reply = await _http.SendAsync(request).ConfigureAwait(false);
            var text = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
            // Valid JSON that is not an object becomes an empty body; text that is not JSON, an
            // empty reply included, throws and is answered as unreachable below.
            var json = JsonNode.Parse(text) as JsonObject ?? [];
            // A refusal without an "error" entry still gets a text, for instance "status 503".
            return reply.IsSuccessStatusCode
                ? new AccountReply(true, json, "")
                : AccountReply.Failed((string?)json["error"] ?? $"status {(int)reply.StatusCode}");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or IOException)
        {
            return AccountReply.Failed(AccountReply.Unreachable);
        }
    }

    public void Dispose() => _http.Dispose();
}
