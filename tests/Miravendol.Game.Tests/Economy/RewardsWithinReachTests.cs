/*
 * Reaches the free coins and the rating reward through the buttons and prompts a player meets,
 * then checks the dialog on show and the coin balance. The shop test runs in an EconomyWorld, the
 * level test in a PlayFixture, and the rating tests in a HomeWorld prepared by QuietHome. Clicks
 * and home entries need stepped time before their dialog is current, so the tests step the world
 * between acting and checking. The rating tests change stored preferences before EnterHome,
 * because the prompt is read straight after the entry.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Online.Home;
using Miravendol.Game.Tests.Economy.Rewarded;
using Miravendol.Game.Tests.Puzzle.Worlds;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Tests.Economy;

/// <summary>The free coins and the rating reward, reached the way a player reaches them: through controls and prompts.</summary>
public sealed class RewardsWithinReachTests
{
    [Fact]
    public void The_shops_free_coins_button_opens_the_free_coins_over_the_shop_and_their_social_reward_pays()
    {
        using var world = new EconomyWorld();
        world.Apps.Installed.Add("com.instagram.android");
        var shop = world.Open<ShopDialog>(DialogType.Shop);
        int before = world.Balance;

        // The balance was read before this click, so the 100 coins checked below cover the whole
        // path from shop to social reward.
        world.Click(shop.freeCoinsButton!);
        world.Seconds(0.5);
        var free = Assert.IsType<FreeCoins_Dialogue>(world.Dialogs.current);
        free.InstagramClick();
        Assert.Equal(before + 100, world.Balance);

        // Closing the free coins brings the shop back.
        world.Back();
        world.Seconds(1);
        Assert.IsType<ShopDialog>(world.Dialogs.current);
    }

    [Fact]
    public void On_a_level_the_coin_counter_opens_the_free_coins()
    {
        using var game = new PlayFixture(withEconomy: true);
        game.OpenLevel(1, 3);
        // The button sits on the parent of the node that shows the balance, so the lookup goes one
        // level up from the label's component.
        var counter = game.Find<CurrencyBallance>()!.Node.Parent!.GetComponent<RuntimeButton>()!;

        counter.Click();
        game.Game.Step(2);

        Assert.IsType<FreeCoins_Dialogue>(DialogController.instance!.current);
    }

    /// <summary>
    /// Builds a home screen with nothing else to prompt about: no network, friends already invited,
    /// the first spin made and the next one 30 days off. With these set, the chosen prompt depends
    /// on the unlocked world and the rating history. A new prompt that can win over the rating
    /// needs silencing here too.
    /// </summary>
    private static HomeWorld QuietHome(int unlockedWorld)
    {
        var world = HomeWorld.WithScript(_ => WebReply.Failure("offline"));
        world.Network.IsReachable = false;
        world.HomeContributors.Add(HomeEconomyDialogs.AddTo);
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", world.Wall.LocalNow.AddDays(30));
        Prefs.unlockedWorld = unlockedWorld;
        return world;
    }

    [Fact]
    public async Task After_the_first_world_a_quiet_home_entry_asks_for_a_rating_now_and_then()
    {
        await using var world = QuietHome(unlockedWorld: 0);
        world.EnterHome();
        Assert.Equal(HomePrompt.None, world.Home.Prompts.ChosenPrompt); // still learning the game
        world.LeaveHome();

        Prefs.unlockedWorld = 1;
        world.EnterHome();
        Assert.Equal(HomePrompt.RateGame, world.Home.Prompts.ChosenPrompt);
        world.StepSeconds(1.6);
        Assert.IsType<RateDialog>(world.CurrentDialog);
        world.LeaveHome();

        // Not again on the next entries of the same days; two days on it asks again.
        world.EnterHome();
        Assert.Equal(HomePrompt.None, world.Home.Prompts.ChosenPrompt);
        world.LeaveHome();
        // The entry above was the first ask, so counting starts at 2 and runs one past the limit.
        // With a limit of 3 the passes would be 2, 3 and 4, and the last expects no prompt
        // although the gap has passed.
        for (int asked = 2; asked <= RatePrompt.MaxTimes + 1; asked++)
        {
            world.Wall.AdvanceWallClock(RatePrompt.Gap + TimeSpan.FromMinutes(1));
            world.EnterHome();
            Assert.Equal(asked <= RatePrompt.MaxTimes ? HomePrompt.RateGame : HomePrompt.None, world.Home.Prompts.ChosenPrompt);
            world.StepSeconds(1.6);
            world.LeaveHome();
        }
    }

    [Fact]
    public async Task Once_rated_the_home_screen_never_asks()
    {
        // World 3 is past the point where the prompt starts, so its absence comes from the rated
        // mark and not from early progress.
        await using var world = QuietHome(unlockedWorld: 3);
        CUtils.SetRateGame();
        world.EnterHome();
        Assert.Equal(HomePrompt.None, world.Home.Prompts.ChosenPrompt);
    }

    [Fact]
    public async Task The_settings_rate_button_opens_the_rating_dialog_which_pays_its_reward_once()
    {
        await using var world = QuietHome(unlockedWorld: 0);
        world.Links.Installed.Add("ir.mservices.market");
        world.EnterHome();
        int before = CurrencyController.GetBalance();

        world.Controller.Show_Setting_Button();
        world.StepSeconds(0.5);
        var settings = world.OpenDialog<Setting_Dialogue>();
        HomeWorld.Click(settings.rateButton!);
        world.StepSeconds(0.5);
        var rate = world.OpenDialog<RateDialog>();

        // QuietHome left the network off; it comes on only now, after the home entry has chosen
        // its prompt.
        world.Network.IsReachable = true;
        rate.OnYesClick();
        Assert.Equal(before + CUtils.RateReward, CurrencyController.GetBalance());
        Assert.Contains(("myket://details?id=com.dorvantel.Miravendol", "ir.mservices.market"), world.Links.Viewed);
        Assert.True(CUtils.IsGameRated());
    }
}
