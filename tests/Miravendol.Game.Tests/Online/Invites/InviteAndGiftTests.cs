/*
 * Drives the invite, share and gift dialogs of the home screen, and the share button placed on a
 * screen, through a simulated home world. The constructor builds an offline world and puts one
 * recording object in place of the share sheet, the clipboard and the screen capture. A test then
 * seeds the stored preferences, enters home, opens a dialog and steps time forward before it reads
 * the result. Preferences, balance and panel state are reached through static members, so the
 * world has to exist before a test touches them. The recorder's list of shares shows what would
 * have left the game.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Online.Home;

namespace Miravendol.Game.Tests.Online.Invites;

/// <summary>The invite dialog, the share dialog and the gift dialog on the home screen.</summary>
public sealed class InviteAndGiftTests : IAsyncLifetime
{
    private readonly HomeWorld _world;
    /// <summary>
    /// One object plays three services, so a test can compare the shared picture with the resource
    /// or the screen capture that the same object supplied.
    /// </summary>
    private readonly RecordingShareSheet _share = new();
    /// <summary>
    /// The GUID gives each test instance its own folder, so the files of one run cannot be mistaken
    /// for those of another.
    /// </summary>
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "miravendol-share-" + Guid.NewGuid().ToString("N"));

    // Built here rather than in InitializeAsync, so the game is current for the test that follows.
    public InviteAndGiftTests()
    {
        // Requests get a failed reply and the network also reports itself unreachable, so nothing
        // here can succeed by way of a backend.
        _world = HomeWorld.WithScript(_ => WebReply.Failure("offline"));
        _world.Network.IsReachable = false;
        _world.Services.ShareSheet = _share;
        _world.Services.Clipboard = _share;
        _world.Services.ScreenCapture = _share;
        _world.Services.TemporaryCacheFolder = _cache;
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        // Measured from the world's own clock, not the machine's, so the moment lies five hours
        // ahead in simulated time.
        StoredMoment.Write("NextGardoneTime", _world.Wall.LocalNow.AddHours(5));
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The world goes first, then the folder it was given. The existence check matters because
        // a test that shares nothing may leave no folder, and Directory.Delete throws on a missing
        // one.
        await _world.DisposeAsync();
        if (Directory.Exists(_cache)) Directory.Delete(_cache, recursive: true);
    }

    /// <summary>
    /// Relies on InviteFriends not being set: after entering home, 1.6 seconds of stepping is
    /// enough for the invite dialog to be open without a button press. The tests that set the flag
    /// have to ask for their dialog through the controller.
    /// </summary>
    private Invite_Dialog OpenInvite()
    {
        _world.EnterHome();
        _world.StepSeconds(1.6);
        return _world.OpenDialog<Invite_Dialog>();
    }

    /// <summary>
    /// Seven and nine characters sit on both sides of the required eight, and the empty field has a
    /// message of its own.
    /// </summary>
    [Theory]
    [InlineData("", Invite_Dialog.EnterCodeText)]
    [InlineData("abc1234", Invite_Dialog.WrongCodeText)]
    [InlineData("abc123456", Invite_Dialog.WrongCodeText)]
    public void A_code_that_is_not_eight_characters_is_refused_at_once(string code, string message)
    {
        var dialog = OpenInvite();
        dialog.textField.SetText(code);

        dialog.Invite_Button_Click();
        _world.Step(2);

        Assert.Equal(message, dialog.Toast!.CurrentText);
        Assert.False(dialog.DarHaleEtesal.ActiveSelf);
        // Eleven seconds outlast the longest wait of ten, so a connection started by mistake would
        // have shown its failure panel by now.
        _world.StepSeconds(11);
        Assert.False(dialog.Panel_NoInternet.ActiveSelf);
    }

    [Fact]
    public void Any_eight_characters_connect_for_a_while_and_then_always_fail()
    {
        var dialog = OpenInvite();
        _world.Type("zz99aa00");
        Assert.Equal("zz99aa00", dialog.textField.Text);

        dialog.Invite_Button_Click();
        Assert.True(dialog.DarHaleEtesal.ActiveSelf);
        // The wait varies between runs, so the test checks its range and then steps relative to
        // the value the dialog reports.
        Assert.InRange(dialog.LastWait, 0.5f, 10f);
        // Stops 0.05 seconds before the wait ends; the next step of 0.1 lands 0.05 seconds after
        // it. The panel must change between the two.
        _world.StepSeconds(dialog.LastWait - 0.05);
        Assert.False(dialog.Panel_NoInternet.ActiveSelf);
        _world.StepSeconds(0.1);
        Assert.True(dialog.Panel_NoInternet.ActiveSelf);
        Assert.True(GameState.OtherPanel);

        dialog.Mojadad();
        Assert.False(dialog.Panel_NoInternet.ActiveSelf);
        Assert.True(dialog.DarHaleEtesal.ActiveSelf);
        // The retry's wait is not read here. At most it is 10 seconds, so 10.1 covers whatever
        // length was drawn.
        _world.StepSeconds(10.1);
        Assert.True(dialog.Panel_NoInternet.ActiveSelf);

        dialog.Laghv();
        Assert.False(dialog.Panel_NoInternet.ActiveSelf);
        Assert.False(dialog.DarHaleEtesal.ActiveSelf);
        // After two attempts no request has been recorded: the failure comes from the elapsed
        // wait, not from a reply.
        Assert.Empty(_world.Requests.Sent);
        Assert.Equal(170, CurrencyController.GetBalance());
    }

    [Fact]
    public void The_back_key_first_closes_the_failure_panel_then_leaves_the_dialog_for_good()
    {
        var dialog = OpenInvite();
        dialog.textField.SetText("abcdefgh");
        dialog.Invite_Button_Click();
        _world.StepSeconds(10.1);
        Assert.True(dialog.Panel_NoInternet.ActiveSelf);

        // The first press is used up by the failure panel. The dialog stays the same object, and
        // InviteFriends is not written yet.
        _world.Back();
        Assert.False(GameState.OtherPanel);
        Assert.False(dialog.Panel_NoInternet.ActiveSelf);
        Assert.Same(dialog, _world.CurrentDialog);
        Assert.False(CPlayerPrefs.HasKey("InviteFriends"));

        // With no panel in front, the press leaves the dialog. The half second lets it finish
        // closing, and the flag is then stored.
        _world.Back();
        _world.StepSeconds(0.5);
        Assert.Null(_world.CurrentDialog);
        Assert.True(CPlayerPrefs.GetBool("InviteFriends"));
    }

    [Fact]
    public void Leaving_while_connecting_stops_the_wait()
    {
        var dialog = OpenInvite();
        dialog.textField.SetText("abcdefgh");
        dialog.Invite_Button_Click();

        // This route closes the dialog during the wait without storing InviteFriends, unlike the
        // back key. Stepping 10.5 seconds passes the longest wait, so OtherPanel staying false
        // shows that the pending failure never arrived.
        dialog.OtherPanelClose();
        _world.StepSeconds(10.5);

        Assert.False(GameState.OtherPanel);
        Assert.Null(_world.CurrentDialog);
        Assert.False(CPlayerPrefs.HasKey("InviteFriends"));
    }

    [Fact]
    public void The_share_dialog_shows_the_stored_code_shares_the_invitation_and_copies_the_code()
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetString("invite_code", "k3m9x2qa");
        _world.EnterHome();
        // With InviteFriends stored as true, the controller's invite button leads to the share
        // dialog and not to the one for entering a code.
        _world.Controller.Show_Invite_Button();
        _world.Step(2);
        var dialog = _world.OpenDialog<Share_Button>();
        Assert.Equal("k3m9x2qa", dialog.txt_Code.Text);

        dialog.ClickShare();
        // The click only starts the share; the sheet receives it within the next two steps. A test
        // that checks straight after the click would see an empty list.
        Assert.Empty(_share.Shared);
        _world.Step(2);

        var (path, subject, text, picture) = Assert.Single(_share.Shared);
        Assert.Equal(Path.Combine(_cache, "shared img.png"), path);
        // The share dialog sends the bundled picture, whereas the question share further down
        // sends the captured screen.
        Assert.Equal(_share.Resources["share_image"], picture);
        Assert.Equal("بازی جدید و با حال", subject);
        Assert.Equal("سلام 👏 \nاین بازی رو دیدی ، عجب بازیه! 😍 \nبیا تو بازی تا جفتمون جایزه بگیریم 🎁 \n\nکد دعوت من : k3m9x2qa\n\n"
                     + "کافه بازار : https://cafebazaar.ir/app/com.dorvantel.Miravendol\n\n", text);

        dialog.CopyToClipoard();
        // The clipboard gets the bare code, without the invitation text around it.
        Assert.Equal("k3m9x2qa", _share.Clipboard);
    }

    [Fact]
    public void A_share_dialog_on_an_installation_without_a_code_makes_and_stores_one()
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        _world.EnterHome();
        _world.Controller.Show_Invite_Button();
        _world.Step(2);

        var code = _world.OpenDialog<Share_Button>().txt_Code.Text;

        // Eight lower-case letters or digits, the length the invite dialog demands. The code is
        // random, so only its shape can be checked, and then that the stored value is the one on
        // show.
        Assert.Matches("^[a-z0-9]{8}$", code);
        Assert.Equal(code, CPlayerPrefs.GetString("invite_code"));
    }

    [Fact]
    public void Two_gifts_in_a_row_pay_two_hundred_and_leave_the_parity_as_it_was()
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        // Starting values for the trace: flag true, count 1, balance 20. The first gift gives
        // false, 2 and 120, the second true, 3 and 220.
        CPlayerPrefs.SetBool("gift_100_game", true);
        CPlayerPrefs.SetInt("gift_count", 1);
        CurrencyController.SetBalance(20);
        _world.EnterHome();
        var announced = 0;
        // A named local function, so the same handler can be removed in the finally block. The
        // event is static and would otherwise keep calling into a finished test.
        void Count(int n) => announced += n;
        CurrencyController.onBallanceIncreased_Count += Count;
        try
        {
            for (int gift = 1; gift <= 2; gift++)
            {
                // Opening the dialog clears this flag, so it must be set again before the second
                // gift.
                CPlayerPrefs.SetBool("Show_GiftPanel", true);
                _world.Controller.Show_Gift_Panel();
                _world.Step(2);
                var dialog = _world.OpenDialog<GiftDialog>();

                // Paid on opening, before any button.
                Assert.Equal(20 + 100 * gift, CurrencyController.GetBalance());
                Assert.False(CPlayerPrefs.GetBool("Show_GiftPanel"));
                Assert.Equal(gift == 1 ? false : true, CPlayerPrefs.GetBool("gift_100_game"));

                // The balance rises at once, but the announced amounts are summed only after three
                // seconds. By then they must total 100 for each gift so far.
                _world.StepSeconds(3);
                Assert.Equal(100 * gift, announced);
                dialog.GiftClicked();
                _world.StepSeconds(0.5);
                Assert.Null(_world.CurrentDialog);
            }
        }
        finally
        {
            CurrencyController.onBallanceIncreased_Count -= Count;
        }

        Assert.Equal(220, CurrencyController.GetBalance());
        Assert.True(CPlayerPrefs.GetBool("gift_100_game"));
        Assert.Equal(3, CPlayerPrefs.GetInt("gift_count"));
    }

    [Fact]
    public void The_first_question_share_ends_the_question_tutorial_and_shares_the_screen()
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetString("invite_code", "q1w2e3r4");
        var home = _world.EnterHome();
        var button = home.Screen.CreateChild("Share").AddComponent<Share_Button_MainGame>();
        var ended = 0;
        button.endQuestionTutorial = () => ended++;
        button.ClickShare_QuestionOfFriends();
        // The click itself does not write the tutorial key; that happens in the following step.
        Assert.False(CPlayerPrefs.HasKey("Rahnama_Question"));
        _world.Step();
        button.ClickShare_QuestionOfFriends();
        _world.Step();

        // Two clicks, two shares, but one end of the tutorial: the stored key keeps the callback
        // from running again.
        Assert.Equal(1, ended);
        Assert.Equal(1, CPlayerPrefs.GetInt("Rahnama_Question"));
        Assert.Equal(2, _share.Shared.Count);
        var (_, subject, text, picture) = _share.Shared[0];
        Assert.Equal("پرسش از دوستان", subject);
        // The picture is the screen capture, not the bundled share image.
        Assert.Equal(_share.Screen, picture);
        Assert.Equal("سلام 👏 \nمن دارم میراوندول رو بازی میکنم ! 😍 \nمیدونی با این حروف چه کلماتی میشه ساخت؟ 😬 \n\nکد دعوت من : q1w2e3r4\n\n"
                     + "مایکت : https://myket.ir/app/com.dorvantel.Miravendol\n\n", text);
    }

    [Fact]
    public void The_level_screens_invitation_names_the_myket_page()
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetString("invite_code", "q1w2e3r4");
        var home = _world.EnterHome();
        var button = home.Screen.CreateChild("Share").AddComponent<Share_Button_MainGame>();
        _world.Step();

        button.ClickShare();
        _world.Step(2);

        // Only the ending is compared, since the code line and the store link are what this test
        // is about.
        var text = Assert.Single(_share.Shared).Text;
        Assert.EndsWith("کد دعوت من : q1w2e3r4\n\nمایکت : https://myket.ir/app/com.dorvantel.Miravendol\n\n", text);
    }

    [Fact]
    public void An_unwritable_cache_folder_ends_the_share_quietly()
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        // An ordinary file occupies the path, so no folder can be made there and nothing can be
        // written beneath it. This needs no permission changes.
        var blocker = Path.Combine(Path.GetTempPath(), "miravendol-not-a-folder-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where the folder should be");
        try
        {
            _world.Services.TemporaryCacheFolder = blocker;
            _world.EnterHome();
            _world.Controller.Show_Invite_Button();
            _world.Step(2);

            _world.OpenDialog<Share_Button>().ClickShare();
            // One step more than a working share needs, so an empty list means the share ended and
            // is not merely late. An escaping exception would fail the test here.
            _world.Step(3);

            Assert.Empty(_share.Shared);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
