/*
 * Drives the account dialog through erasing, silent sign-in, the fake failure and the back key,
 * using AccountDialogWorld. Dialog calls are run inside a frame with InFrame, a pending sign-in
 * waits until CompleteSignIns answers it, and game time is then stepped so that toasts can appear.
 * The fake account's counters show what was really asked of it, to be compared with what the
 * player was told.
 */
using Miravendol.Game.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.CloudSave;

/// <summary>Erasing the saved copy, the silent sign-in with feedback, the fake failure, and the back key.</summary>
public sealed class EraseAndFailureTests
{
    [Fact]
    public void After_erasing_a_coin_change_while_signed_out_does_not_sign_in()
    {
        using var world = new AccountDialogWorld();
        // The flag starts set so that its removal by the erase can be seen; the later coin change
        // then happens without it.
        CPlayerPrefs.SetBool("FirstGameSynced", true);
        world.SetDevice(3, 2, 400);
        world.Account.IsSignedIn = true;
        world.Account.Saved["EnergyNumberSaved"] = 400;

        world.InFrame(world.Dialog.ClearAllRestoreGameValues);
        Assert.Equal(1, world.Account.Erasures);
        Assert.Empty(world.Account.Saved);
        Assert.False(CPlayerPrefs.HasKey("FirstGameSynced"));
        // Erasing empties only the saved copy; the device keeps its world, level and coins.
        Assert.Equal((3, 2, 400), (Prefs.unlockedWorld, Prefs.unlockedLevel, CurrencyController.GetBalance()));
        world.Game.StepSeconds(1.5);
        Assert.Equal(["تمامی داده ها پاک شدند"], world.Toasts);

        world.Account.IsSignedIn = false;
        // Counted just before the coin change, so the comparison below covers that change alone.
        var attempts = world.Account.SignInAttempts;
        world.InFrame(() => CurrencyController.SetBalance(355));

        Assert.Equal(attempts, world.Account.SignInAttempts);
        Assert.Empty(world.Account.Saved);
    }

    [Theory]
    [InlineData(true, 1, "تمامی داده ها پاک شدند")]
    [InlineData(false, 0, "خطا ، بعدا امتحان کنید !")]
    public void Erasing_while_signed_out_signs_in_first_and_never_claims_an_erase_it_did_not_do(bool signsIn, int erasures, string told)
    {
        using var world = new AccountDialogWorld();
        CPlayerPrefs.SetBool("FirstGameSynced", true);

        world.InFrame(world.Dialog.ClearAllRestoreGameValues);
        // Nothing may be erased while the sign-in is still unanswered.
        Assert.Equal(0, world.Account.Erasures);
        world.InFrame(() => world.Account.CompleteSignIns(signsIn));
        world.Game.StepSeconds(1.5);

        Assert.Equal(erasures, world.Account.Erasures);
        // A refused sign-in leaves the flag in place, since the saved copy was not erased.
        Assert.Equal(!signsIn, CPlayerPrefs.HasKey("FirstGameSynced"));
        Assert.Equal([told], world.Toasts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_silent_sign_in_with_feedback_shows_how_it_went(bool success)
    {
        using var world = new AccountDialogWorld();

        world.InFrame(world.Dialog.SilentSignInToBazaar_Ghost);
        // A silent sign-in must not open the interactive one, even while it is pending.
        Assert.Equal(0, world.Account.InteractiveSignIns);
        world.InFrame(() => world.Account.CompleteSignIns(success));
        world.Game.StepSeconds(4);

        if (success) world.AssertSignedInOffers();
        else Assert.False(world.Shown(world.Dialog.logIn) || world.Shown(world.Dialog.Btn_SignOut!.Node));
        Assert.Equal(success ? ["همگام سازی انجام شد"] : [], world.Toasts);
    }

    [Fact]
    public void The_fake_failure_waits_between_half_a_second_and_ten_seconds_and_sends_nothing()
    {
        using var world = new AccountDialogWorld();

        world.InFrame(world.Dialog.Failed_Login);
        // 0.45 seconds lies just under the shortest wait, and the later 9.6 bring the total to
        // 10.05, just over the longest, so both checks hold whatever delay is drawn.
        world.Game.StepSeconds(0.45);
        Assert.True(world.Shown(world.Dialog.sabrKonid));
        Assert.Empty(world.Toasts);

        world.Game.StepSeconds(9.6);
        Assert.False(world.Shown(world.Dialog.sabrKonid));
        Assert.Equal(["خطا ، بعدا امتحان کنید !"], world.Toasts);
        Assert.Equal((0, 0), (world.Account.SignInAttempts, world.Account.Writes.Count));
    }

    [Fact]
    public void The_back_key_clears_the_panel_flag_and_closes_the_dialog()
    {
        using var world = new AccountDialogWorld();
        // Set by hand so that the back key has something to clear.
        GameState.Dialog2OtherPanel = true;

        world.Game.PressKeys(Key.Escape);
        // Closing takes game time, and the dialog must end up destroyed, not merely hidden.
        world.Game.StepSeconds(1);

        Assert.False(GameState.Dialog2OtherPanel);
        Assert.False(world.Dialog.isShowing);
        Assert.True(world.Dialog.IsDestroyed);
    }
}
