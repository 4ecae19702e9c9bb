/*
 * Builds the main window first, then two frames on its panel for connecting and for failure, and
 * gives all of them to Invite_Dialog. The dialog hides both frames when it starts and shows them
 * as the code is submitted: submit leads to the connecting frame, the end of the wait to the
 * failure frame, and retry back to connecting. The buttons are wired here, so the dialog's click
 * methods have no other caller in this builder's window.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>
/// The invite dialog's window: a word about invites, the code field, the submit and start-game buttons, and
/// the connecting and connection-failure panels over them.
/// </summary>
public static class InviteDialogBuilder
{
    public const string Title = "کد دعوت";
    public const string Message = "اگر دوستی تو را به میراوندول دعوت کرده، کد دعوتش را اینجا بنویس تا هر دو جایزه بگیرید.";
    /// <summary>
    /// The eight in this text mirrors InviteCode.Length, which the dialog checks on submit.
    /// </summary>
    public const string Hint = "کد ۸ حرفی";
    public const string ConnectingText = "در حال اتصال…";
    public const string FailedText = "اتصال برقرار نشد. دوباره امتحان می‌کنی؟";

    public static DialogTemplate Template => () => Build().Dialog;

    public static DialogWindow<Invite_Dialog> Build()
    {
        var window = new DialogWindowBuilder("Invite_Dialog").WithTitle(Title).WithSize(940, 1060)
            .WithButton("start", "شروع بازی", DialogButtonStyle.Primary)
            .WithButton("submit", "ثبت کد", DialogButtonStyle.Secondary)
            .Build<Invite_Dialog>();
        var dialog = window.Dialog;
        var content = window.Content;
        float top = content.Size.Y / 2;

        Ui.Image(content, "Envelope", OnlineArt.Gift, new Vector2(0, top - 120), new Vector2(220, 220));
        var message = Ui.Text(content, "Message", Message, Ui.BodyFont, 42, ShellColors.Ink, new Vector2(0, top - 340), new Vector2(content.Size.X - 40, 200));
        message.Wrap = true;
        message.MaxWidth = content.Size.X - 40;

        var box = Ui.Image(content, "CodeField", ShellArt.Input, new Vector2(0, top - 540), new Vector2(600, 130), SpriteMode.Sliced);
        var shown = Ui.Text(box, "Text", "", Ui.TitleFont, 60, ShellColors.Ink, new Vector2(0, 4), new Vector2(540, 110));
        var hint = Ui.Text(box, "Hint", Hint, Ui.BodyFont, 44, ShellColors.InkSoft.WithAlpha(0.55f), new Vector2(0, 4), new Vector2(540, 110));
        var caret = Ui.Rect(box, "Caret", ShellColors.Ink, new Vector2(0, 4), new Vector2(5, 70));
        var field = box.AddComponent(new TextField { Display = shown, Caret = caret, Placeholder = hint.Node });
        // Shares the label with the text field: it turns right-to-left off and copies the text on
        // each change. Both references are set in the initializer because the component reads them
        // as soon as it is created.
        box.AddComponent(new CodeFieldDisplay { field = field, display = shown });
        dialog.textField = field;

        // Has no close button; the player leaves it through the back key or through the failure
        // frame that follows the wait.
        var connecting = new DialogWindowBuilder("DarHaleEtesal").WithMessage(ConnectingText, 50).WithSize(720, 420).WithCloseButton(false)
            .BuildFrame(window.Panel);
        connecting.Panel.Name = "DarHaleEtesal";
        // Moved below the centre to make room for the spinner at +70.
        connecting.Message!.Node.LocalPosition = new Vector2(0, -60);
        var spinner = Ui.Image(connecting.Panel, "Spinner", "ui/star", new Vector2(0, 70), new Vector2(110, 110));
        spinner.AddComponent<Spinner>();
        dialog.DarHaleEtesal = connecting.Panel;

        var failed = new DialogWindowBuilder("Panel_NoInternet").WithMessage(FailedText, 44).WithSize(800, 560).WithCloseButton(false)
            .WithButton("retry", "تلاش دوباره", DialogButtonStyle.Primary)
            .WithButton("cancel", "انصراف", DialogButtonStyle.Secondary)
            .BuildFrame(window.Panel);
        failed.Panel.Name = "Panel_NoInternet";
        failed.Message!.Wrap = true;
        failed.Message.MaxWidth = 680;
        // Retry hides this frame and starts a new random wait, while cancel hides both frames and
        // returns to the code field.
        failed.Buttons["retry"].Clicked += dialog.Mojadad;
        failed.Buttons["cancel"].Clicked += dialog.Laghv;
        dialog.Panel_NoInternet = failed.Panel;

        // Carries the messages for an empty code and for one of the wrong length; without a toast
        // the dialog drops them silently.
        dialog.Toast = ToastBuilder.Create(window.Root, new Vector2(0, -640));
        window.Button("submit").Clicked += dialog.Invite_Button_Click;
        // PlayButton is called here because Shoroe_Bazi also serves the back key and does not call
        // it itself.
        window.Button("start").Clicked += () =>
        {
            dialog.PlayButton();
            dialog.Shoroe_Bazi();
        };
        return window;
    }
}
