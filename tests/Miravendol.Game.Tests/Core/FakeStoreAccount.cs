using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Core;

/// <summary>A store account whose sign-ins complete when the test says so; records what was written.</summary>
internal sealed class FakeStoreAccount : IStoreAccount
{
    private readonly List<Action<bool>> _pendingSignIns = [];

    public bool IsSignedIn { get; set; }
    public int SignInAttempts { get; private set; }
    public List<(string Key, int Value)> Writes { get; } = [];
    public Action<string, int>? OnWrite { get; set; }

    public void SignInSilently(Action<bool> completed)
    {
        SignInAttempts++;
        _pendingSignIns.Add(completed);
    }

    public void SetInt(string key, int value)
    {
        OnWrite?.Invoke(key, value);
        Writes.Add((key, value));
    }

    /// <summary>Completes every sign-in started so far, in order.</summary>
    public void CompleteSignIns(bool success)
    {
        var pending = _pendingSignIns.ToList();
        _pendingSignIns.Clear();
        if (success) IsSignedIn = true;
        foreach (var completed in pending) completed(success);
    }
}
