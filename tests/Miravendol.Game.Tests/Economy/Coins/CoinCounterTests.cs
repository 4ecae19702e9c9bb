/*
 * Checks how the coin label counts from an old balance to a new one, frame by frame and with tick
 * sounds. The nested Counter puts a label in a test scene; Gain and Spend store the new balance
 * and then announce the change, which starts the count. Tests read the number after each frame
 * through Frames and count the sounds through Ticks. The balance lives in the static
 * CurrencyController, so each Counter sets it first.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Tests.Shell.Support;

namespace Miravendol.Game.Tests.Economy.Coins;

public class CoinCounterTests
{
    private sealed class Counter : IDisposable
    {
        public Counter(int balance = 500)
        {
            Scene = new ShellScene();
            // Stored before the label is made, because a new label shows the balance it finds.
            CurrencyController.SetBalance(balance);
            Label = CoinCounterBuilder.Create(Scene.Runtime.Screens.Root, new Vector2(0, 860));
            Scene.Step();
        }

        public ShellScene Scene { get; }
        public CurrencyBallance Label { get; }
        public int Shown => int.Parse(Label.Shown);
        /// <summary>
        /// Pass the number of sounds played so far as the starting point, so earlier ticks are not
        /// counted.
        /// </summary>
        public int Ticks(int from) => Scene.PlayedSince(from).Count(n => n == "coin_tick");

        public void Gain(int n)
        {
            // The balance has to be stored before the change is announced: the count starts at the
            // stored balance minus the amount, so a gain of 50 up to 350 starts at 300.
            CurrencyController.SetBalance(CurrencyController.GetBalance() + n);
            CurrencyController.CreditBalance(n);
        }

        public void Spend(int n)
        {
            CurrencyController.SetBalance(CurrencyController.GetBalance() - n);
            CurrencyController.DebitBalance(n);
        }

        /// <summary>The number shown after each frame until the count settles.</summary>
        public List<int> Frames(int max = 2000)
        {
            var shown = new List<int>();
            for (int i = 0; i < max; i++)
            {
                Scene.Step();
                shown.Add(Shown);
                // Three equal values in a row mean the count has settled; max bounds the loop if
                // it never does.
                if (shown.Count > 3 && shown[^1] == shown[^2] && shown[^2] == shown[^3]) break;
            }
            return shown;
        }

        public void Dispose() => Scene.Dispose();
    }

    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(300, 2, 1)]
    [InlineData(301, 6, 3)]
    [InlineData(1000, 6, 3)]
    [InlineData(1001, 12, 6)]
    [InlineData(2000, 12, 6)]
    [InlineData(2001, 20, 10)]
    [InlineData(6000, 20, 10)]
    [InlineData(6001, 60, 30)]
    [InlineData(12000, 60, 30)]
    [InlineData(12001, 120, 60)]
    public void Larger_amounts_count_in_larger_batches(int value, int soundPeriod, int pausePeriod) =>
        Assert.Equal(new CountPace(soundPeriod, pausePeriod), CountPace.ForIncrease(value));

    [Theory]
    [InlineData(300, 1, 150)]
    [InlineData(301, 3, 50)]
    [InlineData(1200, 6, 100)]
    public void A_count_up_pauses_after_each_batch_and_ticks_on_its_period(int amount, int perFrame, int ticks)
    {
        using var c = new Counter(500);
        int from = c.Scene.Audio.Played.Count;

        c.Gain(amount);
        // The first batch is shown inside Gain itself, before a frame has passed, so the first
        // stepped frame already shows the second batch.
        Assert.Equal(500 + perFrame, c.Shown);
        var frames = c.Frames();

        Assert.Equal(500 + 2 * perFrame, frames[0]);
        Assert.Equal(500 + amount, frames[^1]);
        Assert.Equal(ticks, c.Ticks(from));
    }

    [Theory]
    [InlineData(40, 1, 20)]
    [InlineData(400, 2, 200)]
    public void A_count_down_pauses_after_every_step_up_to_300_and_every_second_step_above(int amount, int perFrame, int ticks)
    {
        using var c = new Counter(1000);
        int from = c.Scene.Audio.Played.Count;

        c.Spend(amount);
        Assert.Equal(1000 - perFrame, c.Shown);
        var frames = c.Frames();

        Assert.Equal(1000 - amount, frames[^1]);
        Assert.Equal(ticks, c.Ticks(from));
        Assert.True(frames.Zip(frames.Skip(1)).All(p => p.First - p.Second <= perFrame));
    }

    [Fact]
    public void A_second_gain_during_a_count_starts_over_and_ends_on_the_stored_balance()
    {
        using var c = new Counter(100);
        c.Gain(200);
        c.Scene.Step(30);
        int midway = c.Shown;
        Assert.InRange(midway, 110, 290);

        c.Gain(50);
        // The old count, still on its way to 300, is dropped: the label jumps to 350 - 50 = 300
        // and shows its first step.
        Assert.Equal(301, c.Shown);
        var frames = c.Frames();

        Assert.Equal(350, frames[^1]);
        Assert.All(frames, f => Assert.InRange(f, 301, 350));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-25)]
    public void A_change_of_nothing_or_less_leaves_the_label_and_a_running_count_alone(int amount)
    {
        using var c = new Counter(100);
        CurrencyController.CreditBalance(amount);
        CurrencyController.DebitBalance(amount);
        c.Scene.Step(5);
        Assert.Equal(100, c.Shown);

        c.Gain(60);
        c.Scene.Step(5);
        // Repeated during a running count, which must carry on to 160 undisturbed.
        CurrencyController.CreditBalance(amount);
        var frames = c.Frames();
        Assert.Equal(160, frames[^1]);
    }

    [Fact]
    public void A_label_made_after_a_change_shows_the_stored_balance_and_counts_nothing()
    {
        using var c = new Counter(100);
        // Only stored, not announced, so no count starts.
        CurrencyController.SetBalance(777);
        int from = c.Scene.Audio.Played.Count;

        var late = CoinCounterBuilder.Create(c.Scene.Runtime.Screens.Root, new Vector2(0, 700), "Late");
        Assert.Equal("777", late.Shown);
        c.Scene.Step(10);

        Assert.Equal("777", late.Shown);
        Assert.Equal(0, c.Ticks(from));
    }

    [Fact]
    public void A_destroyed_label_stops_listening()
    {
        using var c = new Counter(100);
        c.Label.Node.Destroy();
        c.Scene.Step();

        c.Gain(10);
        c.Scene.Step(20);

        // The gain of 10 is announced after the label has gone, so its text keeps the old number.
        Assert.Equal("100", c.Label.Shown);
    }
}
