/*
 * Tests the name and avatar dialog from the check of a typed name to the stored result after the
 * backend has answered. RegisteredHome starts a test backend, registers the player by visiting
 * home and clears the request log, so later counts cover only what the dialog sends. Open then
 * brings up the dialog, and a test enters a name, submits it and settles the world before reading
 * balance, preferences and toast. The stored FirstChangeName2 flag decides between a free change
 * and one that costs 45 coins, so several tests set it first.
 */
using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Online.Home;

namespace Miravendol.Game.Tests.Online.Leaderboard;

/// <summary>The name and avatar dialog: the checks on a new name, its cost, and how the name comes back.</summary>
public sealed class NameDialogTests
{
    /// <summary>
    /// The setup runs inside the callback, where the world exists but has not yet been handed to
    /// the test. Clearing the log must come after the visit, which sends requests of its own.
    /// </summary>
    private static Task<HomeWorld> RegisteredHome() => HomeWorld.WithServerAsync(world =>
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
        world.VisitHome();
        world.Requests.Clear();
    });

    private static Account_Name_Dialog Open(HomeWorld world)
    {
        world.Controller.Show_AccountName();
        world.Step(2);
        return world.OpenDialog<Account_Name_Dialog>();
    }

    private static string Toast(Account_Name_Dialog dialog) => dialog.Toast!.CurrentText;

    /// <summary>
    /// Null means the name passes. The offline case uses an otherwise good name, so only the
    /// connection can refuse it. The filter compares whole names: احمق is refused, yet the longer
    /// word built on it passes.
    /// </summary>
    [Theory]
    [InlineData(false, "کوروش", Account_Name_Dialog.NoInternetText)]
    [InlineData(true, "", Account_Name_Dialog.EmptyText)]
    [InlineData(true, "علی", Account_Name_Dialog.TooShortText)]
    [InlineData(true, "کثافت", Account_Name_Dialog.UnsuitableText)]
    [InlineData(true, "احمق", Account_Name_Dialog.UnsuitableText)]
    [InlineData(true, "shit", Account_Name_Dialog.UnsuitableText)]
    [InlineData(true, "احمق‌ها", null)]
    [InlineData(true, "آرمان", null)]
    public void The_first_failing_check_refuses_the_name(bool online, string typed, string? refusal)
    {
        Assert.Equal(refusal, Account_Name_Dialog.Check(new Tests.Core.FixedReachability(online), typed));
    }

    [Fact]
    public void The_filter_holds_fourteen_names_each_long_enough_to_reach_it()
    {
        Assert.Equal(14, NameFilter.Entries.Count);
        Assert.Equal(14, NameFilter.Entries.Distinct().Count());
        // A shorter entry could never take effect, because the length check would refuse the name
        // before the filter saw it.
        Assert.All(NameFilter.Entries, name => Assert.True(name.Length >= Account_Name_Dialog.MinLength, name));
        Assert.Equal(9, NameFilter.Entries.Count(n => n.All(c => PersianLetters.IsPersianLetter(c))));
    }

    [Fact]
    public async Task Three_typed_letters_are_refused_and_four_are_sent_for_free_the_first_time()
    {
        await using var world = await RegisteredHome();
        CurrencyController.SetBalance(120);
        var dialog = Open(world);

        world.Type("آرم");
        dialog.Sabt_Taghirat_Click();
        Assert.Equal(Account_Name_Dialog.TooShortText, Toast(dialog));
        Assert.Empty(world.Requests.Sent);

        // Typing adds to the field: آرم and then ان make آرمان, so the refused attempt left the
        // first three letters in place.
        world.Type("ان");
        dialog.Sabt_Taghirat_Click();
        world.Settle();

        var sent = Assert.Single(world.Requests.Sent);
        Assert.Equal((BackendPaths.NameChange, "آرمان"), (sent.Path, sent["userName2"]));
        // The first change costs nothing but uses up the free one: the flag is stored, and the
        // label for later changes appears.
        Assert.Equal(120, CurrencyController.GetBalance());
        Assert.True(CPlayerPrefs.GetBool("FirstChangeName2"));
        Assert.True(dialog.firstChangeName!.ActiveSelf);
        // After the first message's second on show and its second going.
        world.StepSeconds(2.2);
        Assert.Equal(Account_Name_Dialog.SentText, Toast(dialog));
    }

    [Fact]
    public async Task A_name_with_the_arabic_yeh_is_sent_with_the_persian_yeh()
    {
        await using var world = await RegisteredHome();
        var dialog = Open(world);

        // Put straight into the field, with the Arabic yeh (U+064A) as last letter. The expected
        // strings look alike but end in the Persian yeh (U+06CC).
        dialog.textShow.Text = "مهدي";
        dialog.Sabt_Taghirat_Click();
        world.Settle();

        Assert.Equal("مهدی", Assert.Single(world.Requests.Sent)["userName2"]);
        Assert.Equal("مهدی", dialog.name);
        Assert.Equal("مهدی", Account_Name_Dialog.BuildName("مهدي"));
    }

    /// <summary>
    /// 44 and 45 are the two sides of the price: one coin short keeps the balance and sends
    /// nothing, while an exact 45 is enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(44, 44, false)]
    [InlineData(45, 0, true)]
    [InlineData(100, 55, true)]
    public async Task A_later_change_costs_forty_five_coins_or_only_says_there_are_too_few(int balance, int left, bool sent)
    {
        await using var world = await RegisteredHome();
        // Marks the free change as used, so this one has to be paid for.
        CPlayerPrefs.SetBool("FirstChangeName2", true);
        CurrencyController.SetBalance(balance);
        var dialog = Open(world);
        Assert.True(dialog.firstChangeName!.ActiveSelf);
        var spent = 0;
        // Kept as a named function so that the finally block can detach it from the static event.
        void Spend(int n) => spent += n;
        CurrencyController.onBalanceDecreased_Count += Spend;
        try
        {
            world.Type("بردیا");
            dialog.Sabt_Taghirat_Click();
            world.Settle();
        }
        finally
        {
            CurrencyController.onBalanceDecreased_Count -= Spend;
        }

        Assert.Equal(left, CurrencyController.GetBalance());
        Assert.Equal(sent ? 45 : 0, spent);
        // With too few coins the dialog stops before the request, so neither the log nor the
        // balance moves.
        Assert.Equal(sent ? 1 : 0, world.Requests.Sent.Count);
        if (!sent) Assert.Equal(Account_Name_Dialog.TooFewCoinsText, Toast(dialog));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_name_another_player_holds_is_refused_and_the_change_is_given_back(bool paid)
    {
        await using var world = await RegisteredHome();
        // The other player registers through a separate client, which keeps this request out of
        // the world's log; the single request expected below is then the name change.
        using (var other = new HttpClient { BaseAddress = world.Online.Server!.BaseAddress })
        {
            // Reuses the local player's progress form without the user id, so the backend sees a
            // new player, and swaps only the name.
            var form = new FormUrlEncodedContent(BackendForms.Progress("1.6", withUserId: false).Fields
                .Select(f => f.Key == FormFieldNames.Name ? new KeyValuePair<string, string>(f.Key, "آرمان") : f));
            (await other.PostAsync(BackendPaths.Registration.TrimStart('/'), form)).EnsureSuccessStatusCode();
        }
        if (paid)
            CPlayerPrefs.SetBool("FirstChangeName2", true);
        CurrencyController.SetBalance(100);
        var name = CPlayerPrefs.GetString("userName2");
        var dialog = Open(world);

        // The same name to a reader: the Arabic yeh is not in it, but a kashida is.
        dialog.textShow.Text = "آرمـان";
        dialog.Sabt_Taghirat_Click();
        world.Settle();

        Assert.Single(world.Requests.Sent);
        Assert.Equal(Account_Name_Dialog.NameTakenText, Toast(dialog));
        // Either way 100 coins remain. In the paid case the 45 coins are back and the flag stays;
        // in the free case the flag is removed and the label hidden, so the next change is free
        // again.
        Assert.Equal((100, paid, paid), (CurrencyController.GetBalance(), CPlayerPrefs.HasKey("FirstChangeName2"), dialog.firstChangeName!.ActiveSelf));
        Assert.Equal(name, CPlayerPrefs.GetString("userName2"));
    }

    [Fact]
    public async Task A_confirmed_name_is_kept_so_the_next_home_entry_does_not_undo_it()
    {
        await using var world = await RegisteredHome();
        var dialog = Open(world);

        world.Type("پرستو");
        dialog.Sabt_Taghirat_Click();
        world.Settle();
        Assert.Equal("پرستو", CPlayerPrefs.GetString("userName2"));

        // A fresh home entry reports the stored name to the backend. Had the old name stayed in
        // the preferences, this visit would put it back.
        world.LeaveHome();
        world.VisitHome();
        world.Step(3);
        world.Settle();

        Assert.Equal("پرستو", CPlayerPrefs.GetString("userName2"));
        // Assert.Single also shows that the second visit updated the same player and did not
        // register another.
        Assert.Equal("پرستو", Assert.Single(await world.Online.Server!.Admin.ListPlayersAsync(5)).Name);
    }

    [Fact]
    public async Task A_name_change_the_backend_does_not_take_leaves_the_local_name()
    {
        // The name change gets a reply that arrives but does not confirm, which differs from a
        // failed request. The other paths get an empty success.
        await using var world = HomeWorld.WithScript(path => path == BackendPaths.NameChange ? WebReply.Success("0") : WebReply.Success(""));
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
        CPlayerPrefs.SetString("userName2", "مسافر");
        world.VisitHome();
        var dialog = Open(world);

        world.Type("پرستو");
        dialog.Sabt_Taghirat_Click();
        world.Settle();

        // The local name is replaced only on confirmation, yet the toast still says the name was
        // sent.
        Assert.Equal("مسافر", CPlayerPrefs.GetString("userName2"));
        world.StepSeconds(0.1);
        Assert.Equal(Account_Name_Dialog.SentText, Toast(dialog));
    }

    [Fact]
    public async Task Choosing_an_avatar_stores_it_and_moves_the_highlight()
    {
        await using var world = await RegisteredHome();
        CPlayerPrefs.SetInt("avatar", 3);
        var dialog = Open(world);
        Assert.Equal(3, dialog.avatarNum);
        // Lists the indexes of all active backgrounds among the eight, so a second highlight left
        // on would fail as surely as a missing one.
        Assert.Equal([3], Enumerable.Range(0, 8).Where(i => dialog.background_Images[i].ActiveSelf));

        dialog.AvatarClicked(5);
        dialog.SelectAvatar(5);

        Assert.Equal(5, CPlayerPrefs.GetInt("avatar"));
        Assert.Equal(5, dialog.avatarNum);
        Assert.Equal([5], Enumerable.Range(0, 8).Where(i => dialog.background_Images[i].ActiveSelf));
        // Choosing an avatar is a local change and sends nothing by itself.
        Assert.Empty(world.Requests.Sent);
    }

    [Fact]
    public async Task A_failed_name_change_asks_to_try_later_and_keeps_the_free_change_used()
    {
        await using var world = await RegisteredHome();
        var dialog = Open(world);
        world.Type("سیاوش");
        // The server stops while the world still counts as online, so the name passes the
        // connection check and the request itself fails.
        await world.Online.Server!.DisposeAsync();

        dialog.Sabt_Taghirat_Click();
        world.Settle();
        world.StepSeconds(0.1);

        Assert.Equal(Account_Name_Dialog.TryLaterText, Toast(dialog));
        // Unlike a name that is already taken, a failed request does not give the free change
        // back.
        Assert.True(CPlayerPrefs.GetBool("FirstChangeName2"));
    }
}
