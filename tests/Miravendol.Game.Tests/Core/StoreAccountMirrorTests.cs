/*
 * Tests how changes to the balance and to unlocked progress are copied to the player's store
 * account. The local value is written in every case; the copy depends on whether the account is
 * signed in, the network is reachable and a first synchronisation took place. FakeStoreAccount
 * records writes and holds silent sign-ins open until CompleteSignIns is called, so a test can
 * look at the state before and after.
 */
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

public class StoreAccountMirrorTests : IDisposable
{
    private readonly CoreTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    [Theory]
    // signed in, reachable, synchronised before → sign-in attempts, values written at once
    [InlineData(true, false, false, 0, 1)]
    [InlineData(false, true, true, 1, 0)]
    [InlineData(false, false, true, 0, 0)]
    [InlineData(false, true, false, 0, 0)]
    public void Mirror_writes_at_once_signs_in_silently_or_does_nothing(
        bool signedIn, bool reachable, bool synced, int expectedSignIns, int expectedWrites)
    {
        var account = new FakeStoreAccount { IsSignedIn = signedIn };
        _env.Services.StoreAccount = account;
        _env.Services.Reachability = new FixedReachability(reachable);
        if (synced) CPlayerPrefs.SetBool("FirstGameSynced", true);

        _env.InFrame(() => CurrencyController.SetBalance(90));

        // In the second row a sign-in is started but not completed, which gives one attempt and no
        // write. The last two rows each lack one of the two conditions for trying.
        Assert.Equal(expectedSignIns, account.SignInAttempts);
        Assert.Equal(expectedWrites, account.Writes.Count);
        Assert.Equal(90, CurrencyController.GetBalance());
    }

    [Fact]
    public void Each_pending_silent_sign_in_writes_the_value_captured_when_it_started()
    {
        var account = new FakeStoreAccount();
        _env.Services.StoreAccount = account;
        _env.Services.Reachability = new FixedReachability(true);
        CPlayerPrefs.SetBool("FirstGameSynced", true);

        _env.InFrame(() =>
        {
            CurrencyController.SetBalance(100);
            Prefs.unlockedWorld = 4;
            CurrencyController.SetBalance(55);
        });
        // Nothing may reach the account while the sign-ins are still pending.
        Assert.Empty(account.Writes);

        account.CompleteSignIns(success: true);

        // The balance appears as 100 and then 55, so each write carries its own value and the
        // newest comes last. The account knows the balance as "EnergyNumberSaved", not by its
        // local key "coins".
        Assert.Equal([("EnergyNumberSaved", 100), ("unlocked_world", 4), ("EnergyNumberSaved", 55)], account.Writes);
    }

    [Fact]
    public void A_failed_silent_sign_in_drops_the_write_and_the_next_change_tries_again()
    {
        var account = new FakeStoreAccount();
        _env.Services.StoreAccount = account;
        _env.Services.Reachability = new FixedReachability(true);
        CPlayerPrefs.SetBool("FirstGameSynced", true);

        _env.InFrame(() => CurrencyController.SetBalance(10));
        account.CompleteSignIns(success: false);
        Assert.Empty(account.Writes);

        _env.InFrame(() => CurrencyController.SetBalance(20));
        account.CompleteSignIns(success: true);
        // The 10 from the failed attempt is missing: a dropped write is not queued, and the
        // account catches up with the next change.
        Assert.Equal([("EnergyNumberSaved", 20)], account.Writes);
    }

    [Fact]
    public void A_broken_account_never_stops_the_local_write()
    {
        // The account is signed in, so the write is tried at once and throws inside the setter's
        // own call path.
        var account = new FakeStoreAccount { IsSignedIn = true, OnWrite = (_, _) => throw new IOException("service down") };
        _env.Services.StoreAccount = account;
        using var log = new LogCapture();

        _env.InFrame(() =>
        {
            CurrencyController.SetBalance(77);
            // The second change must still run after the first one's mirror has failed.
            Prefs.unlockedLevel = 3;
        });

        Assert.Equal(77, CurrencyController.GetBalance());
        Assert.Equal(3, CPlayerPrefs.GetInt("unlocked_level"));
        Assert.Contains(log.Lines, l => l.Message.Contains("service down"));
    }

    [Fact]
    public void The_stand_in_account_is_never_signed_in_and_reports_sign_ins_as_failed()
    {
        // Starting from null tells a callback that reported failure from one that was never
        // called, since Assert.False rejects null.
        bool? outcome = null;
        NeverSignedInStoreAccount.Instance.SignInSilently(ok => outcome = ok);

        Assert.False(NeverSignedInStoreAccount.Instance.IsSignedIn);
        Assert.False(outcome);
    }
}
