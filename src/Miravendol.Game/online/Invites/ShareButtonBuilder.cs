/*
 * Builds the invite dialog's window and wires it to its Share_Button component. Build lays out the
 * message, plaque and code label, hands the label and toast to the dialog, then subscribes the two
 * buttons to its handlers. The label starts empty because Share_Button.OnCreated puts the invite
 * code in it, so txt_Code must be assigned before that method runs.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>The share dialog's window: the invite code on a plaque, and the share and copy buttons.</summary>
public static class ShareButtonBuilder
{
    public const string Title = "دعوت دوستان";
    public const string Message = "این کد را برای دوستانت بفرست تا با هم جایزه بگیرید";

    public static DialogTemplate Template => () => Build().Dialog;

    public static DialogWindow<Share_Button> Build()
    {
        var window = new DialogWindowBuilder("Share_Button").WithTitle(Title).WithSize(920, 900)
            .WithButton("share", "اشتراک‌گذاری", DialogButtonStyle.Primary)
            .WithButton("copy", "کپی کد", DialogButtonStyle.Secondary)
            .Build<Share_Button>();
        var dialog = window.Dialog;
        var content = window.Content;
        // Positions are measured from the centre with y growing upwards, so the upper edge is half
        // the height and offsets are subtracted from it.
        float top = content.Size.Y / 2;

        var text = Ui.Text(content, "Message", Message, Ui.BodyFont, 44, ShellColors.Ink, new Vector2(0, top - 90), new Vector2(content.Size.X - 40, 160));
        text.Wrap = true;
        text.MaxWidth = content.Size.X - 40;

        var plaque = Ui.Image(content, "Plaque", ShellArt.Input, new Vector2(0, top - 300), new Vector2(560, 150), SpriteMode.Sliced);
        var code = Ui.Text(plaque, "txt_Code", "", Ui.TitleFont, 70, ShellColors.Ink, new Vector2(0, 4), new Vector2(520, 120));
        code.RightToLeft = false;
        dialog.txt_Code = code;
        dialog.Toast = ToastBuilder.Create(window.Root, new Vector2(0, -560));

        window.Button("share").Clicked += dialog.ClickShare;
        window.Button("copy").Clicked += dialog.CopyToClipoard;
        return window;
    }
}
