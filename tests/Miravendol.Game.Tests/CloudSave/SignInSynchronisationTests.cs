/*
 * Checks which way progress flows when the account dialog's sign-in or restore button is pressed:
 * from the saved copy to the device, or from the device to the copy. Each test sets the device
 * with SetDevice and the copy through Account.Saved, presses a button, answers the pending sign-in
 * with CompleteSignIns and steps the game. The results are read from the preferences, the saved
 * copy and the toasts. Failed and offline sign-ins must leave both sides alone.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;

namespace Miravendol.Game.Tests.CloudSave;

/// <summary>The sign-in button: it restores a saved copy that is ahead of the device and saves the device otherwise.</summary>
public sealed class SignInSynchronisationTests
{
    /// <summary>
    /// World decides first, then level, then coins, and a full tie is not ahead. So world 1 with
    /// level 39 and 9999 coins loses to the device's world 2, while world 2, level 4 with 0 coins
    /// wins. A copy without a world never wins, whatever else it holds.
    /// </summary>
    public static TheoryData<int?, int, int, bool> Copies => new()
    {
        // saved world (null: no "unlocked_world"), saved level, saved coins → restored? Device: world 2, level 3, 100 coins.
        { 2, 3, 150, true },
        { 2, 3, 100, false },
        { 2, 3, 99, false },
        { 2, 4, 0, true },
        { 2, 2, 9999, false },
        { 3, 0, 0, true },
        { 1, 39, 9999, false },
        { null, 9, 9999, false },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void Sign_in_restores_only_a_copy_that_is_ahead(int? savedWorld, int savedLevel, int savedCoins, bool restores)
    {
        using var world = new AccountDialogWorld();
        world.SetDevice(2, 3, 100);
        // The copy starts without an invite code, so finding this one there later proves that the
        // device was saved.
        CPlayerPrefs.SetString("invite_code", "DEVICE01");
        // For null the key is left out altogether, which is not the same as saving world 0.
        if (savedWorld is { } w) world.Account.Saved["unlocked_world"] = w;
        world.Account.Saved["unlocked_level"] = savedLevel;
        world.Account.Saved["EnergyNumberSaved"] = savedCoins;

        world.Press(world.Dialog.Btn_SignIn!);
        Assert.True(world.Shown(world.Dialog.sabrKonid));
        world.InFrame(() => world.Account.CompleteSignIns(true));
        world.Game.StepSeconds(8);

        // Device and copy must agree afterwards, whichever side won. With a copy of 2, 4, 0 the
        // device's 100 coins become 0, because the copy is taken whole and not merged value by
        // value.
        var expected = restores ? (savedWorld!.Value, savedLevel, savedCoins) : (2, 3, 100);
        Assert.Equal(expected, (Prefs.unlockedWorld, Prefs.unlockedLevel, CurrencyController.GetBalance()));
        Assert.Equal(expected, ((int)world.Account.Saved["unlocked_world"], (int)world.Account.Saved["unlocked_level"],
            (int)world.Account.Saved["EnergyNumberSaved"]));
        Assert.Equal(restores ? ["شما حساب دارید", "بازیابی با موفقیت انجام شد"] : ["بازی با موفقیت ذخیره شد"], world.Toasts);
        if (!restores) Assert.Equal("DEVICE01", world.Account.Saved["invite_code"]);
        // A restore also moves the current world and level to the restored ones.
        if (restores) Assert.Equal((savedWorld!.Value, savedLevel), (GameState.currentWorld, GameState.currentLevel));

        Assert.True(CPlayerPrefs.GetBool("FirstGameSynced"));
        Assert.False(world.Shown(world.Dialog.sabrKonid));
        world.AssertSignedInOffers();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_restore_button_takes_even_a_copy_that_is_behind_but_saves_over_one_without_progress(bool copyHasWorld)
    {
        using var world = new AccountDialogWorld();
        // The device is ahead of the copy's 1, 3, 80, so the sign-in button would save here; the
        // restore button must take the copy all the same.
        world.SetDevice(4, 2, 500);
        if (copyHasWorld) world.Account.Saved["unlocked_world"] = 1;
        world.Account.Saved["unlocked_level"] = 3;
        world.Account.Saved["EnergyNumberSaved"] = 80;

        world.Press(world.Dialog.Btn_Restore!);
        world.InFrame(() => world.Account.CompleteSignIns(true));
        world.Game.StepSeconds(8);

        var expected = copyHasWorld ? (1, 3, 80) : (4, 2, 500);
        Assert.Equal(expected, (Prefs.unlockedWorld, Prefs.unlockedLevel, CurrencyController.GetBalance()));
        Assert.Equal(expected.Item1, world.Account.Saved["unlocked_world"]);
        // Only the last toast is compared, because a restore announces the found account before it
        // reports success.
        Assert.Equal(copyHasWorld ? "بازیابی با موفقیت انجام شد" : "بازی با موفقیت ذخیره شد", world.Toasts[^1]);
        Assert.True(CPlayerPrefs.GetBool("FirstGameSynced"));
    }

    [Fact]
    public void A_restore_takes_the_invite_code_and_fills_in_what_the_copy_lacks()
    {
        using var world = new AccountDialogWorld();
        // The copy holds world 1 but neither level nor coins; its world alone puts it ahead of the
        // device's world 0.
        world.SetDevice(0, 4, 210);
        world.Account.Saved["unlocked_world"] = 1;
        world.Account.Saved["invite_code"] = "SAVED123";

        world.Press(world.Dialog.Btn_SignIn!);
        // No further seconds are stepped, so the restore has to be done within the frame that
        // completes the sign-in.
        world.InFrame(() => world.Account.CompleteSignIns(true));

        Assert.Equal("SAVED123", CPlayerPrefs.GetString("invite_code"));
        Assert.Equal((1, 210), (Prefs.unlockedWorld, CurrencyController.GetBalance()));
        // The missing coins are filled in from the device's 210, but the missing level is written
        // as 0, not as the device's 4.
        Assert.Equal(210, world.Account.Saved["EnergyNumberSaved"]);
        Assert.Equal(0, world.Account.Saved["unlocked_level"]);
        // Without a saved level no tutorial is marked.
        Assert.False(CPlayerPrefs.HasKey("Rahnama_story"));
    }

    [Fact]
    public void Saving_also_writes_the_level_orders_drawn_before_the_first_sign_in()
    {
        using var world = new AccountDialogWorld();
        world.SetDevice(2, 0, 100);
        // Stores world 1's order reversed, so level 0 holds the highest index, a value that cannot
        // be mistaken for a default of 0.
        for (int i = 0; i < LevelLoader.GetNumLevels(1); i++) PlayerPrefs.SetInt(LevelOrder.Key(1, i), LevelLoader.GetNumLevels(1) - 1 - i);
        PlayerPrefs.SetInt(LevelOrder.Key(2, 0), 7);
        PlayerPrefs.SetInt(LevelOrder.Key(3, 0), 5);
        PlayerPrefs.SetInt(LevelOrder.Key(0, 0), 9);

        world.Press(world.Dialog.Btn_SignIn!);
        world.InFrame(() => world.Account.CompleteSignIns(true));

        Assert.Equal(LevelLoader.GetNumLevels(1) - 1, world.Account.Saved[LevelOrder.Key(1, 0)]);
        Assert.Equal(7, world.Account.Saved[LevelOrder.Key(2, 0)]);
        // The device has reached world 2, so only orders of worlds 1 and 2 are saved, and only
        // those already drawn: level 1 of world 2 has none, world 3 lies beyond the progress, and
        // world 0 is left out.
        Assert.False(world.Account.HasKey(LevelOrder.Key(2, 1)));
        Assert.False(world.Account.HasKey(LevelOrder.Key(3, 0)));
        Assert.False(world.Account.HasKey(LevelOrder.Key(0, 0)));
    }

    [Fact]
    public void A_failed_sign_in_hides_the_indicator_and_the_wait_panel_and_says_nothing()
    {
        using var world = new AccountDialogWorld();
        world.SetDevice(1, 1, 100);
        // World 5 is ahead of the device's 1, so a restore made in spite of the failure would show
        // in unlockedWorld.
        world.Account.Saved["unlocked_world"] = 5;

        world.Press(world.Dialog.Btn_SignIn!);
        world.InFrame(() => world.Account.CompleteSignIns(false));
        world.Game.StepSeconds(2);

        Assert.False(world.Shown(world.Dialog.sabrKonid));
        Assert.False(world.Shown(world.Dialog.logIn));
        Assert.Empty(world.Toasts);
        Assert.True(world.Dialog.Btn_SignIn!.Interactable);
        Assert.Equal(1, Prefs.unlockedWorld);
        Assert.False(CPlayerPrefs.HasKey("FirstGameSynced"));
    }

    [Fact]
    public void Offline_sign_in_asks_nothing_of_the_account_and_the_dialog_shows_the_notice()
    {
        using var world = new AccountDialogWorld();
        // The player is signed in before the connection drops, so the account panel is hidden for
        // being offline and not for want of an account.
        world.Account.IsSignedIn = true;
        world.InFrame(world.Dialog.RefreshButtonEnableStatus);
        world.Network.IsReachable = false;
        world.Game.Step();

        Assert.True(world.Shown(world.Dialog.NoInternet));
        Assert.False(world.Shown(world.Dialog.logIn));
        Assert.True(world.Shown(world.Dialog.Btn_SignIn!.Node) && world.Shown(world.Dialog.Btn_Restore!.Node));

        // Both actions are called directly, without their buttons, and each must give its own
        // notice, hence two equal toasts.
        world.InFrame(world.Dialog.SignInToBazaarNew);
        world.InFrame(world.Dialog.ClearAllRestoreGameValues);
        world.Game.StepSeconds(6);

        Assert.Equal(0, world.Account.SignInAttempts);
        Assert.Equal(0, world.Account.Erasures);
        Assert.Equal(["عدم دسترسی به اینترنت", "عدم دسترسی به اینترنت"], world.Toasts);

        world.Network.IsReachable = true;
        // One step is enough for the dialog to notice that the connection is back.
        world.Game.Step();
        Assert.False(world.Shown(world.Dialog.NoInternet));
    }
}
