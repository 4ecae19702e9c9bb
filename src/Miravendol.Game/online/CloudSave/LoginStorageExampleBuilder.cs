/*
 * Assembles the account dialog's node tree and wires it to a LoginStorageExample. Build creates
 * the window first, then fills its content from the top down, storing in the dialog's fields the
 * nodes, labels and buttons that the dialog later switches or rewrites. Click handlers only play
 * the button sound and call a dialog method, so sign-in, saving and erasing are decided there. The
 * offline notice and wait panel start hidden, and the dialog's own methods show them.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>
/// The account dialog's window: what the saved copy is for, the signed-in notice with the account's name and
/// its sign-out button, the no-internet notice, the erase button, the sign-in (or save) and restore buttons at
/// the bottom, a wait panel and a toast.
/// </summary>
public static class LoginStorageExampleBuilder
{
    public const string Title = "حساب کاربری";
    public const string Explanation = "با ورود به حساب، پیشرفتت در بازی ذخیره می‌شود و در دستگاه دیگر هم برمی‌گردد.";
    public const string SignedInText = "وارد حساب شده‌ای";
    public const string NoInternetText = "به اینترنت وصل نیستی";
    public const string WaitText = "لطفاً صبر کن…";
    public const string SignInCaption = "ورود و ذخیره";
    public const string RestoreCaption = "بازیابی";
    public const string SaveCaption = "ذخیره";
    public const string SignOutCaption = "خروج از حساب";
    public const string EraseCaption = "پاک کردن نسخهٔ ذخیره";

    /// <summary>
    /// Each invocation builds a new window and hands out only its dialog component.
    /// </summary>
    public static DialogTemplate Template => () => Build().Dialog;

    public static DialogWindow<LoginStorageExample> Build()
    {
        var window = new DialogWindowBuilder("LoginStorageExample").WithTitle(Title).WithSize(940, 1160)
            .WithButton("signin", SignInCaption, DialogButtonStyle.Primary)
            .WithButton("restore", RestoreCaption, DialogButtonStyle.Secondary)
            .Build<LoginStorageExample>();
        var d = window.Dialog;
        d.dialogType = DialogType.Account;
        var content = window.Content;
        // Positions count from the content's centre with y upwards, so top - 130 lies 130 below
        // the upper edge and -top + 70 lies 70 above the lower one.
        float top = content.Size.Y / 2;

        var explanation = Ui.Text(content, "Explanation", Explanation, Ui.BodyFont, 44, ShellColors.Ink, new Vector2(0, top - 130),
            new Vector2(content.Size.X - 40, 240));
        explanation.Wrap = true;
        explanation.MaxWidth = content.Size.X - 60;

        var signedIn = content.CreateChild("logIn");
        signedIn.LocalPosition = new Vector2(0, top - 330);
        Ui.Image(signedIn, "Check", ShellArt.IconCheck, new Vector2(230, 0), new Vector2(90, 90));
        Ui.Text(signedIn, "Text", SignedInText, Ui.BoldFont, 48, ShellColors.Ink, new Vector2(-60, 0), new Vector2(440, 90), HorizontalAlign.Right);
        d.logIn = signedIn;
        // Stays empty until RefreshButtonEnableStatus writes the account's name; like the sign-out
        // button it hangs under logIn, so it is shown and hidden with that node.
        d.accountName = Ui.Text(signedIn, "Name", "", Ui.BoldFont, 44, ShellColors.Ink, new Vector2(0, -90), new Vector2(content.Size.X - 80, 80));
        d.Btn_SignOut = Ui.Button(signedIn, "Btn_SignOut", ShellArt.ButtonOrange, ShellArt.ButtonOrangePressed, new Vector2(0, -215),
            new Vector2(420, 112), SignOutCaption, 40);
        d.Btn_SignOut.Clicked += () =>
        {
            d.PlayButton();
            d.SignOutClick();
        };

        // Spans top - 405 to top - 515, overlapping the account name centred at top - 420 and the
        // sign-out button below it. The dialog's OnUpdate switches logIn off while offline, which
        // keeps the two apart.
        var offline = Ui.Image(content, "NoInternet", "ui/rounded", new Vector2(0, top - 460), new Vector2(680, 110), SpriteMode.Sliced);
        offline.GetComponent<Sprite>()!.Tint = new Color4(0.62f, 0.16f, 0.1f, 0.9f);
        Ui.Text(offline, "Text", NoInternetText, Ui.BoldFont, 44, ShellColors.Cream, Vector2.Zero, new Vector2(640, 100));
        offline.SetActive(false);
        d.NoInternet = offline;

        var erase = Ui.Button(content, "Btn_Erase", ShellArt.ButtonRed, ShellArt.ButtonRedPressed, new Vector2(0, -top + 70),
            new Vector2(600, 130), EraseCaption, 42);
        erase.Clicked += () =>
        {
            d.PlayButton();
            d.ClearAllRestoreGameValues();
        };

        // The id must match the one given to WithButton above; the same holds for "restore".
        d.Btn_SignIn = window.Button("signin");
        d.signInCaption = SignInCaption;
        // RefreshButtonEnableStatus changes the button's caption only when this is not empty, so
        // both captions are set together.
        d.saveCaption = SaveCaption;
        d.Btn_SignIn.Clicked += () =>
        {
            d.PlayButton();
            d.SignInOrSaveClick();
        };
        d.Btn_Restore = window.Button("restore");
        d.Btn_Restore.Clicked += () =>
        {
            d.PlayButton();
            d.RestoreClick();
        };

        // Hangs under the window's root at the full reference size, not under the content, so that
        // it also spans the buttons at the bottom.
        var wait = window.Root.CreateChild("sabrKonid");
        wait.Size = Canvas.ReferenceSize;
        wait.SortOrder = 50;
        wait.AddComponent<TouchBlocker>();
        Ui.Rect(wait, "Dim", ShellColors.Dim.WithAlpha(0.45f), Vector2.Zero, Canvas.ReferenceSize);
        var box = Ui.Image(wait, "Panel", ShellArt.DialogFrame, Vector2.Zero, new Vector2(560, 320), SpriteMode.Sliced);
        Ui.Text(box, "Wait", WaitText, Ui.BoldFont, 46, ShellColors.Ink, new Vector2(0, -50), new Vector2(480, 90));
        Ui.Image(box, "Spinner", "ui/star", new Vector2(0, 60), new Vector2(90, 90)).AddComponent<Spinner>();
        wait.SetActive(false);
        d.sabrKonid = wait;

        // Say returns without a word when toastPanel is null, so every message of the dialog
        // depends on this assignment.
        d.toastPanel = ToastBuilder.Create(window.Root, new Vector2(0, -620));
        return window;
    }
}
