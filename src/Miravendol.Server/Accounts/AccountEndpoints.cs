/*
 * Serves the account and saved-game requests over HTTP POST. Map builds one instance and routes
 * each path through HandleAsync, which reads the JSON body, runs the handler and turns a thrown
 * AccountRefusal into an error reply. Handlers that check a password or open a session first take
 * an attempt from the per-address limit. Password checks then go through AccountGuesses, which
 * counts per account name, and the saved-game handlers instead resolve the bearer token to an
 * account id. The two limiters live in the instance, so their counts are shared by all requests
 * and are kept only in memory.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Miravendol.Server.Accounts;

/// <summary>
/// The account endpoints under /accounts/: create, sign in, silent sign-in by token, sign out, change the
/// password, and the signed-in account's saved games. Replies are JSON; a refusal is {"error": "…"}.
/// </summary>
internal sealed class AccountEndpoints
{
    private readonly AccountStore _store;
    private readonly AccountLimits _limits;
    private readonly TimeProvider _time;
    private readonly ILogger _logger;
    private readonly AccountPasswords _passwords = new();
    private readonly SignInAttempts _attempts;
    /// <summary>
    /// Separate from _attempts: this one is keyed by account name, so guesses at one account add up
    /// even when they come from many addresses.
    /// </summary>
    private readonly AccountGuesses _guesses;

    private AccountEndpoints(AccountStore store, AccountLimits limits, TimeProvider time, ILogger logger)
    {
        _store = store;
        _limits = limits;
        _time = time;
        _logger = logger;
        _attempts = new SignInAttempts(limits.AttemptsPerMinute);
        _guesses = new AccountGuesses(limits, time);
    }

    /// <summary>
    /// Call once per application: each call makes its own limiters, so a second set of routes would
    /// count attempts apart from the first. AccountStore must already be registered, or
    /// GetRequiredService throws at startup.
    /// </summary>
    public static void Map(IEndpointRouteBuilder endpoints, AccountLimits limits, TimeProvider time)
    {
        var services = endpoints.ServiceProvider;
        var store = services.GetRequiredService<AccountStore>();
        var logger = services.GetRequiredService<ILoggerFactory>().CreateLogger(AccountLog.Category);
        var api = new AccountEndpoints(store, limits, time, logger);
        endpoints.MapPost(AccountPaths.Create, context => api.HandleAsync(context, api.CreateAsync));
        endpoints.MapPost(AccountPaths.SignIn, context => api.HandleAsync(context, api.SignInAsync));
        endpoints.MapPost(AccountPaths.Token, context => api.HandleAsync(context, api.TokenAsync));
        endpoints.MapPost(AccountPaths.SignOut, context => api.HandleAsync(context, api.SignOutAsync));
        endpoints.MapPost(AccountPaths.Password, context => api.HandleAsync(context, api.PasswordAsync));
        endpoints.MapPost(AccountPaths.Has, context => api.HandleAsync(context, api.HasAsync));
        endpoints.MapPost(AccountPaths.GetInt, context => api.HandleAsync(context, api.GetIntAsync));
        endpoints.MapPost(AccountPaths.GetText, context => api.HandleAsync(context, api.GetTextAsync));
        endpoints.MapPost(AccountPaths.SetInt, context => api.HandleAsync(context, api.SetIntAsync));
        endpoints.MapPost(AccountPaths.SetText, context => api.HandleAsync(context, api.SetTextAsync));
        endpoints.MapPost(AccountPaths.Erase, context => api.HandleAsync(context, api.EraseAsync));
        endpoints.MapPost(AccountPaths.All, context => api.HandleAsync(context, api.AllAsync));
    }

    /// <summary>
    /// Handlers signal a refusal by throwing AccountRefusal from any depth and return only the
    /// success body. Other exceptions, such as a cancelled request, are not caught here and go on
    /// to the host.
    /// </summary>
    private async Task HandleAsync(HttpContext context, Func<JsonObject, HttpContext, Task<JsonObject>> handle)
    {
        JsonObject reply;
        try
        {
            var body = await AccountRequests.BodyAsync(context, _limits.MaxRequestBytes);
            reply = await handle(body, context);
        }
        catch (AccountRefusal refused)
        {
            AccountLog.Refused(_logger, context.Request.Path, refused.StatusCode, refused.Error, context.Connection.RemoteIpAddress?.ToString());
            context.RequestServices.GetRequiredService<Operations.ServerMetrics>().Refused(refused.Error);
            await WriteAsync(context, refused.StatusCode, new JsonObject { ["error"] = refused.Error });
            return;
        }
        // Written outside the try, after the handler has finished, so a refusal never follows a
        // reply that has already started.
        await WriteAsync(context, StatusCodes.Status200OK, reply);
    }

    private static Task WriteAsync(HttpContext context, int status, JsonObject reply)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        // Replies can carry a sign-in token or saved values, so no cache may keep them. Status and
        // headers must be set before the body write below starts the response.
        context.Response.Headers.CacheControl = "no-store";
        return context.Response.WriteAsync(reply.ToJsonString(), context.RequestAborted);
    }

    /// <summary>
    /// Name and password are checked before the costly hash. The store alone decides whether the
    /// name is free, by returning null when it is not, so there is no separate lookup that another
    /// request could slip past.
    /// </summary>
    private async Task<JsonObject> CreateAsync(JsonObject body, HttpContext context)
    {
        Attempt(context);
        var name = AccountNames.Clean(AccountRequests.Text(body, "name"), _limits)
                   ?? throw new AccountRefusal(StatusCodes.Status400BadRequest, AccountErrors.InvalidName);
        var password = Password(body, "password");
        var id = await _store.CreateAsync(name, AccountNames.Key(name), _passwords.Hash(password), context.RequestAborted)
                 ?? throw new AccountRefusal(StatusCodes.Status409Conflict, AccountErrors.NameTaken);
        AccountLog.Created(_logger, id);
        context.RequestServices.GetRequiredService<Operations.ServerMetrics>().Registered("account");
        // A new account is signed in at once, so the reply has the same shape as that of
        // SignInAsync.
        return await SignedInAsync(id, name, context);
    }

    private async Task<JsonObject> SignInAsync(JsonObject body, HttpContext context)
    {
        Attempt(context);
        var (id, name) = await CheckPasswordAsync(body, "password", context);
        AccountLog.SignedIn(_logger, id);
        return await SignedInAsync(id, name, context);
    }

    /// <summary>
    /// Confirms a token the caller already holds and answers with the account's id and name. No new
    /// token is issued, so the caller goes on using the one it sent.
    /// </summary>
    private async Task<JsonObject> TokenAsync(JsonObject body, HttpContext context)
    {
        Attempt(context);
        var (id, name, _) = await SignedInAccountAsync(context);
        return new JsonObject { ["accountId"] = id, ["name"] = name };
    }

    private async Task<JsonObject> SignOutAsync(JsonObject body, HttpContext context)
    {
        var (id, _, tokenHash) = await SignedInAccountAsync(context);
        // The hash of the token that came with this request picks which sign-in is revoked.
        await _store.RevokeTokenAsync(id, tokenHash, context.RequestAborted);
        return [];
    }

    private async Task<JsonObject> PasswordAsync(JsonObject body, HttpContext context)
    {
        Attempt(context);
        // The current password is asked for, not a token, so holding a token is not enough to
        // change it. The new password is checked only afterwards; if it is refused, the old one
        // stays in force.
        var (id, name) = await CheckPasswordAsync(body, "password", context);
        var replacement = Password(body, "newPassword");
        await _store.ChangePasswordAsync(id, _passwords.Hash(replacement), context.RequestAborted);
        AccountLog.PasswordChanged(_logger, id);
        return await SignedInAsync(id, name, context);
    }

    /// <summary>
    /// True for a key of either kind, so a key saved as text gives true here while GetIntAsync
    /// answers has = false for it.
    /// </summary>
    private async Task<JsonObject> HasAsync(JsonObject body, HttpContext context)
    {
        var (id, _, _) = await SignedInAccountAsync(context);
        var value = await _store.GetAsync(id, Key(body), context.RequestAborted);
        return new JsonObject { ["has"] = value is not null };
    }

    private async Task<JsonObject> GetIntAsync(JsonObject body, HttpContext context)
    {
        var (id, _, _) = await SignedInAccountAsync(context);
        var value = await _store.GetAsync(id, Key(body), context.RequestAborted);
        // A missing key and a key that holds text give the same answer. A saved 0 still counts as
        // present, because the pattern tests for null and not for zero.
        return value?.Int is { } number ? new JsonObject { ["has"] = true, ["value"] = number } : new JsonObject { ["has"] = false };
    }

    private async Task<JsonObject> GetTextAsync(JsonObject body, HttpContext context)
    {
        var (id, _, _) = await SignedInAccountAsync(context);
        var value = await _store.GetAsync(id, Key(body), context.RequestAborted);
        return value?.Text is { } text ? new JsonObject { ["has"] = true, ["value"] = text } : new JsonObject { ["has"] = false };
    }

    private async Task<JsonObject> SetIntAsync(JsonObject body, HttpContext context)
    {
        var (id, _, _) = await SignedInAccountAsync(context);
        // A SavedValue carries a number or a text, with null in the other place; the get handlers
        // tell the kinds apart by that null.
        return await SetAsync(id, new SavedValue(Key(body), AccountRequests.Int(body, "value"), null), context);
    }

    private async Task<JsonObject> SetTextAsync(JsonObject body, HttpContext context)
    {
        var (id, _, _) = await SignedInAccountAsync(context);
        var text = AccountRequests.Text(body, "value");
        // The limit is inclusive: with the default of 1024, a text of 1024 UTF-16 units is saved
        // and one of 1025 is refused.
        if (text.Length > _limits.MaxTextLength)
            throw new AccountRefusal(StatusCodes.Status400BadRequest, AccountErrors.ValueTooLong);
        return await SetAsync(id, new SavedValue(Key(body), null, text), context);
    }

    private async Task<JsonObject> SetAsync(long id, SavedValue value, HttpContext context)
    {
        // The key limit is handed to the store, which reports TooManyKeys as an outcome; it
        // becomes a 409 here.
        var outcome = await _store.SetAsync(id, value, _limits.MaxKeysPerAccount, context.RequestAborted);
        if (outcome == SavedWrite.TooManyKeys)
            throw new AccountRefusal(StatusCodes.Status409Conflict, AccountErrors.TooManyKeys);
        return [];
    }

    private async Task<JsonObject> EraseAsync(JsonObject body, HttpContext context)
    {
        var (id, _, _) = await SignedInAccountAsync(context);
        var count = await _store.EraseAsync(id, context.RequestAborted);
        AccountLog.Erased(_logger, id, count);
        return new JsonObject { ["erased"] = count };
    }

    private async Task<JsonObject> AllAsync(JsonObject body, HttpContext context)
    {
        var (id, _, _) = await SignedInAccountAsync(context);
        var values = new JsonArray();
        foreach (var value in await _store.GetAllAsync(id, context.RequestAborted))
        {
            // Each entry has its key plus "int" or "text", whichever is set, so the reader learns
            // the kind from the field that is present.
            var entry = new JsonObject { ["key"] = value.Key };
            if (value.Int is { } number)
                entry["int"] = number;
            if (value.Text is { } text)
                entry["text"] = text;
            values.Add(entry);
        }
        return new JsonObject { ["values"] = values };
    }

    /// <summary>
    /// Called first in the create, sign-in, token and password handlers, so an address over its
    /// limit is refused before any hashing or store work. The sign-out and saved-game handlers do
    /// not call it.
    /// </summary>
    private void Attempt(HttpContext context)
    {
        if (!_attempts.TryTake(context))
            throw new AccountRefusal(StatusCodes.Status429TooManyRequests, AccountErrors.TooManyAttempts);
    }

    // A wrong name and a wrong password cost the same hash check and the same wait, and get the same answer.
    // Checks are counted per account as well as per address (see AccountGuesses).
    private async Task<(long Id, string Name)> CheckPasswordAsync(JsonObject body, string field, HttpContext context)
    {
        var name = AccountNames.Clean(AccountRequests.Text(body, "name"), _limits);
        var password = AccountRequests.Text(body, field);
        // With the defaults, ten checks in fifteen minutes run at once; the eleventh waits for the
        // account's gate, and after ten seconds without it the result is null and the request gets
        // a 429. An unusable name passes null and is not tracked.
        var turn = await _guesses.TakeTurnAsync(name is null ? null : AccountNames.Key(name), context.RequestAborted)
                   ?? throw new AccountRefusal(StatusCodes.Status429TooManyRequests, AccountErrors.TooManyAttempts);
        using (turn)
        {
            if (name is not null && await FindByPasswordAsync(name, password, context) is { } found)
            {
                // The check was counted as a failure when the turn was taken, so success has to be
                // reported or good sign-ins would use up the account's limit.
                turn.Succeeded();
                return found;
            }
        }
        AccountLog.SignInRefused(_logger, context.Connection.RemoteIpAddress?.ToString());
        // The turn has been disposed by now, so this delay is not spent inside it.
        await Task.Delay(_limits.FailedSignInDelay, _time, context.RequestAborted);
        throw new AccountRefusal(StatusCodes.Status401Unauthorized, AccountErrors.WrongNameOrPassword);
    }

    // An account made before names were folded, whose folded form an older account already held, kept its
    // case-blind key; it is found under that key when the folded one does not take the password.
    private async Task<(long Id, string Name)?> FindByPasswordAsync(string name, string password, HttpContext context)
    {
        var account = await _store.FindAsync(AccountNames.Key(name), context.RequestAborted);
        // Verify also runs when no account was found, with a null hash; the second condition then
        // keeps a missing account from matching.
        if (_passwords.Verify(account?.PasswordHash, password) && account is { } found)
            return (found.Id, found.Name);
        var legacy = AccountNames.LegacyKey(name);
        // When both keys are equal, a second lookup would only find the same account again, so it
        // is skipped.
        if (legacy == AccountNames.Key(name) || await _store.FindAsync(legacy, context.RequestAborted) is not { } old)
            return null;
        return _passwords.Verify(old.PasswordHash, password) ? (old.Id, old.Name) : null;
    }

    /// <summary>
    /// Turns the bearer token into its account, or refuses with 401. A missing token and one the
    /// store does not find get the same answer. The store is asked by hash, which is returned too
    /// so that SignOutAsync can revoke it.
    /// </summary>
    private async Task<(long Id, string Name, byte[] TokenHash)> SignedInAccountAsync(HttpContext context)
    {
        var token = AccountRequests.Bearer(context) ?? throw SignedOut();
        var hash = SignInToken.Hash(token);
        var account = await _store.FindTokenAsync(hash, context.RequestAborted) ?? throw SignedOut();
        return (account.Id, account.Name, hash);
    }

    private async Task<JsonObject> SignedInAsync(long id, string name, HttpContext context)
    {
        var token = SignInToken.Create();
        var expiresAt = _time.GetUtcNow() + _limits.TokenLifetime;
        // Only the hash is stored, so this reply is the one place the token itself appears and it
        // cannot be read back later.
        await _store.AddTokenAsync(id, SignInToken.Hash(token), expiresAt, context.RequestAborted);
        return new JsonObject { ["accountId"] = id, ["name"] = name, ["token"] = token, ["expiresAt"] = expiresAt.ToString("O") };
    }

    /// <summary>
    /// For choosing a password only. CheckPasswordAsync reads the text without these length limits,
    /// so changing them does not lock out existing accounts. Both ends are allowed: 6 and 128
    /// characters pass with the defaults.
    /// </summary>
    private string Password(JsonObject body, string field)
    {
        var password = AccountRequests.Text(body, field);
        if (password.Length < _limits.MinPasswordLength || password.Length > _limits.MaxPasswordLength)
            throw new AccountRefusal(StatusCodes.Status400BadRequest, AccountErrors.InvalidPassword);
        return password;
    }

    /// <summary>
    /// Callers resolve the account first, so a signed-out caller gets 401 even when the key is bad
    /// too. Keys are refused, not trimmed or altered, so the name saved is exactly the one sent.
    /// </summary>
    private string Key(JsonObject body)
    {
        var key = AccountRequests.Text(body, "key");
        if (key.Length == 0 || key.Length > _limits.MaxKeyLength || key.Any(char.IsControl))
            throw new AccountRefusal(StatusCodes.Status400BadRequest, AccountErrors.InvalidKey);
        return key;
    }

    private static AccountRefusal SignedOut() => new(StatusCodes.Status401Unauthorized, AccountErrors.SignedOut);
}
