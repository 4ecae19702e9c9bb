/*
 * Keeps the signed-in account's saved values in memory and mirrors changes to the server through
 * AccountClient. SignIn opens a window and SignInSilently tries the stored token; both fetch the
 * whole saved copy before Accept makes the account current. Reads use only that copy, while
 * SetInt, SetString and EraseAll change it first and then chain a request onto _writes. Requests
 * run on background tasks whose results are posted to the main thread. Only _writes is guarded by
 * a lock, so the other state relies on being used from the main thread.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Server.Accounts;

namespace Miravendol.Desktop.Platform.Accounts;

/// <summary>
/// The desktop's games service: accounts and saved games on the Miravendol server. Signing in (with the
/// sign-in window, or silently with the token kept in the protected store) fetches the account's saved
/// copy; reads answer from it, and writes update it at once and reach the server in order, in the
/// background. Every completion is delivered on the game's main thread.
/// </summary>
public sealed class ServerStoreAccount : IStoreAccount, IDisposable
{
    /// <summary>Protected-store key of the sign-in token.</summary>
    public const string TokenKey = "store_account_token";

    private readonly GameRuntime _runtime;
    private readonly AccountClient _client;
    private readonly Dictionary<string, JsonNode> _copy = new(StringComparer.Ordinal);
    private readonly object _writeLock = new();
    /// <summary>
    /// Tail of the write chain: each new request replaces it with a task that first awaits the old
    /// one. A failed request comes back as a reply rather than an exception, so the ones behind it
    /// still run.
    /// </summary>
    private Task _writes = Task.CompletedTask;
    /// <summary>
    /// Null means no silent attempt is running; otherwise it holds the callbacks waiting for that
    /// attempt. _windowWaiters works the same way for the open window.
    /// </summary>
    private List<Action<bool>>? _silentWaiters;
    private List<Action<bool>>? _windowWaiters;
    private string? _token;
    private long _accountId;
    private string _accountName = "";
    private bool _activated;

    public ServerStoreAccount(GameRuntime runtime, AccountClient client)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _client = client ?? throw new ArgumentNullException(nameof(client));
    }

    public bool IsSignedIn => _token is not null;

    public string AccountId => IsSignedIn ? _accountId.ToString(CultureInfo.InvariantCulture) : "";

    public string AccountName => IsSignedIn ? _accountName : "";

    /// <summary>The sign-in window while it is open.</summary>
    public SignInWindow? Window { get; private set; }

    /// <summary>Completes once every write sent so far has had its answer.</summary>
    public Task WhenWritten
    {
        get
        {
            // The task is the tail at this moment, so writes made afterwards are not covered by
            // it.
            lock (_writeLock) return _writes;
        }
    }

    public void Setup()
    {
        if (_activated) return;
        _activated = true;
        Log.Info("Games service: set up with saved games");
    }

    public void SignIn(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (IsSignedIn)
        {
            _runtime.MainThread.Post(() => completed(true));
            return;
        }
        if (_windowWaiters is not null)
        {
            // The window is already open, so this caller shares its outcome instead of opening a
            // second one.
            _windowWaiters.Add(completed);
            return;
        }
        _windowWaiters = [completed];
        Window = SignInWindow.Show(_runtime, OnSubmit, () => FinishWindow(false));
    }

    public void SignInSilently(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (IsSignedIn)
        {
            _runtime.MainThread.Post(() => completed(true));
            return;
        }
        var token = CPlayerPrefs.GetString(TokenKey);
        if (token.Length == 0)
        {
            _runtime.MainThread.Post(() => completed(false));
            return;
        }
        // Several changes may ask at once; they share one attempt.
        if (_silentWaiters is not null)
        {
            _silentWaiters.Add(completed);
            return;
        }
        _silentWaiters = [completed];
        _ = Task.Run(async () =>
        {
            var check = await _client.CheckTokenAsync(token).ConfigureAwait(false);
            // A failed check stands in for the copy, so copy.Error below holds the reason
            // whichever of the two requests failed.
            var copy = check.Ok ? await _client.AllAsync(token).ConfigureAwait(false) : check;
            _runtime.MainThread.Post(() =>
            {
                bool ok = check.Ok && copy.Ok;
                if (ok) Accept(token, (long)check.Body["accountId"]!, (string?)check.Body["name"], copy.Body);
                else
                {
                    Log.Info("Games service: silent sign-in failed: " + copy.Error);
                    // Other errors, such as an unreachable server, keep the stored token for a
                    // later silent attempt.
                    if (copy.Error == AccountErrors.SignedOut) ForgetToken();
                }
                // The list is detached before the callbacks run, so one that asks again starts a
                // new attempt instead of changing the list being walked.
                var waiters = _silentWaiters ?? [];
                _silentWaiters = null;
                foreach (var waiter in waiters) waiter(ok);
            });
        });
    }

    public bool HasKey(string key) => _copy.ContainsKey(key);

    /// <summary>
    /// Gives 0 for a missing key and for a value of another kind: a saved text "5" reads as 0, not
    /// 5.
    /// </summary>
    public int GetInt(string key) =>
        _copy.TryGetValue(key, out var value) && value is JsonValue v && v.TryGetValue<int>(out var number) ? number : 0;

    public string GetString(string key) =>
        _copy.TryGetValue(key, out var value) && value is JsonValue v && v.TryGetValue<string>(out var text) ? text : "";

    public void SetInt(string key, int value)
    {
        if (!IsSignedIn) return;
        // Changed before sending, so a read right after sees the new value; a failed send is
        // logged but does not roll it back.
        _copy[key] = JsonValue.Create(value);
        Send(token => _client.SetIntAsync(token, key, value), key);
    }

    public void SetString(string key, string value)
    {
        if (!IsSignedIn) return;
        _copy[key] = JsonValue.Create(value ?? "");
        Send(token => _client.SetTextAsync(token, key, value ?? ""), key);
    }

    public void EraseAll()
    {
        if (!IsSignedIn) return;
        // The erase takes its place in the chain: values written before it are erased on the
        // server, values written after it stay.
        _copy.Clear();
        Send(token => _client.EraseAsync(token), "everything");
    }

    /// <summary>
    /// Forgets the token and the saved copy at once, then tells the server after the writes sent before it;
    /// a server out of reach only means the old token lives on there until it expires.
    /// </summary>
    public void SignOut(Action completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        // Taken before the field is cleared, because the request to the server still needs it.
        var token = _token;
        _token = null;
        _accountName = "";
        _copy.Clear();
        ForgetToken();
        if (token is null)
        {
            _runtime.MainThread.Post(completed);
            return;
        }
        lock (_writeLock)
        {
            var previous = _writes;
            _writes = Task.Run(async () =>
            {
                // Earlier writes carry the same token, so they must reach the server before it is
                // told to end it.
                await previous.ConfigureAwait(false);
                var reply = await _client.SignOutAsync(token).ConfigureAwait(false);
                _runtime.MainThread.Post(() =>
                {
                    if (reply.Ok) Log.Info($"Games service: signed out of account {_accountId}");
                    else Log.Warning("Games service: the server did not hear the sign-out: " + reply.Error);
                    completed();
                });
            });
        }
    }

    public void Dispose() => _client.Dispose();

    private void OnSubmit(bool create, string name, string password)
    {
        _ = Task.Run(async () =>
        {
            var signIn = create ? await _client.CreateAsync(name, password).ConfigureAwait(false)
                : await _client.SignInAsync(name, password).ConfigureAwait(false);
            var token = signIn.Ok ? (string?)signIn.Body["token"] : null;
            // As in the silent path, a failed reply stands in for the copy. A successful reply
            // without a token has an empty error, which SignInTexts.For turns into the general
            // failure message.
            var copy = token is not null ? await _client.AllAsync(token).ConfigureAwait(false) : signIn;
            _runtime.MainThread.Post(() =>
            {
                if (Window is null) return; // given up meanwhile
                if (token is null || !copy.Ok)
                {
                    Log.Info("Games service: sign-in refused: " + copy.Error);
                    Window.ShowError(SignInTexts.For(copy.Error));
                    return;
                }
                Accept(token, (long)signIn.Body["accountId"]!, (string?)signIn.Body["name"], copy.Body);
                // Stored only once the account is accepted, so a later SignInSilently finds a
                // token that has worked.
                CPlayerPrefs.SetString(TokenKey, token);
                CPlayerPrefs.Save();
                FinishWindow(true);
            });
        });
    }

    /// <summary>
    /// Ends both a successful sign-in and a given-up one. In the latter the window has already
    /// closed itself, and closing it again does nothing more. The waiters are detached first, so a
    /// callback may call SignIn again.
    /// </summary>
    private void FinishWindow(bool signedIn)
    {
        Window?.Close();
        Window = null;
        var waiters = _windowWaiters ?? [];
        _windowWaiters = null;
        foreach (var waiter in waiters) waiter(signedIn);
    }

    /// <summary>
    /// Replaces the whole state rather than merging, so nothing of a previous account remains; a
    /// body without "values" leaves an empty copy.
    /// </summary>
    private void Accept(string token, long accountId, string? name, JsonObject all)
    {
        _token = token;
        _accountId = accountId;
        _accountName = name ?? "";
        _copy.Clear();
        if (all["values"] is JsonArray values)
        {
            foreach (var entry in values.OfType<JsonObject>())
            {
                if ((string?)entry["key"] is not { } key) continue;
                // An entry with both "int" and "text" keeps the int, one with neither is skipped,
                // and a repeated key keeps its last value.
                if (entry["int"] is JsonValue number) _copy[key] = number.DeepClone();
                else if (entry["text"] is JsonValue text) _copy[key] = text.DeepClone();
            }
        }
        Log.Info($"Games service: signed in as account {accountId} ({_copy.Count} saved keys)");
    }

    // Writes keep their order: each waits for the one before it.
    private void Send(Func<string, Task<AccountReply>> send, string what)
    {
        // Captured now, so a write still waiting in the chain goes out under the account it was
        // made for, even after a sign-out.
        var token = _token;
        if (token is null) return;
        lock (_writeLock)
        {
            // Reading and replacing the tail under one lock keeps two writes from following the
            // same predecessor. Setting a key to 1 and then 2 therefore sends the 1 first and
            // leaves 2 on the server.
            var previous = _writes;
            _writes = Task.Run(async () =>
            {
                await previous.ConfigureAwait(false);
                var reply = await send(token).ConfigureAwait(false);
                if (reply.Ok) return;
                _runtime.MainThread.Post(() =>
                {
                    Log.Warning($"Games service: saving \"{what}\" failed: {reply.Error}");
                    // The comparison ignores a late refusal of an old token, which must not end a
                    // newer sign-in.
                    if (reply.Error == AccountErrors.SignedOut && _token == token)
                    {
                        _token = null;
                        ForgetToken();
                    }
                });
            });
        }
    }

    private static void ForgetToken()
    {
        CPlayerPrefs.DeleteKey(TokenKey);
        CPlayerPrefs.Save();
    }
}
