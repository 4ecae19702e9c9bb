using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>
/// The account dialog (<see cref="DialogType.Account"/>): sign in with the store account and keep a copy
/// of the progress there, restore it on another device, or erase it. Signing in restores the saved copy
/// when it is ahead of the device and saves the device's progress otherwise. While signed in the dialog
/// names the account and offers to save, to restore and to sign out.
/// </summary>
public class LoginStorageExample : Dialog
{
    /// <summary>Signed out: sign in and synchronise. Signed in: save the device's progress.</summary>
    public RuntimeButton? Btn_SignIn;
    public RuntimeButton? Btn_Restore;
    public RuntimeButton? Btn_SignOut;

    /// <summary>The signed-in account's name, under the signed-in indicator.</summary>
    public Label? accountName;

    /// <summary>The captions of the sign-in button, signed out and signed in.</summary>
    public string signInCaption = "";
    public string saveCaption = "";

    /// <summary>The no-internet notice.</summary>
    public Node? NoInternet;

    /// <summary>The signed-in indicator.</summary>
    public Node? logIn;

    /// <summary>The wait panel.</summary>
    public Node? sabrKonid;

    public Toast? toastPanel;

    private Platform.IStoreAccount Account => this.Services().StoreAccount;
    private bool Online => this.Services().Reachability.IsReachable;

    /// <summary>The sign-in button: sign in, then restore the saved copy when it is ahead or save the device's progress.</summary>
    public void SignInToBazaarNew() => SignInThen(() =>
    {
        if (SavedCopy.IsAheadOfDevice(Account))
        {
            GetKey();
            RefreshButtonEnableStatus();
            return;
        }
        SaveDevice();
    });

    /// <summary>The sign-in button: sign in and synchronise while signed out, save the device's progress while signed in.</summary>
    public void SignInOrSaveClick()
    {
        if (!Account.IsSignedIn)
        {
            SignInToBazaarNew();
            return;
        }
        if (!Online)
        {
            Say(CloudSaveTexts.NoInternet, 3f);
            return;
        }
        SaveDevice();
    }

    /// <summary>The sign-out button: the device keeps its progress, the saved copy stays with the account.</summary>
    public void SignOutClick()
    {
        if (!Account.IsSignedIn) return;
        sabrKonid?.SetActive(true);
        Account.SignOut(() =>
        {
            if (IsDestroyed) return;
            sabrKonid?.SetActive(false);
            logIn?.SetActive(false);
            Say(CloudSaveTexts.SignedOut, 3f);
            RefreshButtonEnableStatus();
        });
    }

    /// <summary>Interactive sign-in only; afterwards the buttons follow the outcome.</summary>
    public void SignInToBazaar() => Account.SignIn(_ =>
    {
        if (!IsDestroyed) RefreshButtonEnableStatus();
    });

    /// <summary>The restore button: sign in and take the saved copy, whether or not it is ahead (a copy without progress is saved over instead).</summary>
    public void RestoreClick() => SignInThen(() =>
    {
        if (!Account.HasKey(CloudSaveKeys.UnlockedWorld))
        {
            SaveDevice();
            return;
        }
        GetKey();
        RefreshButtonEnableStatus();
    });

    /// <summary>Silent sign-in that tells the player how it went.</summary>
    public void SilentSignInToBazaar_Ghost() => Account.SignInSilently(signedIn =>
    {
        if (IsDestroyed) return;
        if (signedIn)
        {
            logIn?.SetActive(true);
            Say(CloudSaveTexts.Synchronised, 3f);
        }
        else
        {
            logIn?.SetActive(false);
            sabrKonid?.SetActive(false);
        }
        RefreshButtonEnableStatus();
    });

    /// <summary>Restores the saved copy onto the device.</summary>
    public void GetKey()
    {
        sabrKonid?.SetActive(true);
        CloudSync.Restore(Account);
        sabrKonid?.SetActive(false);
        logIn?.SetActive(true);
        Say(CloudSaveTexts.HaveAccount, 3f);
        Say(CloudSaveTexts.Restored, 3f);
        RefreshButtonEnableStatus();
    }

