/*
 * Plays out a player's moves between computers, with Machine objects standing for the computers
 * and a server started for each test. The preference stores are process-wide, so CPlayerPrefs,
 * Prefs and CurrencyController refer to whichever machine is running, and one must be disposed
 * before the next is made. Reusing a folder means restarting the same computer; a new folder means
 * a fresh one. What the server holds is read back through a separate AccountClient, which bypasses
 * the game's own state.
 */
using Miravendol.Desktop.Platform.Accounts;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Game.Story;
using Miravendol.Runtime.Timing;
using Miravendol.Server;
using Miravendol.Server.Accounts;

namespace Miravendol.Desktop.Tests.CloudSave;

/// <summary>
/// A player's progress goes from one computer to another through an account on the game's server: the
/// desktop games service, its sign-in window and the game's account dialog, against a real server.
/// </summary>
[Collection(nameof(ProcessStores))]
public sealed class ProgressBetweenMachinesTests : IAsyncLifetime
{
    private const string Name = "Parisa_7";
    private const string Password = "anar-1404";

    private readonly TempFolder _folder = new();
    private RunningServer _server = null!;

    /// <summary>
    /// xUnit runs this before each test, on a new instance of the class, so tests share neither
    /// accounts nor files. Port 0 lets the system choose a free port, and the machines take the
    /// real address from BaseAddress.
    /// </summary>
    public async Task InitializeAsync() =>
        _server = await MiravendolServer.StartAsync(new ServerOptions
        {
            Port = 0,
            DataFolder = Path.Combine(_folder.Path, "server"),
            Accounts = new AccountLimits { FailedSignInDelay = TimeSpan.FromMilliseconds(50) },
        });

