using Miravendol.Game.Core;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Economy;

/// <summary>
/// The prompt to get the store app: Yes opens the store's download page; when the rating dialog sent the
/// player here, the rating dialog comes back afterwards. No and the back key just close it.
/// </summary>
public sealed class Download_CafeBazar : YesNoDialog
{
    /// <summary>Set by the rating dialog before it shows this prompt.</summary>
    public static bool isRateDialogue
    {
        get => RuntimeField<Download_CafeBazar, bool>.Value;
        set => RuntimeField<Download_CafeBazar, bool>.Value = value;
    }

    /// <summary>The page opened by Yes (a screen setting); the store's download page from the settings when not set.</summary>
    public string? downloadPage;

    public override void OnYesClick()
    {
        AppLinks.OpenWebPage(this.Services().Links, downloadPage ?? this.Services().StoreWebPages.MyketDownloadPage);
        base.OnYesClick();
        if (!isRateDialogue) return;
        isRateDialogue = false;
        EconomyDialogs.Show(DialogType.RateGame, DialogShow.REPLACE_CURRENT);
    }

    protected override void OnBackKey()
    {
        if (isShowing) OnNoClick();
    }
}
