using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>The share dialog: shows this installation's invite code, shares the invitation and copies the code.</summary>
public sealed class Share_Button : Dialog
{
    public const string CopiedText = "کد دعوت کپی شد";

    /// <summary>The label with the invite code.</summary>
    public Label txt_Code = null!;

    public Toast? Toast;

    protected override void OnCreated()
    {
        base.OnCreated();
        txt_Code.Text = InviteCode.GetOrCreate(Runtime!.Random);
    }

    public void ClickShare()
    {
        PlayButton();
        StartRoutine(SharedPicture.ShareInvitation(this.Services(), txt_Code.Text, ShareTexts.CafeBazaarLabel, this.Services().StoreWebPages.CafeBazaarWebPage));
    }

    public void CopyToClipoard()
    {
        PlayButton();
        this.Services().Clipboard.SetText(txt_Code.Text);
        if (Toast is null) return;
        Toast.Node.SetActive(true);
        Toast.ShowMessage(CopiedText, 1f);
    }

    public void Button_Snd() => PlayButton();
}
