/*
 * Clicks through the home screen's duel button to prove that the random choice leads to the coins
 * check while the friend choice skips it. Home builds the screen with a chosen balance, and Panel
 * and Button find what to click by node name. Both tests replace startMatch with a counter, so no
 * duel begins and the count shows whether a click got that far.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Duel;
using Miravendol.Game.Online;
using Miravendol.Game.Tests.Online.Home;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Duel.Friends;

/// <summary>The duel button's panel on the home screen: a random opponent as before, or a friend.</summary>
public sealed class DuelChoiceTests
{
    /// <summary>
    /// The preferences and the stored time, five hours ahead of the world's clock, go in before
    /// VisitHome; the unlocked world and the balance are set after it.
    /// </summary>
    private static Task<HomeWorld> Home(int coins) => HomeWorld.WithServerAsync(world =>
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddHours(5));
        CPlayerPrefs.SetBool("Panel_Mp_Rahnama", true);
        world.HomeContributors.Add(DuelHome.AddTo);
        world.VisitHome();
        Prefs.unlockedWorld = 2;
        CurrencyController.SetBalance(coins);
    });

    private static HomePanel Panel(HomeWorld home, string name) =>
        home.Home.Screen.Find("Panels/" + name)!.GetComponent<HomePanel>()!;

    private static Button Button(HomePanel panel, string key)
    {
        // Inactive buttons are searched too, and Single fails the test when the panel has none or
        // two of that name.
        var buttons = new List<Button>();
        panel.Node.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Single(b => b.Node.Name == "Button " + key);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(5, false)]
    public async Task A_random_opponent_goes_on_to_the_coins_check_and_the_match(int coins, bool matched)
    {
        await using var home = await Home(coins);
        int matches = 0;
        // The count is raised before it is compared, so the delegate reports true on every call.
        home.Controller.startMatch = _ => ++matches > 0;

        HomeWorld.Click(home.Home.DuelButton);
        home.Settle();
        var choice = Panel(home, "Panel_Mp_Entekhab");
        Assert.True(choice.IsShown);
        Assert.Equal(0, matches);

        HomeWorld.Click(Button(choice, "random"));
        home.Settle();
        // 100 coins give one match and no coins panel; 5 coins give no match and the panel
        // instead.
        Assert.Equal(matched ? 1 : 0, matches);
        Assert.Equal(!matched, home.Controller.Panel_Mp_Seke!.IsShown);
    }

    [Fact]
    public async Task A_friend_opens_the_friend_panel_with_no_coins_needed_and_the_back_key_closes_it()
    {
        await using var home = await Home(coins: 0);
        int matches = 0;
        home.Controller.startMatch = _ => ++matches > 0;

        HomeWorld.Click(home.Home.DuelButton);
        home.Settle();
        var choice = Panel(home, "Panel_Mp_Entekhab");
        HomeWorld.Click(Button(choice, "friend"));
        home.Settle();
        var friend = Panel(home, "Panel_Mp_Dost");
        Assert.True(friend.IsShown);
        Assert.False(home.Controller.Panel_Mp_Seke!.IsShown);
        Assert.Equal(0, matches);

        home.Back();
        // Its exit animation plays out.
        home.Step(30);
        Assert.False(friend.IsShown);
        // The back key must be used up by the friend panel and not open the exit panel as well.
        Assert.False(home.Controller.Panel_ExitGame!.IsShown);
    }
}
