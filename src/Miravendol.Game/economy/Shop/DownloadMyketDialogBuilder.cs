/*
 * Supplies the template that EconomyScreens.AddTo sets for DialogType.DownloadMyket; the window is
 * built only when the template runs, and Download_CafeBazar handles its buttons.
 */
using System.Numerics;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Economy;

/// <summary>Builds the prompt to get the Myket store app.</summary>
public static class DownloadMyketDialogBuilder
{
    public const string Title = "مایکت";
    public const string Message = "برای خرید و امتیاز دادن، برنامهٔ مایکت لازم است. نصبش می‌کنی؟";
    public const string Install = "نصب";
    public const string Later = "بعداً";

    public static DialogTemplate Template => () =>
    {
        var window = DialogWindows.YesNo<Download_CafeBazar>("DownloadMyket", Title, Message, Install, Later);
        window.Message!.Node.LocalPosition = new Vector2(0, -60);
        // The bag's height follows the content size: content 600 high puts it at y = 300 - 60 =
        // 240.
        Shell.Ui.Image(window.Content, "Bag", EconomyArt.StoreBag, new Vector2(0, window.Content.Size.Y / 2 - 60), new Vector2(170, 170));
        return window.Dialog;
    };
}
