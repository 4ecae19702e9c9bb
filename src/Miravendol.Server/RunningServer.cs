using Miravendol.Server.Accounts;
using Miravendol.Server.Admin;
using Miravendol.Server.Storage;

namespace Miravendol.Server;

/// <summary>A server started in this process. Disposing it stops the server and closes its database.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly IPlayerStore _store;
    private readonly AccountStore _accounts;
    private int _disposed;

    internal RunningServer(WebApplication app, IPlayerStore store, AccountStore accounts, Uri baseAddress)
    {
        _app = app;
        _store = store;
        _accounts = accounts;
        Accounts = new AccountsAdmin(accounts);
        BaseAddress = baseAddress;
        Admin = new BackendAdmin(store);
    }

    /// <summary>The root the game's paths are relative to, for example http://127.0.0.1:5280/.</summary>
    public Uri BaseAddress { get; }

    public int Port => BaseAddress.Port;

    /// <summary>The operator's commands on this server's data (the same ones the command line offers).</summary>
    public BackendAdmin Admin { get; }

    /// <summary>The operator's commands on this server's accounts.</summary>
    public AccountsAdmin Accounts { get; }

    /// <summary>The application's services, for whatever is hosted beside the backend.</summary>
    public IServiceProvider Services => _app.Services;

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
            return;
        try
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
        }
        finally
        {
            await _accounts.DisposeAsync();
            await _store.DisposeAsync();
        }
    }
}
