/*
 * Checks that SetBalance changes the stored balance, while CreditBalance and DebitBalance only
 * announce an amount to their handlers. Most tests run on the environment's in-memory stores; the
 * first opens real files to see what reaches the disk. The handlers are static events, so a test
 * that subscribes must unsubscribe in finally, or its handlers would be called by later tests.
 */
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

public class CurrencyControllerTests : IDisposable
{
    private readonly CoreTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void SetBalance_mirrors_first_then_stores_then_flushes_to_disk()
    {
        var folder = _env.NewFolder();
        using (var files = PrefsFiles.Open(new StoreSettings { DataFolder = folder, ProtectionKey = "currency-test-key" }))
        {
            var account = new FakeStoreAccount { IsSignedIn = true };
            // Stays null if the account is never written to, so a missing mirror call fails the
            // later check.
            int? storedWhenMirrored = null;
            // Runs inside the account's SetInt and reads the stored balance at that moment, which
            // reveals the order of the two writes.
            account.OnWrite = (_, _) => storedWhenMirrored = CurrencyController.GetBalance();
            _env.Services.StoreAccount = account;

            // The mirror only works inside a frame. The new balance is 170 - 45 = 125.
            _env.InFrame(() => CurrencyController.SetBalance(CurrencyController.GetBalance() - 45));

            Assert.Equal([("EnergyNumberSaved", 125)], account.Writes);
            // The old 170 proves that the account was written before the local store.
            Assert.Equal(170, storedWhenMirrored);
            Assert.Equal(125, CurrencyController.GetBalance());
            // SetBalance saves by itself; nothing here asks for a save.
            Assert.False(files.ProtectedFile.HasUnsavedChanges);

            // What is on disk right now, as the next start of the game would see it.
            var reopened = new ProtectedKeyValueStore(
                new FileKeyValueStore(files.ProtectedFile.Path), "currency-test-key");
            Assert.Equal("125", reopened.GetString("coins"));
        }
    }

    [Fact]
    public void Balance_may_go_below_zero_and_has_no_upper_bound()
    {
        // Neither value may be clamped: -8 has to read back as -8.
        CurrencyController.SetBalance(-8);
        Assert.Equal(-8, CurrencyController.GetBalance());
        CurrencyController.SetBalance(int.MaxValue);
        Assert.Equal(int.MaxValue, CurrencyController.GetBalance());
    }

    [Fact]
    public void Credit_and_debit_only_notify_their_own_handlers()
    {
        var increased = new List<int>();
        var decreased = new List<int>();
        Action<int> onUp = increased.Add, onDown = decreased.Add;
        CurrencyController.onBallanceIncreased_Count += onUp;
        CurrencyController.onBalanceDecreased_Count += onDown;
        try
        {
            // SetBalance must raise neither event, so 300 appears in neither list below.
            CurrencyController.SetBalance(300);
            CurrencyController.CreditBalance(12);
            CurrencyController.DebitBalance(45);
            CurrencyController.DebitBalance(8);
        }
        finally
        {
            CurrencyController.onBallanceIncreased_Count -= onUp;
            CurrencyController.onBalanceDecreased_Count -= onDown;
        }

        Assert.Equal([12], increased);
        Assert.Equal([45, 8], decreased);
        // The amounts 12, 45 and 8 leave the balance at 300; had they been applied it would be
        // 259.
        Assert.Equal(300, CurrencyController.GetBalance());
    }

    [Fact]
    public void Notifying_with_no_handlers_does_nothing_and_a_failing_handler_does_not_stop_the_others()
    {
        // No handler is attached yet, so this call passes simply by not throwing.
        CurrencyController.CreditBalance(5);

        var heard = new List<int>();
        Action<int> failing = _ => throw new InvalidOperationException("counter gone");
        Action<int> listening = heard.Add;
        // The failing handler is attached first, so the second one is reached only if the
        // exception is caught per handler.
        CurrencyController.onBallanceIncreased_Count += failing;
        CurrencyController.onBallanceIncreased_Count += listening;
        using var log = new LogCapture();
        try
        {
            CurrencyController.CreditBalance(20);
        }
        finally
        {
            CurrencyController.onBallanceIncreased_Count -= failing;
            CurrencyController.onBallanceIncreased_Count -= listening;
        }

        Assert.Equal([20], heard);
        // The exception is not passed to the caller but must leave its message in the error log.
        Assert.Contains(log.Errors, e => e.Contains("counter gone"));
    }
}
