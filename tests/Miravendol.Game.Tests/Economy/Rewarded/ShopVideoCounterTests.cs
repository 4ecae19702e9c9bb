using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.Economy.Rewarded;

/// <summary>The three-videos-per-window limit: the step after each paid video and the refill when the coin offer opens.</summary>
public sealed class ShopVideoCounterTests : IDisposable
{
    private readonly CoreTestEnvironment _env = new();
    private static readonly DateTime Now = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Local);

    public void Dispose() => _env.Dispose();

    [Theory]
    [InlineData(3, 2, 3600)]
    [InlineData(2, 1, 3600)]
    [InlineData(1, 0, 10800)] // the last video of a window: three hours, not one
    public void A_paid_video_takes_one_and_sets_the_next_step(int before, int after, double secondsAhead)
    {
        CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, before);

        Assert.Equal(after, TablighShopCounter.AfterReward(Now));

        Assert.Equal(after, CPlayerPrefs.GetInt(TablighShopCounter.CounterKey));
        Assert.Equal(Now.AddSeconds(secondsAhead), TablighShopCounter.NextStep);
    }

    [Fact]
    public void A_video_with_nothing_left_changes_nothing()
    {
        CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, 0);
        StoredMoment.Write(TablighShopCounter.NextKey, Now.AddHours(2));

        Assert.Equal(0, TablighShopCounter.AfterReward(Now));

        Assert.Equal(Now.AddHours(2), TablighShopCounter.NextStep);
    }

    public static TheoryData<int, double?, int, double?> Refills => new()
    {
        // counter, stored step relative to now (s, null = none), counter after, new step relative to now (null = kept)
        { 0, null, 0, null },      // empty and no moment: wait
        { 0, 60, 0, null },        // not due yet
        { 0, -1, 3, null },        // due: all three back
        { 1, -3600, 2, 3600 },     // two hours after reaching 1: one back and a new hour
        { 1, 10, 1, null },
        { 2, -1, 3, null },
        { 2, 600, 2, null },
        { 3, -99999, 3, null },    // full: nothing
    };

    [Theory]
    [MemberData(nameof(Refills))]
    public void Opening_the_offer_takes_at_most_one_refill_step(int counter, double? stepIn, int expected, double? newStepIn)
    {
        CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, counter);
        if (stepIn is { } s) StoredMoment.Write(TablighShopCounter.NextKey, Now.AddSeconds(s));
        var before = TablighShopCounter.NextStep;

        Assert.Equal(expected, TablighShopCounter.Refill(Now));

        Assert.Equal(expected, CPlayerPrefs.GetInt(TablighShopCounter.CounterKey));
        Assert.Equal(newStepIn is { } n ? Now.AddSeconds(n) : before, TablighShopCounter.NextStep);
    }

    [Fact]
    public void The_step_is_kept_in_the_protected_store_as_a_stored_moment()
    {
        CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, 3);
        TablighShopCounter.AfterReward(Now);

        // It decides when the next rewarded video pays, so it must not be editable in the plain file.
        Assert.False(PlayerPrefs.HasKey(TablighShopCounter.NextKey));
        Assert.True(StoredMoment.TryParse(CPlayerPrefs.GetString(TablighShopCounter.NextKey), out var read));
        Assert.Equal(Now.AddHours(1), read);
        Assert.True(long.Parse(CPlayerPrefs.GetString(TablighShopCounter.NextKey)) < 0, "bit 63 marks local time");
    }
}
