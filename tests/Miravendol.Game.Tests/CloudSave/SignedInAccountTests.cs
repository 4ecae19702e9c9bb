/*
 * Checks save, restore and sign-out for a player who is already signed in. Every test starts from
 * SignedIn, which leaves the device ahead of the saved copy and the toast list empty, then presses
 * one button and steps the game. Since the two sides differ in world, level and coins, the final
 * values show which one was written.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;

namespace Miravendol.Game.Tests.CloudSave;

/// <summary>The account dialog of a player who is signed in: the account named, save, restore and sign out.</summary>
public sealed class SignedInAccountTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static AccountDialogWorld SignedIn()
    {
        var world = new AccountDialogWorld();
        world.SetDevice(3, 4, 250);
        world.Account.Saved["unlocked_world"] = 1;
        world.Account.Saved["unlocked_level"] = 2;
        world.Account.Saved["EnergyNumberSaved"] = 90;
        // The silent route leaves both sides' progress unsynchronised and does not count as an
        // interactive sign-in; the tests rely on both.
        world.InFrame(world.Dialog.SilentSignInToBazaar_Ghost);
        world.InFrame(() => world.Account.CompleteSignIns(true));
        world.Game.StepSeconds(4);
        // Drops the toast of the sign-in itself, so tests can compare the whole list.
        world.Toasts.Clear();
        return world;
    }

    [Fact]
    public void A_signed_in_player_sees_the_accounts_name_and_can_save_restore_and_sign_out()
    {
        using var world = SignedIn();
        world.AssertSignedInOffers();
        Assert.Equal("Sara 7", world.Dialog.accountName!.Text);
    }

    [Fact]
    public void Save_writes_the_devices_progress_over_the_saved_copy_without_asking_to_sign_in_again()
    {
        using var world = SignedIn();

        world.Press(world.Dialog.Btn_SignIn!);
        world.Game.StepSeconds(4);

        // Still zero after the press: saving uses the session that is already open.
        Assert.Equal(0, world.Account.InteractiveSignIns);
        Assert.Equal((3, 4, 250), ((int)world.Account.Saved["unlocked_world"], (int)world.Account.Saved["unlocked_level"],
            (int)world.Account.Saved["EnergyNumberSaved"]));
        Assert.Equal(["بازی با موفقیت ذخیره شد"], world.Toasts);
        world.AssertSignedInOffers();
    }

    [Fact]
    public void Restore_takes_the_saved_copy_even_when_it_is_behind()
    {
        using var world = SignedIn();

        world.Press(world.Dialog.Btn_Restore!);
        world.Game.StepSeconds(4);

        // The device falls from 3, 4, 250 to the copy's lower values, because an explicit restore
        // does not ask which side is ahead.
        Assert.Equal((1, 2, 90), (Prefs.unlockedWorld, Prefs.unlockedLevel, CurrencyController.GetBalance()));
        Assert.Equal(["شما حساب دارید", "بازیابی با موفقیت انجام شد"], world.Toasts);
        world.AssertSignedInOffers();
    }

    [Fact]
    public void Sign_out_leaves_the_device_as_it_is_and_offers_to_sign_in_again()
    {
        using var world = SignedIn();

        world.Press(world.Dialog.Btn_SignOut!);
        world.Game.StepSeconds(4);

        Assert.Equal(1, world.Account.SignOuts);
        Assert.False(world.Account.IsSignedIn);
        Assert.Equal((3, 4, 250), (Prefs.unlockedWorld, Prefs.unlockedLevel, CurrencyController.GetBalance()));
        Assert.Equal(["از حساب خارج شدی"], world.Toasts);
        Assert.False(world.Shown(world.Dialog.logIn));
        Assert.Equal(LoginStorageExampleBuilder.SignInCaption, AccountDialogWorld.Caption(world.Dialog.Btn_SignIn!));
        Assert.True(world.Dialog.Btn_SignIn!.Interactable);

        // Signing in again goes through the sign-in window.
        world.Press(world.Dialog.Btn_SignIn);
        // The first interactive sign-in of this world, counted as soon as it is requested and
        // before any answer.
        Assert.Equal(1, world.Account.InteractiveSignIns);
    }
}
