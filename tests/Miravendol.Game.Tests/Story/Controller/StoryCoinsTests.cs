/*
 * Checks that story rewards and penalties change the stored balance immediately, while the event
 * for the coin counters and the sound follow after a delay. An amount is set first with
 * SetEnergyDecrease or SetEnergyIncrease, then ScreenDebitBalance or ScreenCreditBalance applies
 * it, either directly or through CallHook by name. The balance events are static, so each test
 * that listens unsubscribes in a finally block; a listener left behind would hear later tests.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Story;

namespace Miravendol.Game.Tests.Story.Controller;

/// <summary>Story rewards and penalties: stored at once, announced to the coin counters a second later.</summary>
public class StoryCoinsTests
{
    [Theory]
    [InlineData(100, 20, 80, 20)]
    [InlineData(50, 50, 0, 50)]
    // A penalty larger than the balance leaves nothing, and only what the player had is counted down.
    [InlineData(30, 50, 0, 30)]
    [InlineData(1, 1000, 0, 1)]
    public void A_penalty_stores_the_new_balance_at_once_and_announces_what_was_taken(int balance, int penalty, int stored, int announced)
    {
        using var world = new StoryWorld();
        var effect = world.ShowController();
        CurrencyController.SetBalance(balance);
        var heard = new List<int>();
        Action<int> listen = heard.Add;
        CurrencyController.onBalanceDecreased_Count += listen;
        try
        {
            // Hooks take their argument as text, so the number is formatted independently of the
            // machine's culture.
            effect.CallHook("SetEnergyDecrease", penalty.ToString(System.Globalization.CultureInfo.InvariantCulture));
            effect.CallHook("ScreenDebitBalance", "");
            Assert.Equal(stored, CurrencyController.GetBalance());
            // These keep the balance before the penalty and the full amount asked for: with 30
            // coins and a penalty of 50 they hold 30 and 50, though only 30 is announced.
            Assert.Equal((balance, penalty), (GameState.Energy_Story_Screen, GameState.Energy_Story_Amount));

            // The checks at 0.9 s and 1.1 s bracket the one-second delay from both sides.
            world.StepSeconds(0.9);
            Assert.Empty(heard);
            world.StepSeconds(0.2);
            Assert.Equal([announced], heard);
            Assert.Equal([(StorySound.LoseStory, 1f)], world.Audio.Sounds);
        }
        finally
        {
            CurrencyController.onBalanceDecreased_Count -= listen;
        }
    }

    [Fact]
    public void A_penalty_with_no_coins_at_all_announces_nothing()
    {
        using var world = new StoryWorld();
        var effect = world.ShowController();
        CurrencyController.SetBalance(0);
        var heard = new List<int>();
        Action<int> listen = heard.Add;
        CurrencyController.onBalanceDecreased_Count += listen;
        try
        {
            effect.SetEnergyDecrease(10);
            effect.ScreenDebitBalance();
            // Well past the one-second delay, so a late announcement or sound would be caught too.
            world.StepSeconds(2);

            Assert.Equal(0, CurrencyController.GetBalance());
            Assert.Empty(heard);
            Assert.Empty(world.Audio.Sounds);
        }
        finally
        {
            CurrencyController.onBalanceDecreased_Count -= listen;
        }
    }

    /// <summary>
    /// The second row starts from nothing: 0 + 15 stores 15 and announces 15, so a reward needs no
    /// earlier balance.
    /// </summary>
    [Theory]
    [InlineData(170, 25, 195)]
    [InlineData(0, 15, 15)]
    public void A_reward_stores_the_new_balance_at_once_and_announces_the_amount_a_second_later(int balance, int reward, int stored)
    {
        using var world = new StoryWorld();
        var effect = world.ShowController();
        CurrencyController.SetBalance(balance);
        var heard = new List<int>();
        Action<int> listen = heard.Add;
        CurrencyController.onBallanceIncreased_Count += listen;
        try
        {
            effect.SetEnergyIncrease(reward);
            effect.ScreenCreditBalance();
            Assert.Equal(stored, CurrencyController.GetBalance());
            world.StepSeconds(0.9);
            Assert.Empty(heard);

            world.StepSeconds(0.2);
            Assert.Equal([reward], heard);
            Assert.Equal([(StorySound.WinStory, 1f)], world.Audio.Sounds);
        }
        finally
        {
            CurrencyController.onBallanceIncreased_Count -= listen;
        }
    }

    [Fact]
    public void The_story_coin_counter_counts_from_the_old_balance_to_the_new_one()
    {
        using var world = new StoryWorld();
        var stage = world.ShowWorld(1);
        // Set after the screen is shown, so the counter must pick up 40 as its starting number by
        // the time it counts.
        CurrencyController.SetBalance(40);

        stage.Controller.SetEnergyDecrease(25);
        stage.Controller.ScreenDebitBalance();
        // Just after the announcement the panel still reads 40 and is in its Start state, although
        // 15 is already stored.
        world.StepSeconds(1.1);
        Assert.Equal("40", stage.CoinPanel.Number.Text);
        Assert.Equal("Start", stage.CoinPanel.ContentAnimator.CurrentState);

        // By 3.1 s the count has run down: 40 - 25 = 15.
        world.StepSeconds(2);
        Assert.Equal("15", stage.CoinPanel.Number.Text);
        Assert.Equal("End", stage.CoinPanel.ContentAnimator.CurrentState);
    }
}
