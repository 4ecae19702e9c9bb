/*
 * Checks the coin reward flight: a label carrying an amount waits, flies along a bowed path to a
 * counter and reports the amount on the way. The nested fixture builds a headless screen with a
 * dialog, label and target, and collects what the static balance event announces. Tests start a
 * flight from a plan, then step simulated time, so their checks depend on the order and length of
 * the steps. The last test covers an extra-word coin that reports through the same event.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Tests.Economy.Coins;

public class RewardFlightTests
{
    private sealed class Reward : IDisposable
    {
        public Reward(int screen = 1)
        {
            Scene = new ShellScene(screen, screen == 1 ? "Home" : "Other", (root, _) =>
            {
                Owner = root.CreateChild("RewardDialog").AddComponent<Dialog>();
                Label = CoinFlyTextBuilder.Create(Owner.Node, new Vector2(-200, -300), 9);
                Target = root.CreateChild("Counter");
                Target.LocalPosition = new Vector2(330, 860);
            });
            // The event is static and outlives the fixture, so this handler must come off again in
            // Dispose or later tests would keep adding to this list.
            CurrencyController.onBallanceIncreased_Count += Increases.Add;
        }

        public ShellScene Scene { get; }
        public Dialog Owner { get; private set; } = null!;
        public Node Label { get; private set; } = null!;
        public Node Target { get; private set; } = null!;
        public List<int> Increases { get; } = [];

        public void Dispose()
        {
            // Removal works with a fresh method group because delegates compare equal by target
            // and method, and Increases is the same list throughout.
            CurrencyController.onBallanceIncreased_Count -= Increases.Add;
            Scene.Dispose();
        }
    }

    [Fact]
    public void The_path_bows_to_the_left_of_the_flight_by_four_tenths_of_a_world_unit()
    {
        // For a flight straight up, the middle is the midpoint (0, 500) pushed left by 0.4 * 192 =
        // 76.8, giving (-76.8, 500).
        var (start, middle, end) = CoinFlight.Path(new Vector2(0, 0), new Vector2(0, 1000));

        Assert.Equal(new Vector2(0, 0), start);
        Assert.Equal(new Vector2(0, 1000), end);
        Assert.Equal(new Vector2(-0.4f * 192f, 500f), middle);
    }

    [Fact]
    public void The_label_waits_flies_for_a_second_and_a_half_and_fades_and_the_counter_hears_a_second_after_take_off()
    {
        using var r = new Reward();
        var plan = CoinFlightPlan.LevelCompleteFirstFinish;
        var text = r.Label.GetComponent<CoinFlyText>()!.Text!;
        var startAt = r.Label.WorldPosition;
        int arrived = 0;

        CoinFlight.Fly(r.Owner, r.Label, r.Target, plan, onArrived: () => arrived++);
        // The steps add up around a take-off near 1.9 s: still hidden at 1.8, about halfway at
        // 2.65, counter told by 2.95 and landed by 3.45.
        r.Scene.StepSeconds(1.8);
        Assert.False(text.Enabled);
        Assert.Equal(startAt, r.Label.WorldPosition);

        r.Scene.StepSeconds(0.1 + 0.75);
        Assert.True(text.Enabled);
        Assert.Empty(r.Increases);
        // About halfway the label stands 0.4 world units to the left of the straight line.
        var chord = Vector2.Normalize(r.Target.WorldPosition - startAt);
        // Turns the flight direction a quarter turn anticlockwise; a chord of (0, 1) gives (-1,
        // 0), which is left.
        var left = new Vector2(-chord.Y, chord.X);
        // The start lies on the straight line, so the projection drops progress along it and
        // leaves only the sideways bow.
        float offset = Vector2.Dot(r.Label.WorldPosition - startAt, left);
        // The range is about 72.96 to 76.88 around a peak of 76.8: the lower bound forgives a
        // frame that misses the exact halfway point, the upper one only rounding.
        Assert.InRange(offset, 0.4f * 192f * 0.95f, 0.4f * 192f * 1.001f);

        // A second after take-off the counter starts, with the label still on its way.
        r.Scene.StepSeconds(0.3);
        Assert.Equal([9], r.Increases);
        Assert.Equal(0, arrived);

        r.Scene.StepSeconds(0.5);
        Assert.Equal(1, arrived);
        Assert.True(Vector2.Distance(r.Target.WorldPosition, r.Label.WorldPosition) < 0.5f);
        Assert.Equal("FadeOut", r.Label.GetComponent<Animator>()!.CurrentState);
        r.Scene.StepSeconds(1.0);
        // Checked again after the landing and fade, to prove that the amount was announced once
        // and not a second time on arrival.
        Assert.Equal([9], r.Increases);
    }

    [Theory]
    // the reward flights whose counter starts a set time after take-off: start delay + notify delay
    [InlineData("gift", 0.8 + 0.5)]
    [InlineData("rating", 0.6 + 1.0)]
    [InlineData("free coins video", 0.5 + 1.0)]
    [InlineData("update", 0.1 + 1.0)]
    public void The_counter_counts_from_take_off(string reward, double countsAt)
    {
        // The discard arm serves "update", so a new row needs its own arm here or it would run the
        // update plan.
        var plan = reward switch
        {
            "gift" => CoinFlightPlan.Gift,
            "rating" => CoinFlightPlan.RatingReward,
            "free coins video" => CoinFlightPlan.FreeCoinsVideo,
            _ => CoinFlightPlan.UpdateReward,
        };
        using var r = new Reward();
        CoinFlight.Fly(r.Owner, r.Label, r.Target, plan);
        // Brackets the moment by 0.05 s on both sides: for the gift, due at 1.3 s, nothing is
        // heard by 1.25 and the amount is there by 1.35.
        r.Scene.StepSeconds(countsAt - 0.05);
        Assert.Empty(r.Increases);
        r.Scene.StepSeconds(0.1);
        Assert.Equal([plan.Amount], r.Increases);
    }

    [Fact]
    public void A_plan_that_resets_the_label_puts_the_amount_on_it_and_starts_from_the_middle()
    {
        using var r = new Reward();
        int from = r.Scene.Audio.Played.Count;

        // The callback writes -1 into the same list the event feeds, so a final list of just -1
        // shows that notify replaces the usual announcement of 250.
        CoinFlight.Fly(r.Owner, r.Label, r.Target, CoinFlightPlan.ShopPurchase(250), notify: () => r.Increases.Add(-1));
        r.Scene.StepSeconds(0.55);

        Assert.Equal("+۲۵۰", r.Label.GetComponent<CoinFlyText>()!.Text!.Text);
        // The fixture puts the label at (-200, -300), about 360 from the centre, so a length under
        // 60 shows that it was moved.
        Assert.True(r.Label.LocalPosition.Length() < 60, "the flight starts from the middle of the dialog");
        Assert.Contains("extra_win", r.Scene.PlayedSince(from));
        r.Scene.StepSeconds(2.6);
        Assert.Equal([-1], r.Increases);
    }

    [Fact]
    public void The_flight_ends_with_its_dialog()
    {
        using var r = new Reward();
        CoinFlight.Fly(r.Owner, r.Label, r.Target, CoinFlightPlan.UpdateReward);
        r.Scene.StepSeconds(0.5);

        // The update flight takes off at 0.1 s and reports at 1.1 s, so destroying the dialog at
        // 0.5 s catches it in the air with its report still due.
        r.Owner.Node.Destroy();
        r.Scene.StepSeconds(3);

        Assert.Empty(r.Increases);
    }

    [Theory]
    [InlineData(1, "home")]
    [InlineData(7, "other")]
    public void Two_targets_mean_the_first_on_the_home_screen(int screen, string expected)
    {
        // The two rows differ only in the screen the fixture loads, so the choice has to come from
        // the runtime and not from the nodes.
        using var r = new Reward(screen);
        var home = new Node("home");
        var other = new Node("other");
        Assert.Equal(expected, CoinFlight.ChooseTarget(r.Scene.Runtime, home, other).Name);
    }

    [Fact]
    public void An_extra_word_coin_shrinks_goes_and_reports_its_share()
    {
        using var r = new Reward();
        GameState.ExtraWordPrizeValue = 4;
        var coin = r.Scene.Runtime.Screens.Root.CreateChild("coin").AddComponent<EnergyFly>();

        coin.OnMoveComplete();
        // No frame has been stepped yet: the share is reported inside OnMoveComplete, before the
        // shrinking starts to show.
        Assert.Equal([4], r.Increases);
        r.Scene.StepSeconds(0.16);
        // By 0.16 s the coin has shrunk to almost nothing but still exists; it is destroyed only
        // afterwards, by 0.22 s.
        Assert.True(coin.Node.LocalScale.X < 0.01f);
        Assert.False(coin.Node.IsDestroyed);
        r.Scene.StepSeconds(0.06);
        Assert.True(coin.Node.IsDestroyed);
    }
}