    /// <summary>
    /// Erases the saved copy and stops mirroring until the next synchronisation; the device's own progress
    /// stays. An account that is signed out is signed in silently first, and when that fails nothing is
    /// erased and the player is told to try later.
    /// </summary>
    public void ClearAllRestoreGameValues()
    {
        if (!Online)
        {
            Say(CloudSaveTexts.NoInternet, 1f);
            return;
        }
        if (Account.IsSignedIn)
        {
            Erase();
            return;
        }
        Account.SignInSilently(signedIn =>
        {
            if (IsDestroyed) return;
            if (signedIn) Erase();
            else Say(CloudSaveTexts.TryLater, 1f);
            RefreshButtonEnableStatus();
        });
    }

    /// <summary>
    /// The buttons follow the account: signed out, sign in and restore; signed in, the account's name, save,
    /// restore and sign out.
    /// </summary>
    public void RefreshButtonEnableStatus()
    {
        bool signedIn = Account.IsSignedIn;
        if (Btn_SignIn is not null)
        {
            Btn_SignIn.Interactable = true;
            if (saveCaption.Length > 0) SetCaption(Btn_SignIn, signedIn ? saveCaption : signInCaption);
        }
        if (Btn_Restore is not null) Btn_Restore.Interactable = true;
        Btn_SignOut?.Node.SetActive(signedIn);
        if (accountName is not null) accountName.Text = Account.AccountName;
    }

    /// <summary>Shows the wait panel for a random 0.5–10 s, then an error. Nothing is sent.</summary>
    public void Failed_Login()
    {
        sabrKonid?.SetActive(true);
        float delay = Runtime!.Random.Range(0.5f, 10f);
        Timer.Schedule(this, delay, () =>
        {
            sabrKonid?.SetActive(false);
            Say(CloudSaveTexts.TryLater, 1f);
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        sabrKonid?.SetActive(false);
        logIn?.SetActive(Account.IsSignedIn);
        RefreshButtonEnableStatus();
    }

    // Only the panel sound: this dialog does not take the base start step.
    protected override void OnStarted() => Sound_Seda.instance?.PlayButton(Sound_Seda.Button.OpenOtherPanel);

    protected override void OnUpdate(float dt)
    {
        if (Online) NoInternet?.SetActive(false);
        else
        {
            NoInternet?.SetActive(true);
            logIn?.SetActive(false);
            ShowButtons(true);
        }
        base.OnUpdate(dt);
    }

    protected override void OnBackKey()
    {
        if (DialogController.instance?.IsDialogShowing() != true) return;
        GameState.Dialog2OtherPanel = false;
        Close();
    }

    private void Erase()
    {
        Account.EraseAll();
        CPlayerPrefs.DeleteKey(CloudSaveKeys.FirstGameSynced);
        CPlayerPrefs.Save();
        Say(CloudSaveTexts.Erased, 1f);
    }

    // Online: the wait panel, an interactive sign-in, then either the failure handling or the given step.
    private void SignInThen(Action signedIn)
    {
        if (!Online)
        {
            Say(CloudSaveTexts.NoInternet, 3f);
            return;
        }
        if (Account.IsSignedIn)
        {
            signedIn();
            return;
        }
        sabrKonid?.SetActive(true);
        Account.SignIn(ok =>
        {
            if (IsDestroyed) return;
            if (!ok)
            {
                SignInFailed();
                return;
            }
            Log.Info($"Signed in to the store account {Account.AccountId}");
            signedIn();
        });
    }

    private void SaveDevice()
    {
        CloudSync.Save(Account);
        sabrKonid?.SetActive(false);
        logIn?.SetActive(true);
        Say(CloudSaveTexts.Saved, 3f);
        RefreshButtonEnableStatus();
    }

    private void SignInFailed()
    {
        logIn?.SetActive(false);
        sabrKonid?.SetActive(false);
        RefreshButtonEnableStatus();
    }

    private void ShowButtons(bool show)
    {
        Btn_SignIn?.Node.SetActive(show);
        Btn_Restore?.Node.SetActive(show);
    }

    private static void SetCaption(RuntimeButton button, string caption)
    {
        if (button.Node.Find("Caption") is not { } holder) return;
        var labels = new List<Label>();
        holder.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels) label.Text = caption;
    }

    private void Say(string text, float seconds)
    {
        if (toastPanel is null) return;
        toastPanel.Node.SetActive(true);
        toastPanel.ShowMessage(text, seconds);
    }
}
