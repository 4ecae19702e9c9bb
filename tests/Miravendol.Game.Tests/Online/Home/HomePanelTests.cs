/*
 * Checks which open panel, notice or dialog on the home screen takes a back key press, and that
 * the quit panel waits its turn behind them. Each test starts from QuietHome, presses the key
 * through HomeWorld.Back, which runs a single frame, and then steps game time so that exit
 * animations can end. Both the panels and the static GameState flags are checked, because a press
 * has to leave the two in agreement.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Tests.Online.Home;

/// <summary>The back key on the home screen and the quit panel.</summary>
public sealed class HomePanelTests
{
    private static WebReply Offline(string path) => WebReply.Failure("offline");

    /// <summary>
    /// Stores a state in which the home screen has no prompt of its own to open: the invitation is
    /// marked as answered and the wheel has been turned, with its next turn five hours ahead. The
    /// keys go in before EnterHome because the prompt is chosen on entry; a prompt dialog opening
    /// later would take the back key from the panel under test.
    /// </summary>
    private static HomeWorld QuietHome()
    {
        var world = HomeWorld.WithScript(Offline);
        world.Network.IsReachable = false;
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
        world.EnterHome();
        return world;
    }

    [Fact]
    public async Task The_back_key_opens_the_quit_panel_closes_it_with_its_exit_animation_and_opens_it_again()
    {
        await using var world = QuietHome();
        var quit = world.Controller.Panel_ExitGame!;

        world.Back();
        Assert.True(quit.IsShown);
        Assert.True(GameState.OtherPanel);

        world.Back();
        // The flag falls in the same frame as the key press, while the panel is only leaving; it
        // stops being shown once the 0.4 s have run.
        Assert.False(GameState.OtherPanel);
        Assert.True(quit.IsLeaving);
        world.StepSeconds(0.4);
        Assert.False(quit.IsShown);

        world.Back();
        Assert.True(quit.IsShown);
        // A reopened panel must stand at full size, whatever its exit animation did to the scale.
        Assert.Equal(System.Numerics.Vector2.One, quit.Node.LocalScale);
    }

    [Fact]
    public async Task Yes_on_the_quit_panel_quits_and_no_closes_it()
    {
        await using var world = QuietHome();
        var quits = 0;
        // Counting replaces the real quit, so No can be told from Yes by the number alone.
        world.Services.QuitAction = () => quits++;

        world.Back();
        HomeWorld.Click(world.Home.QuitNo);
        world.StepSeconds(0.4);
        Assert.False(world.Controller.Panel_ExitGame!.IsShown);
        Assert.Equal(0, quits);

        world.Back();
        HomeWorld.Click(world.Home.QuitYes);
        Assert.Equal(1, quits);
    }

    public enum Open { UpdatePrize, NoInternet, OtherPanel }

    [Theory]
    [InlineData(Open.UpdatePrize)]
    [InlineData(Open.NoInternet)]
    [InlineData(Open.OtherPanel)]
    public async Task An_open_panel_takes_the_back_key_before_the_quit_panel(Open open)
    {
        await using var world = QuietHome();
        var c = world.Controller;
        switch (open)
        {
            case Open.UpdatePrize:
                // Flag and panel are raised together by hand, and one key press has to take both
                // down.
                GameState.StartBerozResanitherPanel = true;
                c.Panel_BerozResani_Prize!.Show();
                break;
            case Open.NoInternet:
                // QuietHome has no network, so MP_Play ends at the no-internet panel and sets the
                // flag asserted next.
                c.MP_Play();
                Assert.True(c.noInternetEscButton);
                break;
            case Open.OtherPanel:
                // Only the flag is raised, with no panel behind it: the press is spent on clearing
                // it and must not open the quit panel.
                GameState.OtherPanel = true;
                break;
        }

        world.Back();
        world.StepSeconds(0.4);

        Assert.False(c.Panel_ExitGame!.IsShown);
        Assert.False(c.Panel_BerozResani_Prize!.IsShown);
        Assert.False(c.NoInternet_Panel!.IsShown);
        Assert.False(c.noInternetEscButton);
        Assert.False(GameState.StartBerozResanitherPanel);
        Assert.False(GameState.OtherPanel);
    }

    [Fact]
    public async Task With_a_dialog_open_the_back_key_is_the_dialogs()
    {
        await using var world = QuietHome();
        world.Controller.Show_Invite_Button();
        world.Step(2);
        Assert.IsType<Share_Button>(world.CurrentDialog);

        world.Back();
        world.StepSeconds(0.5);

        Assert.Null(world.CurrentDialog);
        Assert.False(world.Controller.Panel_ExitGame!.IsShown);
    }

    public enum Notice { MP16, Mp_Seke, Mp_Rahnama }

    [Theory]
    [InlineData(Notice.MP16)]
    [InlineData(Notice.Mp_Seke)]
    [InlineData(Notice.Mp_Rahnama)]
    public async Task The_back_key_closes_a_duel_notice_before_it_offers_to_quit(Notice notice)
    {
        await using var world = QuietHome();
        var c = world.Controller;
        var panel = notice switch
        {
            Notice.MP16 => c.Panel_MP16!,
            Notice.Mp_Seke => c.Panel_Mp_Seke!,
            _ => c.Panel_Mp_Rahnama!,
        };
        int matches = 0;
        // Counts each start and reports success, since the incremented count is above zero.
        world.Controller.startMatch = _ => ++matches > 0;
        panel.Show();

        world.Back();
        Assert.True(panel.IsLeaving);
        Assert.False(c.Panel_ExitGame!.IsShown);
        world.StepSeconds(0.4);
        Assert.False(panel.IsShown);
        // Backing out of the duel's explanation starts no match.
        Assert.Equal(0, matches);

        world.Back();
        Assert.True(c.Panel_ExitGame.IsShown);
    }

    [Fact]
    public async Task Over_a_notice_the_quit_panel_closes_first_then_the_notice()
    {
        await using var world = QuietHome();
        var c = world.Controller;
        c.Panel_MP16!.Show();
        c.Panel_ExitGame!.Show();
        // Show alone is called here, so the flag that accompanies a quit panel opened by the back
        // key is set by hand.
        GameState.OtherPanel = true;

        world.Back();
        world.StepSeconds(0.4);
        Assert.False(c.Panel_ExitGame.IsShown);
        Assert.True(c.Panel_MP16.IsShown);

        world.Back();
        world.StepSeconds(0.4);
        Assert.False(c.Panel_MP16.IsShown);
        Assert.False(c.Panel_ExitGame.IsShown);
    }
}
