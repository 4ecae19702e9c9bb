/*
 * Calls CloudSync.Restore directly, without the dialog, and checks what it changes on the device:
 * tutorial flags, progress, coins, invite code and level orders. Each test takes a signed-in fake
 * account from Copy, adds or overwrites the saved values its case needs and restores inside a
 * frame. xUnit creates the class anew for each case, so each gets its own environment, which
 * Dispose releases.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.CloudSave;

/// <summary>What a restore marks as seen and which saved level orders it copies.</summary>
public sealed class RestoreTests : IDisposable
{
    /// <summary>
    /// The order counts: the test filters this list by the keys that are stored and compares the
    /// result in sequence, so the expected names in each row must follow it.
    /// </summary>
    private static readonly string[] AllTutorials =
    [
        "SecondWord", "Rahnama_Hint", "Rahnama_Shuffle", "Rahnama_story",
        "Rahnama_Daftarche_1", "Rahnama_Daftarche_2", "Rahnama_Question", "Rahnama_Shop",
    ];

    private readonly CoreTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    /// <summary>
    /// Also installs the account as the environment's store account. The caller gets the same
    /// object back and can still change the copy before restoring, for instance the default 300
    /// coins.
    /// </summary>
    private FakeStoreAccount Copy(int world, int level)
    {
        var account = new FakeStoreAccount { IsSignedIn = true };
        account.Saved["unlocked_world"] = world;
        account.Saved["unlocked_level"] = level;
        account.Saved["EnergyNumberSaved"] = 300;
        _env.Services.StoreAccount = account;
        return account;
    }

    /// <summary>
    /// The marks do not simply grow with progress. World 0, level 13 marks four tutorials, world 1,
    /// levels 0 and 1 mark none, and world 1, level 2 marks seven; world 2, level 1 is the row with
    /// all eight. An empty string means that none of the keys may be stored, as for world 9.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "SecondWord Rahnama_story")]
    [InlineData(0, 0, "Rahnama_story")]
    [InlineData(0, 1, "SecondWord Rahnama_story")]
    [InlineData(0, 12, "SecondWord Rahnama_story")]
    [InlineData(0, 13, "SecondWord Rahnama_Hint Rahnama_story Rahnama_Question")]
    [InlineData(1, 0, "")]
    [InlineData(1, 1, "")]
    [InlineData(1, 2, "SecondWord Rahnama_Hint Rahnama_Shuffle Rahnama_story Rahnama_Daftarche_1 Rahnama_Daftarche_2 Rahnama_Question")]
    [InlineData(2, 0, "SecondWord Rahnama_Hint Rahnama_Shuffle Rahnama_story Rahnama_Daftarche_1 Rahnama_Daftarche_2 Rahnama_Question")]
    [InlineData(2, 1, "SecondWord Rahnama_Hint Rahnama_Shuffle Rahnama_story Rahnama_Daftarche_1 Rahnama_Daftarche_2 Rahnama_Question Rahnama_Shop")]
    [InlineData(9, 0, "")]
    public void A_restore_marks_the_tutorials_of_the_first_matching_row(int world, int level, string expected)
    {
        var account = Copy(world, level);

        _env.InFrame(() => CloudSync.Restore(account));

        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), AllTutorials.Where(CPlayerPrefs.HasKey));
        // This tutorial is stored as a bool and the others as the integer 1, so it is checked
        // apart from them.
        if (expected.Contains("Rahnama_story")) Assert.True(CPlayerPrefs.GetBool("Rahnama_story"));
        foreach (var key in AllTutorials.Where(k => k != "Rahnama_story" && CPlayerPrefs.HasKey(k)))
            Assert.Equal(1, CPlayerPrefs.GetInt(key));
        Assert.Equal((world, level, 300), (Prefs.unlockedWorld, Prefs.unlockedLevel, CurrencyController.GetBalance()));
    }

    /// <summary>
    /// Both rows start from a balance of 170: restoring 300 credits 130, restoring 20 debits 150.
    /// </summary>
    [Theory]
    [InlineData(300, 130, 0)]
    [InlineData(20, 0, 150)]
    public void The_coin_counters_count_the_restored_balance(int saved, int credited, int debited)
    {
        var account = Copy(1, 0);
        account.Saved["EnergyNumberSaved"] = saved;
        var heard = (Credited: 0, Debited: 0);
        void Credit(int n) => heard.Credited += n;
        void Debit(int n) => heard.Debited += n;
        // The events are static and outlive the test, so the handlers are removed in the finally
        // block; left in place, they would go on being called by later tests.
        CurrencyController.onBallanceIncreased_Count += Credit;
        CurrencyController.onBalanceDecreased_Count += Debit;
        try
        {
            _env.InFrame(() => CloudSync.Restore(account));
        }
        finally
        {
            CurrencyController.onBallanceIncreased_Count -= Credit;
            CurrencyController.onBalanceDecreased_Count -= Debit;
        }

        Assert.Equal(saved, CurrencyController.GetBalance());
        Assert.Equal((credited, debited), heard);
    }

    /// <summary>
    /// An empty saved code counts as no code, so the device keeps MINE0001; SAVED123 replaces it.
    /// </summary>
    [Theory]
    [InlineData("", "MINE0001")]
    [InlineData("SAVED123", "SAVED123")]
    public void An_empty_saved_invite_code_leaves_the_devices_own(string saved, string expected)
    {
        var account = Copy(0, 0);
        account.Saved["invite_code"] = saved;
        CPlayerPrefs.SetString("invite_code", "MINE0001");

        _env.InFrame(() => CloudSync.Restore(account));

        Assert.Equal(expected, CPlayerPrefs.GetString("invite_code"));
    }

    [Fact]
    public void A_restore_copies_the_saved_level_orders_of_worlds_1_to_the_restored_one()
    {
        var account = Copy(2, 4);
        account.Saved[LevelOrder.Key(0, 0)] = 11;
        account.Saved[LevelOrder.Key(1, 0)] = 12;
        // Levels count from 0, so this is the index of the final level of world 2 and last + 1 is
        // the first one outside it.
        int last = LevelLoader.GetNumLevels(2) - 1;
        account.Saved[LevelOrder.Key(2, last)] = 3;
        account.Saved[LevelOrder.Key(2, last + 1)] = 8;
        account.Saved[LevelOrder.Key(3, 0)] = 6;
        // Stored on the device only, to show that a restore does not clear orders missing from the
        // copy.
        PlayerPrefs.SetInt(LevelOrder.Key(1, 1), 4);

        _env.InFrame(() => CloudSync.Restore(account));

        Assert.Equal((12, 3), (LevelOrder.GetAsset(1, 0), LevelOrder.GetAsset(2, last)));
        // What the copy lacks stays as the device had it; nothing outside worlds 1–2 or past a world's last level is copied.
        Assert.Equal(4, LevelOrder.GetAsset(1, 1));
        Assert.False(PlayerPrefs.HasKey(LevelOrder.Key(0, 0)));
        Assert.False(PlayerPrefs.HasKey(LevelOrder.Key(2, last + 1)));
        Assert.False(PlayerPrefs.HasKey(LevelOrder.Key(3, 0)));
    }
}
