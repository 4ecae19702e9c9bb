/*
 * Tests the daily wheel by opening its dialog in an EconomyWorld and stepping game time by hand.
 * TurnWheel draws the final angle and does the bookkeeping at once; later steps turn the disc, and
 * the prize is paid in the step that ends the spin. Some tests run a spin frame by frame, while
 * others write the wheel's angle or elapsed time directly to reach the stop quickly. Angles go
 * down as the wheel turns clockwise, and sectors are 30 degrees apart. Wrap and Radial turn
 * accumulated rotation into screen positions that can be compared.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Economy.Rewarded;
using Miravendol.Runtime.Input;
using Xunit.Abstractions;

namespace Miravendol.Game.Tests.Economy.Wheel;

/// <summary>The spin: its prize table, where it stops and starts, its fairness, its bookkeeping and the pointer.</summary>
public sealed class FortuneWheelTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so balance, preferences and
    /// reminders are not carried over through this field.
    /// </summary>
    private readonly EconomyWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GardoneDialog OpenWheel() => _world.Open<GardoneDialog>(DialogType.Gardone);

    /// <summary>
    /// Uses coarse steps of a third of a second, so a ten-second spin takes about 30 of them. The
    /// limit of 40 makes a spin that does not stop fail the assertion instead of hanging the run.
    /// </summary>
    private void SpinToTheEnd(GardoneDialog dialog)
    {
        dialog.wheel!.TurnWheel();
        for (int i = 0; i < 40 && dialog.wheel._isStarted; i++) _world.Game.Step(InputSnapshot.Empty, 1f / 3f);
        Assert.False(dialog.wheel._isStarted);
    }

    [Theory]
    [InlineData(360, 0, 90)]
    [InlineData(30, -30, 55)]
    [InlineData(60, -60, 40)]
    [InlineData(180, -180, 85)]
    [InlineData(210, -210, 30)]
    [InlineData(330, -330, 45)]
    public void A_spin_to_a_sector_rests_at_its_reduced_angle_and_pays_its_prize(float stop, float rest, int coins)
    {
        var wheel = OpenWheel().wheel!;
        int before = _world.Balance;
        // Sets up a spin with 0.1 seconds left, so one step of 0.2 seconds ends it. The rest angle
        // is the final angle without its whole turns: a stop of 30 becomes -30, and 360 becomes 0.
        // That holds only while WholeTurns is a multiple of 360.
        wheel._finalAngle = -(stop + FortuneWheelManager.WholeTurns);
        wheel._currentLerpRotationTime = 9.9f;
        wheel._isStarted = true;

        _world.Game.Step(InputSnapshot.Empty, 0.2f);

        Assert.Equal(rest, wheel._startAngle);
        Assert.Equal(before + coins, _world.Balance);
        Assert.Equal(coins, wheel.awardCoinsShow);
    }

    /// <summary>
    /// The fallback pays 40, the same as the real sector at -60, so a payment of 40 alone does not
    /// show that the angle was found in the table.
    /// </summary>
    [Theory]
    [InlineData(0, 90)]
    [InlineData(-60, 40)]
    [InlineData(-45, 40)] // not a sector's rest angle: the fallback
    [InlineData(-15, 40)]
    public void The_prize_table_by_rest_angle(int rest, int coins) => Assert.Equal(coins, WheelPrizes.ForRestAngle(rest));

    [Fact]
    public void A_spin_lasts_ten_seconds_eases_in_and_out_and_pays_the_number_drawn_under_the_pointer()
    {
        var dialog = OpenWheel();
        var wheel = dialog.wheel!;
        int before = _world.Balance;
        wheel.TurnWheel();
        Assert.False(dialog.charkhesh_Btn!.ActiveSelf);

        var angles = new List<float>();
        // The cap of 1000 frames, nearly 17 seconds, ends the loop if the wheel does not stop.
        while (wheel._isStarted && angles.Count < 1000)
        {
            _world.Game.Step();
            angles.Add(wheel.Circle!.LocalRotation);
        }
        double seconds = angles.Count / 60.0;
        // At 60 frames a second this accepts 599 to 603 frames.
        Assert.InRange(seconds, 9.98, 10.05);
        // The disc keeps its whole turns at the stop; only _startAngle holds the reduced angle.
        Assert.Equal(wheel._finalAngle, angles[^1], 3);
        // Slow at both ends, fastest in the middle (turning clockwise: the angle only goes down).
        float StepAt(int i) => angles[i] - angles[i + 1];
        // A positive step means clockwise movement; the small negative allowance absorbs float
        // rounding.
        Assert.All(Enumerable.Range(0, angles.Count - 1), i => Assert.True(StepAt(i) >= -1e-3f));
        // A steady speed could not pass both this check and the next: under 0.2 degrees a frame
        // near the ends, over 5 in the middle.
        Assert.True(StepAt(1) < 0.2f && StepAt(angles.Count - 3) < 0.2f);
        Assert.True(StepAt(angles.Count / 2) > 5f);

        // The sector under the pointer at the top is the one whose number was paid.
        int paid = _world.Balance - before;
        // Finds the sector from where it is drawn, independently of the payout. Straight up is 90
        // degrees, so the closest sector has the smallest wrapped difference: one drawn at 120 on
        // a disc turned by -2190 gives 120 - 2190 - 90 = -2160, which wraps to 0.
        int underPointer = Enumerable.Range(0, 12)
            .OrderBy(k => Math.Abs(Wrap(WheelPrizes.DrawAngle(k) + wheel.Circle!.LocalRotation - 90f)))
            .First();
        Assert.Equal(WheelPrizes.Coins[underPointer], paid);
        var label = EconomyWorld.Find(wheel.Circle!, $"Prize {underPointer}/Amount/Text").GetComponent<Miravendol.Runtime.Rendering.Label>()!;
        Assert.Equal(PersianDigits.Number(paid), label.Text);
    }

    [Fact]
    public void Every_prize_reads_upright_while_the_wheel_turns_and_the_pointer_leaves_the_top_one_clear()
    {
        var dialog = OpenWheel();
        var wheel = dialog.wheel!;
        var prizes = Enumerable.Range(0, WheelPrizes.SectorCount).Select(k => EconomyWorld.Find(wheel.Circle!, $"Prize {k}")).ToList();
        // Adds up the rotation of the node and its ancestors. A prize is upright only if its own
        // rotation cancels that of the disc.
        static float OnScreen(Miravendol.Runtime.Core.Node node)
        {
            float r = 0f;
            for (var n = node; n is not null; n = n.Parent) r += n.LocalRotation;
            return Wrap(r);
        }

        wheel.TurnWheel();
        int frames = 0;
        while (wheel._isStarted && frames++ < 1000)
        {
            _world.Game.Step();
            if (frames % 7 == 0) Assert.All(prizes, p => Assert.Equal(0f, OnScreen(p), 2));
        }
        // The loop samples every seventh frame and may miss the last one, so the resting position
        // is checked separately.
        Assert.All(prizes, p => Assert.Equal(0f, OnScreen(p), 2));

        // At rest the sector under the pointer is at the top: its number stays below the pointer's tip.
        var top = prizes.OrderByDescending(p => Radial(p, wheel.Circle!.LocalRotation)).First();
        var label = top.Find("Amount/Text")!.GetComponent<Miravendol.Runtime.Rendering.Label>()!;
        var pointer = dialog.Node.Find("Panel/Pointer")!;
        // The pointer's lower edge: its position less the part of its height below the pivot. At
        // height 300, with pivot 0.5 and size 80, the tip is at 260.
        float tip = pointer.LocalPosition.Y - pointer.Pivot.Y * pointer.Size.Y;
        // Takes the number as centred on its prize node, so half the text height is added to the
        // prize's height above the centre.
        float numberTop = GardoneDialogBuilder.WheelCentre.Y + Radial(top, wheel.Circle!.LocalRotation) + label.PreferredHeight / 2;
        Assert.True(numberTop < tip, $"the top prize's number reaches {numberTop}, the pointer's tip {tip}");
    }

    /// <summary>How high above the wheel's centre a prize stands once the disc has turned by <paramref name="turned"/>.</summary>
    private static float Radial(Miravendol.Runtime.Core.Node prize, float turned)
    {
        // This is the vertical coordinate after a rotation about the centre. A prize at (100, 0)
        // turned by 90 degrees stands at 100, and turned by -90 at -100.
        float r = turned * MathF.PI / 180f;
        return prize.LocalPosition.X * MathF.Sin(r) + prize.LocalPosition.Y * MathF.Cos(r);
    }

    [Fact]
    public void A_second_spin_starts_where_the_first_stopped_and_ends_on_a_sector()
    {
        GameState.gardone_Tabligh = true;
        var dialog = OpenWheel();
        var wheel = dialog.wheel!;
        SpinToTheEnd(dialog);
        float firstRest = wheel.Circle!.LocalRotation;

        // A spin hides its button, so it is shown again to restore the state a player would spin
        // from.
        dialog.charkhesh_Btn!.SetActive(true);
        wheel.TurnWheel();
        // Lets almost no time pass, so the rotation read next is still the second spin's starting
        // point.
        _world.Game.Step(InputSnapshot.Empty, 0.0001f);

        // The first stop still includes whole turns, so the two angles are compared after
        // wrapping: -30 against -2190 differs by 2160, which wraps to 0.
        Assert.Equal(0f, Wrap(wheel.Circle.LocalRotation - firstRest), 2);
        Assert.Equal(wheel._startAngle, firstRest % 360f, 3);
        SpinToTheEnd(dialog);
        Assert.Equal(0f, Wrap(wheel.Circle.LocalRotation) % 30f, 3);
        // At least five full turns separate the second spin's start from its stop.
        Assert.True(Math.Abs(wheel._finalAngle - firstRest % 360f) >= 1800f);
    }

    [Fact]
    public void Over_many_seeded_spins_each_sector_comes_up_a_twelfth_of_the_time_and_the_mean_prize_is_710_12ths()
    {
        GameState.gardone_Tabligh = true;
        var dialog = OpenWheel();
        // Keyed by coin amount, so the prizes must all differ: a duplicate would throw here, and a
        // payout outside the table would throw when it is counted.
        var counts = WheelPrizes.Coins.ToDictionary(c => c, _ => 0);
        const int spins = 2400;
        int before = _world.Balance;
        for (int i = 0; i < spins; i++)
        {
            int start = _world.Balance;
            dialog.charkhesh_Btn!.SetActive(true);
            dialog.wheel!.TurnWheel();
            // Straight to the last frame of the spin: the draw is made at the start, the prize at the stop.
            dialog.wheel._currentLerpRotationTime = FortuneWheelManager.SpinSeconds - 0.001f;
            // A default frame is longer than the 0.001 seconds left, so this one step stops the
            // wheel and pays.
            _world.Game.Step();
            Assert.False(dialog.wheel._isStarted);
            counts[_world.Balance - start]++;
        }

        // Each sector is expected 200 times. One that came up 220 times would add 20 × 20 / 200 =
        // 2 to the chi-square sum.
        double expected = spins / 12.0;
        double chiSquare = counts.Values.Sum(n => (n - expected) * (n - expected) / expected);
        output.WriteLine($"{spins} spins: mean prize {(_world.Balance - before) / (double)spins:0.000} (710/12 = {710 / 12.0:0.000}), " +
            $"chi-square {chiSquare:0.00}, per prize {string.Join(", ", counts.Select(c => $"{c.Key}:{c.Value}"))}");
        // With 11 degrees of freedom, a fair wheel exceeds 31.3 in only about one run in a
        // thousand.
        Assert.True(chiSquare < 31.3, $"chi-square {chiSquare:0.0} over 11 degrees of freedom: {string.Join(", ", counts)}");
        Assert.Equal(710 / 12.0, (_world.Balance - before) / (double)spins, 1.5);
        // Ties the 710 used above to the table, so a changed prize shows up here as well.
        Assert.Equal(710, WheelPrizes.Coins.Sum());
    }

    [Fact]
    public void A_spin_marks_the_first_spin_resets_the_video_count_and_moves_the_next_spin_and_its_reminder_a_day_ahead()
    {
        CPlayerPrefs.SetInt("userclickedtabligh", 3);
        var wheel = OpenWheel().wheel!;
        var now = CUtils.Clock.LocalNow;

        // No frame is stepped afterwards: everything checked below must happen when the spin
        // starts, not when it stops.
        wheel.TurnWheel();

        Assert.Equal(1, CPlayerPrefs.GetInt("Gardone_Avalin_Charkhesh"));
        Assert.Equal(0, CPlayerPrefs.GetInt("userclickedtabligh"));
        Assert.Equal(now.AddHours(24), StoredMoment.Read("NextGardoneTime")!.Value, TimeSpan.FromSeconds(1));
        var (id, reminder) = Assert.Single(_world.Reminders.Scheduled);
        // The stored id is what lets a later spin cancel this reminder.
        Assert.Equal(id, CPlayerPrefs.GetInt("day_gardone"));
        Assert.Equal(TimeSpan.FromHours(24), reminder.Delay);
        Assert.Equal("جایزه روزانه : ", reminder.Title);
        Assert.Equal("گردونه آماده چرخیدنه ، زود بیا تا از دستش ندادی !", reminder.Text);
    }

    [Fact]
    public void Each_spin_replaces_the_reminder_of_the_last()
    {
        GameState.gardone_Tabligh = true;
        var dialog = OpenWheel();
        SpinToTheEnd(dialog);
        // Read before the second spin, which overwrites the stored id.
        int first = CPlayerPrefs.GetInt("day_gardone");
        dialog.charkhesh_Btn!.SetActive(true);

        SpinToTheEnd(dialog);

        Assert.Equal([first], _world.Reminders.Cancelled);
        Assert.Equal(CPlayerPrefs.GetInt("day_gardone"), Assert.Single(_world.Reminders.Scheduled).Key);
    }

    [Fact]
    public void Offline_the_spin_button_only_says_so()
    {
        _world.Network.IsReachable = false;
        // A non-zero count shows that the refused spin does not reset it, as a real one would.
        CPlayerPrefs.SetInt("userclickedtabligh", 2);
        var dialog = OpenWheel();

        dialog.wheel!.TurnWheel();
        _world.Game.Step();

        Assert.False(dialog.wheel._isStarted);
        Assert.True(dialog.charkhesh_Btn!.ActiveSelf);
        Assert.Equal("عدم دسترسی به اینترنت", dialog.wheel.toastMessage!.CurrentText);
        Assert.False(CPlayerPrefs.HasKey("NextGardoneTime"));
        Assert.False(CPlayerPrefs.HasKey("Gardone_Avalin_Charkhesh"));
        Assert.Equal(2, CPlayerPrefs.GetInt("userclickedtabligh"));
        Assert.Empty(_world.Reminders.Scheduled);
    }

    [Fact]
    public void The_back_key_waits_for_the_wheel_to_stop_then_closes_it_on_the_home_screen()
    {
        GameState.gardone_Tabligh = true;
        var dialog = OpenWheel();
        dialog.wheel!.TurnWheel();
        _world.Seconds(2);

        _world.Back();
        Assert.Same(dialog, _world.Showing<GardoneDialog>());

        // Together with the 2 seconds above this makes 10.5, just past the end of the spin.
        _world.Seconds(8.5);
        _world.Back();
        Assert.Null(_world.Showing<GardoneDialog>());
    }

    [Fact]
    public void The_pointer_ticks_once_per_peg_slowly_then_fast_then_slowly()
    {
        GameState.gardone_Tabligh = true;
        var dialog = OpenWheel();
        var pointer = EconomyWorld.Find(dialog.Node, "Panel/Pointer");
        var sfx = pointer.GetComponent<Gardone_SFX>()!;
        var states = new List<(double Time, string State)>();
        // Subscribed before the spin starts, so the first tick is recorded with its time.
        sfx.animArrow!.StateChanged += s => states.Add((_world.Runtime.Clock.Time, s));
        var wheel = dialog.wheel!;
        double start = _world.Runtime.Clock.Time;

        wheel.TurnWheel();
        while (wheel._isStarted) _world.Game.Step();

        float turned = Math.Abs(wheel._finalAngle - 0f);
        // Pegs are 30 degrees apart: a turn of 2190 degrees passes 73, so 72 to 74 ticks are
        // accepted. The margin of one covers the pointer starting between two pegs.
        Assert.InRange(sfx.Ticks, (int)(turned / 30f) - 1, (int)(turned / 30f) + 1);
        var played = states.Where(s => s.State != "Idle").ToList();
        double first = played[0].Time;
        // Times count from the first tick. The stretches from 1.9 to 2.1 and from 6.4 to 6.6
        // seconds are left unchecked, because the clip changes there.
        Assert.All(played.Where(p => p.Time - first < 1.9), p => Assert.Equal(Gardone_SFX.SlowClip, p.State));
        Assert.All(played.Where(p => p.Time - first is > 2.1 and < 6.4), p => Assert.Equal(Gardone_SFX.FastClip, p.State));
        Assert.All(played.Where(p => p.Time - first > 6.6), p => Assert.Equal(Gardone_SFX.SlowClip, p.State));
        Assert.InRange(first - start, 0.5, 1.5); // the first peg stands 15° from the pointer and the wheel starts slowly
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180: 270 becomes -90, and -180
    /// becomes 180. The remainder keeps its sign and stays within one turn, so a single correction
    /// is enough.
    /// </summary>
    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees <= -180f) degrees += 360f;
        return degrees;
    }
}
