/*
 * Covers the one extra spin that a run of the game offers for watching a video. Each test opens
 * the wheel dialog in an economy world, steps the game until the wheel stops, then lets some
 * seconds pass, because the offer panel appears only after a delay. From there a test accepts,
 * declines or backs out of the offer and checks the panel, the spin button, the stored video count
 * and the shared GameState flags. The flag gardone_Tabligh marks the offer as spent and outlives
 * the dialog, so reopening the wheel does not renew it.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Economy.Rewarded;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Economy.Wheel;

/// <summary>One more spin for a video: offered after the first spin of a run only, and the wheel-mode offer's own rules.</summary>
public sealed class ExtraSpinTests : IDisposable
{
    private readonly EconomyWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GardoneDialog OpenWheel() => _world.Open<GardoneDialog>(DialogType.Gardone);

    /// <summary>
    /// Steps in thirds of a second, so a ten-second spin needs about thirty steps. It returns on
    /// the step in which the wheel stops, so the waits in the tests count from that moment.
    /// </summary>
    private void Spin(GardoneDialog dialog)
    {
        dialog.wheel!.TurnWheel();
        while (dialog.wheel._isStarted) _world.Game.Step(InputSnapshot.Empty, 1f / 3f);
    }

    [Fact]
    public void The_first_spin_of_a_run_offers_one_more_for_a_video_and_the_second_offers_nothing()
    {
        var wheel = OpenWheel();
        Spin(wheel);
        // Brackets the delay: there is no panel 0.9 s after the stop, but there is one at 1.5 s.
        _world.Seconds(0.9);
        Assert.Null(_world.Showing<TablighVideo_GardonePanel>());
        _world.Seconds(0.6);

        var offer = _world.Showing<TablighVideo_GardonePanel>()!;
        Assert.False(offer.Shop);
        Assert.True(GameState.gardone_Tabligh);
        Assert.True(GameState.Dialog2OtherPanel);
        Assert.True(wheel.isShowing, "the offer shows over the wheel");

        offer.OnYesClick();
        _world.Seconds(0.1);
        _world.Adverts.WatchThrough();
        _world.Seconds(0.5);
        Assert.True(wheel.charkhesh_Btn!.ActiveSelf);
        // The spin itself reset the count to 0, so the 1 comes from the watched video alone.
        Assert.Equal(1, CPlayerPrefs.GetInt("userclickedtabligh"));
        Assert.Null(_world.Showing<TablighVideo_GardonePanel>());
        Assert.False(GameState.Dialog2OtherPanel);
        Assert.Same(wheel, _world.Showing<GardoneDialog>());

        int before = _world.Balance;
        Spin(wheel);
        // Three seconds is twice the wait that brought up the first offer, so a missing panel
        // means that none is coming.
        _world.Seconds(3);
        Assert.True(_world.Balance > before);
        Assert.Null(_world.Showing<TablighVideo_GardonePanel>());
        Assert.False(wheel.charkhesh_Btn.ActiveSelf);
    }

    [Fact]
    public void Reopening_the_wheel_in_the_same_run_brings_no_offer_back()
    {
        var wheel = OpenWheel();
        Spin(wheel);
        _world.Seconds(1.5);
        _world.Showing<TablighVideo_GardonePanel>()!.OnNoClick();
        _world.Seconds(0.5);
        _world.Back();
        Assert.Null(_world.Dialogs.current);

        var again = OpenWheel();
        // The first spin moved the next one a day ahead, so the button is switched on by hand
        // instead of waiting.
        again.charkhesh_Btn!.SetActive(true);
        Spin(again);
        _world.Seconds(3);

        Assert.Null(_world.Showing<TablighVideo_GardonePanel>());
    }

    [Fact]
    public void While_videos_are_off_the_offer_is_used_up_without_showing()
    {
        // Set before the spin ends: the flag for the offer is still raised, so the run's one offer
        // is spent although no panel opens.
        GameState.VideoShowCancel = true;
        var wheel = OpenWheel();

        Spin(wheel);
        _world.Seconds(1.5);

        Assert.True(GameState.gardone_Tabligh);
        Assert.Null(_world.Showing<TablighVideo_GardonePanel>());
    }

    [Fact]
    public void A_video_closed_early_gives_no_spin()
    {
        var wheel = OpenWheel();
        Spin(wheel);
        _world.Seconds(1.5);
        var offer = _world.Showing<TablighVideo_GardonePanel>()!;

        offer.OnYesClick();
        _world.Seconds(0.1);
        _world.Adverts.CloseEarly();
        _world.Seconds(0.5);

        // Closing early leaves both halves of the reward undone: the button stays hidden and the
        // count stays at 0.
        Assert.False(wheel.charkhesh_Btn!.ActiveSelf);
        Assert.Equal(0, CPlayerPrefs.GetInt("userclickedtabligh"));
    }

    [Fact]
    public void The_wheel_mode_request_error_says_no_advert_was_found()
    {
        _world.Adverts.RequestError = "no fill";
        var wheel = OpenWheel();
        Spin(wheel);
        _world.Seconds(1.5);
        var offer = _world.Showing<TablighVideo_GardonePanel>()!;

        offer.OnYesClick();
        _world.Seconds(0.1);

        Assert.Equal("تبلیغ پیدا نشد", offer.gardone_Text_Tabligh_txt!.Text);
        // Dismissing the error clears both panel flags but keeps the wheel open beneath.
        offer.Bashe();
        _world.Seconds(0.5);
        Assert.False(GameState.OtherPanel);
        Assert.False(GameState.Dialog2OtherPanel);
        Assert.Same(wheel, _world.Showing<GardoneDialog>());
    }

    [Fact]
    public void On_the_home_screen_the_back_key_closes_the_offer_first_and_leaves_the_wheel()
    {
        var wheel = OpenWheel();
        Spin(wheel);
        _world.Seconds(1.5);
        Assert.NotNull(_world.Showing<TablighVideo_GardonePanel>());

        _world.Back();
        _world.Seconds(0.5);

        Assert.Null(_world.Showing<TablighVideo_GardonePanel>());
        Assert.False(GameState.Dialog2OtherPanel);
        Assert.Same(wheel, _world.Showing<GardoneDialog>());
        _world.Back();
        Assert.Null(_world.Dialogs.current);
    }

    [Fact]
    public void Away_from_the_home_screen_the_back_key_leaves_the_wheel_mode_offer_alone()
    {
        _world.LoadScreen(EconomyWorld.Level);
        // The offer is opened directly, without a wheel or a spin, so only the current screen
        // differs from the home screen case.
        var offer = _world.Open<TablighVideo_GardonePanel>(DialogType.GardoneTabligh);

        _world.Back();

        Assert.Same(offer, _world.Showing<TablighVideo_GardonePanel>());
        Assert.True(GameState.Dialog2OtherPanel);
    }
}