    public async Task DisposeAsync()
    {
        // The server goes first because its data lies inside the folder deleted next.
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    [Fact]
    public async Task Progress_saved_on_one_machine_is_restored_on_another_and_later_changes_reach_the_saved_copy()
    {
        int[] orderOfWorld1;
        using (var a = new Machine(Path.Combine(_folder.Path, "A"), _server.BaseAddress))
        {
            // What play leaves on A: world 0 finished (its story drew world 1's order), six levels into world 1,
            // coins earned and spent, tutorials seen.
            a.InFrame(() =>
            {
                LevelOrder.DrawNew(1, new SystemRandom(99));
                Prefs.unlockedWorld = 1;
                Prefs.unlockedLevel = 6;
                CurrencyController.SetBalance(333);
                CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
                CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);
            });
            orderOfWorld1 = Enumerable.Range(0, LevelLoader.GetNumLevels(1)).Select(i => LevelOrder.GetAsset(1, i)).ToArray();
            // If the drawn order were the plain 0, 1, 2…, the check on B could not tell a restored
            // order from an untouched one.
            Assert.NotEqual(Enumerable.Range(0, orderOfWorld1.Length), orderOfWorld1);

            var dialog = a.SignInFromTheDialog(Name, Password, create: true);

            Assert.True(a.Account.IsSignedIn);
            Assert.True(CPlayerPrefs.GetBool("FirstGameSynced"));
            Assert.True(dialog.logIn!.ActiveSelf);
            Assert.Equal(333, CurrencyController.GetBalance());
        }

        using (var b = new Machine(Path.Combine(_folder.Path, "B"), _server.BaseAddress))
        {
            // B starts from a new profile's values, so the 1, 6 and 333 found later must have come
            // from the account.
            Assert.Equal((0, 0, 170), (Prefs.unlockedWorld, Prefs.unlockedLevel, CurrencyController.GetBalance()));
            var dialog = b.OpenAccountDialog();
            // The steps of SignInFromTheDialog are done singly here, because that helper waits for
            // the window to close and a refused sign-in leaves it open.
            b.InFrame(dialog.Btn_SignIn!.Click);

            // A wrong password first: the window says so and stays open.
            b.SignInWith(Name, "anar-1403", create: false);
            // The pattern needs a window that is both open and idle, so a window that closed would
            // time out instead of passing.
            b.StepUntil(() => b.Account.Window is { IsBusy: false }, "the refusal");
            Assert.Equal(SignInTexts.WrongNameOrPassword, b.Account.Window!.Message.Text);
            // SignInWith expects focus on the name field and exactly the typed text in both
            // fields, so the leftovers of the first attempt must go.
            b.InFrame(() => { b.Account.Window.NameField.SetText(""); b.Account.Window.PasswordField.SetText(""); b.Account.Window.NameField.Focus(); });

            b.SignInWith(Name, Password, create: false);
            b.StepUntil(() => b.Account.Window is null, "B's sign-in");

            Assert.Equal((1, 6, 333), (Prefs.unlockedWorld, Prefs.unlockedLevel, CurrencyController.GetBalance()));
            Assert.Equal((1, 6), (GameState.currentWorld, GameState.currentLevel));
            Assert.Equal(orderOfWorld1, Enumerable.Range(0, orderOfWorld1.Length).Select(i => LevelOrder.GetAsset(1, i)));
            // A's setup wrote the first two keys itself; the other five must also be present on B,
            // while the shop tutorial must still be unseen.
            string[] seen = [RahnamaKeys.SecondWord, StoryKeys.RahnamaStory, RahnamaKeys.Hint, RahnamaKeys.Shuffle,
                RahnamaKeys.Daftarche_1, RahnamaKeys.Daftarche_2, RahnamaKeys.Question];
            Assert.All(seen, key => Assert.True(CPlayerPrefs.HasKey(key), key));
            Assert.False(CPlayerPrefs.HasKey(RahnamaKeys.Shop));

            // A later change on B reaches the saved copy.
            b.InFrame(() => CurrencyController.SetBalance(CurrencyController.GetBalance() - 45));
            // Waits for the write to the server before the machine closes, since the saved copy is
            // read next.
            await b.Account.WhenWritten;
        }

        using var reader = new AccountClient(() => Task.FromResult<Uri?>(_server.BaseAddress));
        var signIn = await reader.SignInAsync(Name, Password);
        // A value without an int becomes -1, which matches none of the numbers expected below.
        var saved = (await reader.AllAsync((string)signIn.Body["token"]!)).Body["values"]!.AsArray()
            .ToDictionary(v => (string)v!["key"]!, v => v!["int"] is { } n ? (int)n : -1);
        // 288 is the 333 brought from A less the 45 spent on B.
        Assert.Equal((288, 1, 6), (saved["EnergyNumberSaved"], saved["unlocked_world"], saved["unlocked_level"]));
        Assert.Equal(orderOfWorld1[0], saved[LevelOrder.Key(1, 0)]);
    }

    [Fact]
    public async Task A_change_after_the_token_was_revoked_elsewhere_is_dropped_and_the_token_forgotten()
    {
        var folder = Path.Combine(_folder.Path, "D");
        using (var d = new Machine(folder, _server.BaseAddress))
        {
            d.SignInFromTheDialog("Roya_3", "toot-2025", create: true);
            d.InFrame(() => CurrencyController.SetBalance(200));
            // The 200 must be on the server before the token is revoked, because the last
            // assertion expects to find it there.
            await d.Account.WhenWritten;
        }
        // The password is changed on another computer, which revokes every token of the account.
        using var other = new HttpClient { BaseAddress = _server.BaseAddress };
        var changed = await other.PostAsync("accounts/password", new StringContent(
            """{"name":"Roya_3","password":"toot-2025","newPassword":"toot-2026"}""", System.Text.Encoding.UTF8, "application/json"));
        Assert.True(changed.IsSuccessStatusCode);

        // The same folder brings back the kept token and the synced flag, but the server no longer
        // accepts that token.
        using var again = new Machine(folder, _server.BaseAddress);
        Assert.True(CPlayerPrefs.GetBool("FirstGameSynced"));
        // This change sets off a silent sign-in with the revoked token. The refusal shows as the
        // token key disappearing from the preferences.
        again.InFrame(() => CurrencyController.SetBalance(150));
        again.StepUntil(() => !CPlayerPrefs.HasKey(ServerStoreAccount.TokenKey), "the refused silent sign-in");
        Assert.False(again.Account.IsSignedIn);

        using var reader = new AccountClient(() => Task.FromResult<Uri?>(_server.BaseAddress));
        var token = (string)(await reader.SignInAsync("Roya_3", "toot-2026")).Body["token"]!;
        var saved = (await reader.AllAsync(token)).Body["values"]!.AsArray().Single(v => (string)v!["key"]! == "EnergyNumberSaved");
        // Still the balance from before the password change: the 150 did not reach the account.
        Assert.Equal(200, (int)saved!["int"]!);
    }

