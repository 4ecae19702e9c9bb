using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Tests.Online.Home;

public sealed class HomeTutorialTests
{
    [Fact]
    public async Task The_home_screen_shows_the_coin_counter_tutorial_once_the_invite_dialog_has_been_answered()
    {
        await using var home = HomeWorld.WithScript(_ => WebReply.Failure("offline in this test"));
        home.HomeContributors.Add(HomeTutorials.AddTo);
        home.EnterHome();
        Assert.False(Rahnama_Energy.instance!.IsOpen);
        Assert.False(GameState.RahnemaOtherPanel);
        home.LeaveHome();
        Assert.Null(Rahnama_Energy.instance);

        CPlayerPrefs.SetBool(RahnamaKeys.InviteFriends, true);
        var parts = home.EnterHome();
        var panel = Rahnama_Energy.instance!;
        Assert.True(panel.IsOpen);
        Assert.True(GameState.RahnemaOtherPanel);
        Assert.False(parts.SettingsButton.Interactable);

        for (int i = 0; i < 3; i++) panel.edame.button.Click();
        home.StepSeconds(1.3);
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Energy));
        Assert.True(parts.SettingsButton.Interactable);

        home.LeaveHome();
        home.EnterHome();
        Assert.False(Rahnama_Energy.instance!.IsOpen);
    }

    [Fact]
    public async Task The_guide_and_his_hand_step_aside_while_the_wheel_prompt_is_up()
    {
        await using var home = HomeWorld.WithScript(_ => WebReply.Failure("offline in this test"));
        home.HomeContributors.Add(HomeEconomyDialogs.AddTo);
        home.HomeContributors.Add(HomeTutorials.AddTo);
        CPlayerPrefs.SetBool(RahnamaKeys.InviteFriends, true); // the wheel has never turned: it is due
        home.EnterHome();
        var panel = Rahnama_Energy.instance!;
        var layer = panel.Node.Parent!;
        Assert.Equal(1f, layer.Alpha);
        Assert.True(panel.hand!.Node.ActiveInHierarchy);

        // The wheel comes while the guide is still sliding in.
        home.StepSeconds(0.2);
        home.Controller.Show_Gardone();
        home.Step(2);
        Assert.IsType<Miravendol.Game.Economy.GardoneDialog>(home.CurrentDialog);
        Assert.Equal(0f, layer.Alpha);

        // The back key is the wheel's: the tutorial does not move on behind it.
        home.Back();
        home.StepSeconds(1.0);
        Assert.Null(home.CurrentDialog);
        Assert.Equal(0, panel.edame.VisibleText);
        Assert.Equal(1f, layer.Alpha);
        // It comes back as it would have been: the guide at his place over the screen, the cover dark, the hand on the counter.
        Assert.Equal(panel.restPosition, panel.content.LocalPosition);
        Assert.InRange(panel.content.WorldPosition.Y, -960f, 960f);
        Assert.Equal(DarkCover.Alpha, panel.darkCover!.Node.Alpha, 3);
        Assert.Equal("go_5", panel.hand.Playing);
    }
}
