using Miravendol.Contracts.Backend;
using System.Text;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>
/// The player's name and avatar. The avatar is only stored locally (the backend learns it with the next
/// request). A new name is checked, then sent: the first change is free, each later one costs 45 coins.
/// A name the backend confirms becomes the local one; the backend's copy comes back with every my-place reply.
/// </summary>
public sealed class Account_Name_Dialog : Dialog
{
    public const int NameChangeCost = 45;
    public const int MinLength = 4;

    public const string NoInternetText = "عدم دسترسی به اینترنت ! ";
    public const string EmptyText = "ابتدا نام کاربری را وارد کنید";
    public const string TooShortText = "نام کاربری شما کوتاه است ! ";
    public const string UnsuitableText = "لطفا نام مناسب انتخاب کنید ! ";
    public const string TooFewCoinsText = "سکه انرژی کم است ! ";
    public const string TryLaterText = "بعدا امتحان کنید ! ";
    public const string SentText = "نام کاربری جدید ارسال شد ";

    /// <summary>The backend keeps the name for another player (one that looks the same).</summary>
    public const string NameTakenText = "این نام را بازیکن دیگری دارد ! ";

    public Toast? Toast;

    /// <summary>The text of the name field.</summary>
    public Label textShow = null!;

    /// <summary>The dialog's coin panel.</summary>
    public DialogCoinPanel? energyShow;

    /// <summary>The notice shown once the free change has been used.</summary>
    public Node? firstChangeName;

    /// <summary>The eight avatar pictures.</summary>
    public Node[] avatar = [];

    /// <summary>One highlight per avatar; only the chosen one shows.</summary>
    public Node[] background_Images = [];

    public int avatarNum;

    /// <summary>The name built by the last accepted save.</summary>
    public string name = "";

    protected override void OnStarted()
    {
        base.OnStarted();
        avatarNum = Avatars.Stored;
        ShowHighlight(avatarNum);
        energyShow?.DialogOpened();
        if (CPlayerPrefs.HasKey("FirstChangeName2")) firstChangeName?.SetActive(true);
    }

    public void AvatarClicked(int m)
    {
        CPlayerPrefs.SetInt("avatar", m);
        CPlayerPrefs.Save();
        ShowHighlight(m);
    }

    public void SelectAvatar(int select)
    {
        avatarNum = select;
        CPlayerPrefs.SetInt("avatar", select);
        CPlayerPrefs.Save();
    }

    /// <summary>The save button: the first failing check says why; otherwise the name goes to the backend.</summary>
    public void Sabt_Taghirat_Click()
    {
        PlayButton();
        var typed = textShow.Text ?? "";
        var refusal = Check(this.Services().Reachability, typed);
        if (refusal is not null)
        {
            Say(refusal);
            return;
        }

        name = BuildName(typed);
        if (!CPlayerPrefs.HasKey("FirstChangeName2"))
        {
            CPlayerPrefs.SetBool("FirstChangeName2", true);
            CPlayerPrefs.Save();
            SendName(name, GiveBackFreeChange);
            firstChangeName?.SetActive(true);
            return;
        }
        int balance = CurrencyController.GetBalance();
        if (balance < NameChangeCost)
        {
            Say(TooFewCoinsText);
            return;
        }
        CurrencyController.SetBalance(balance - NameChangeCost);
        CurrencyController.DebitBalance(NameChangeCost);
        SendName(name, GiveBackCoins);
    }

    /// <summary>The message that refuses <paramref name="typed"/>, or null when it may be sent.</summary>
    public static string? Check(IReachability reachability, string typed)
    {
        if (!reachability.IsReachable) return NoInternetText;
        if (typed.Length == 0) return EmptyText;
        if (typed.Length < MinLength) return TooShortText;
        if (NameFilter.IsUnsuitable(typed)) return UnsuitableText;
        return null;
    }

    /// <summary>The name as sent: every Arabic yeh (U+064A) becomes the Persian yeh (U+06CC).</summary>
    public static string BuildName(string typed)
    {
        var built = new StringBuilder(typed.Length);
        foreach (var c in typed) built.Append(c == '\u064A' ? '\u06CC' : c);
        return built.ToString();
    }

    /// <summary>Sends the current <see cref="name"/> with no checks and no cost.</summary>
    public void Sabt_TaghiratInJadvalSimple() => SendName(name, giveBack: null);

    /// <summary>Marks a panel over the dialog as open (the back key closes it first).</summary>
    public void Delay() => GameState.OtherPanel = true;

    public void OtherPanelClose()
    {
        GameState.OtherPanel = false;
        Close();
    }

    protected override void OnBackKey()
    {
        if (GameState.OtherPanel)
        {
            GameState.OtherPanel = false;
            return;
        }
        if (energyShow is not null) Runtime?.Tweens.Restart(energyShow.panel, "2");
        Close();
    }

    private void SendName(string newName, Action? giveBack) =>
        BackendClient.Send(this, BackendPaths.NameChange, BackendForms.NameChange(newName), reply =>
        {
            if (reply.Status == 409 && reply.Refusal == BackendRefusals.NameTaken)
            {
                giveBack?.Invoke();
                Say(NameTakenText);
                return;
            }
            if (!BackendAccount.Usable(reply))
            {
                Say(TryLaterText);
                return;
            }
            Say(SentText);
            // Every progress update carries the local name and the backend keeps it, so a name the backend
            // took (it answers with the player's id) is kept here too, or the next home entry would undo it.
            if (BackendReplies.TryParseInt(reply.Text, out var id) && id > 0)
            {
                CPlayerPrefs.SetString("userName2", newName);
                CPlayerPrefs.Save();
            }
        });

    // A name the backend keeps for someone else was never changed: what the change cost is given back.
    private void GiveBackCoins()
    {
        CurrencyController.SetBalance(CurrencyController.GetBalance() + NameChangeCost);
        CurrencyController.CreditBalance(NameChangeCost);
    }

    private void GiveBackFreeChange()
    {
        CPlayerPrefs.DeleteKey("FirstChangeName2");
        CPlayerPrefs.Save();
        firstChangeName?.SetActive(false);
    }

    private void ShowHighlight(int m)
    {
        for (int i = 0; i < background_Images.Length; i++) background_Images[i].SetActive(i == m);
    }

    private void Say(string message)
    {
        if (Toast is null) return;
        Toast.Node.SetActive(true);
        Toast.ShowMessage(message, 1f);
    }
}