    [Fact]
    public void The_kept_token_signs_in_silently_after_a_restart_and_is_not_kept_in_clear()
    {
        var folder = Path.Combine(_folder.Path, "C");
        string token;
        using (var c = new Machine(folder, _server.BaseAddress))
        {
            c.SignInFromTheDialog("Kaveh_2", "pesteh-99", create: true);
            // Read while this machine's stores are open, for the search through its files below.
            token = CPlayerPrefs.GetString(ServerStoreAccount.TokenKey);
            Assert.NotEmpty(token);
        }
        // Disposing the machine flushed and closed its files, so they now hold what a restart
        // would find.
        var files = Directory.GetFiles(folder).Select(File.ReadAllText).ToList();
        Assert.NotEmpty(files);
        Assert.All(files, text => Assert.DoesNotContain(token, text));

        using var again = new Machine(folder, _server.BaseAddress);
        // Null means no answer yet. A refusal gives false, which ends the wait at once and fails
        // the assertion instead of timing out.
        bool? outcome = null;
        Assert.False(again.Account.IsSignedIn);
        again.InFrame(() => again.Account.SignInSilently(ok => outcome = ok));
        again.StepUntil(() => outcome is not null, "the silent sign-in");

        Assert.True(outcome);
        Assert.True(again.Account.IsSignedIn);
        Assert.Equal(0, again.Account.GetInt("unlocked_world"));
        // HasKey tells a stored 0 from a value that is absent.
        Assert.True(again.Account.HasKey("unlocked_world"));
    }

    [Fact]
    public async Task The_dialog_names_the_signed_in_account_and_signing_out_ends_its_token_on_the_server()
    {
        using var e = new Machine(Path.Combine(_folder.Path, "E"), _server.BaseAddress);
        var dialog = e.SignInFromTheDialog("Shirin_4", "anar-1405", create: true);
        // Signing out removes the token from the preferences, so it is copied first to be tried on
        // the server afterwards.
        var token = CPlayerPrefs.GetString(ServerStoreAccount.TokenKey);
        e.Step(2);
        Assert.Equal("Shirin_4", dialog.accountName!.Text);
        Assert.True(dialog.Btn_SignOut!.IsLive);

        e.InFrame(dialog.Btn_SignOut.Click);
        e.StepUntil(() => !dialog.sabrKonid!.ActiveSelf, "the sign-out");
        // The dialog's wait sign going away ends the wait above; this one covers writes to the
        // server still under way.
        await e.Account.WhenWritten;

        Assert.False(e.Account.IsSignedIn);
        Assert.Equal("", e.Account.AccountName);
        Assert.False(CPlayerPrefs.HasKey(ServerStoreAccount.TokenKey));
        Assert.False(dialog.Btn_SignOut.Node.ActiveSelf);
        using var reader = new AccountClient(() => Task.FromResult<Uri?>(_server.BaseAddress));
        // Asking the server with the old token shows that it was ended there, not merely forgotten
        // on this computer.
        Assert.Equal(AccountErrors.SignedOut, (await reader.CheckTokenAsync(token)).Error);
        // The saved copy stays with the account.
        var again = (string)(await reader.SignInAsync("Shirin_4", "anar-1405")).Body["token"]!;
        Assert.NotEmpty((await reader.AllAsync(again)).Body["values"]!.AsArray());
    }
}
