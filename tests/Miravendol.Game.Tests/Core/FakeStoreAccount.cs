/*
 * Plays the part of a store account for code that signs in and saves to it. Both sign-in calls
 * only queue their callback, and CompleteSignIns later settles the whole queue with one result.
 * The account id and name follow IsSignedIn, but the saved values, counters and write lists work
 * the same signed in or out.
 */
using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Core;

/// <summary>
/// A store account whose sign-ins complete when the test says so; it keeps a saved copy in memory and
/// records what was written.
/// </summary>
internal sealed class FakeStoreAccount : IStoreAccount
{
    private readonly List<Action<bool>> _pendingSignIns = [];

    public bool IsSignedIn { get; set; }
    public string AccountId => IsSignedIn ? "42" : "";
    public string AccountName => IsSignedIn ? "Sara 7" : "";
    public int SignOuts { get; private set; }
    public int SignInAttempts { get; private set; }
    public int InteractiveSignIns { get; private set; }
    public int Setups { get; private set; }
    public int Erasures { get; private set; }
    public List<(string Key, int Value)> Writes { get; } = [];
    public List<(string Key, string Value)> TextWrites { get; } = [];
    public Dictionary<string, object> Saved { get; } = [];
    public Action<string, int>? OnWrite { get; set; }

    public void Setup() => Setups++;

    public void SignIn(Action<bool> completed)
    {
        InteractiveSignIns++;
        // One interactive sign-in therefore raises both InteractiveSignIns and SignInAttempts.
        SignInSilently(completed);
    }

    public void SignInSilently(Action<bool> completed)
    {
        SignInAttempts++;
        _pendingSignIns.Add(completed);
    }

    public bool HasKey(string key) => Saved.ContainsKey(key);

    /// <summary>
    /// A key that is absent or holds text reads as 0.
    /// </summary>
    public int GetInt(string key) => Saved.TryGetValue(key, out var value) && value is int number ? number : 0;

    public string GetString(string key) => Saved.TryGetValue(key, out var value) && value is string text ? text : "";

    public void SetInt(string key, int value)
    {
        // The hook runs before anything is recorded, so it still sees the old saved value, and if
        // it throws the write is lost.
        OnWrite?.Invoke(key, value);
        Writes.Add((key, value));
        Saved[key] = value;
    }

    public void SetString(string key, string value)
    {
        TextWrites.Add((key, value));
        Saved[key] = value;
    }

    public void EraseAll()
    {
        Erasures++;
        Saved.Clear();
    }

    public void SignOut(Action completed)
    {
        SignOuts++;
        IsSignedIn = false;
        completed();
    }

    /// <summary>Completes every sign-in started so far, in order.</summary>
    public void CompleteSignIns(bool success)
    {
        // Copied and cleared first, so a callback that signs in again waits for the next call.
        var pending = _pendingSignIns.ToList();
        _pendingSignIns.Clear();
        // Set before the callbacks run, so they already see the account signed in.
        if (success) IsSignedIn = true;
        foreach (var completed in pending) completed(success);
    }
}
