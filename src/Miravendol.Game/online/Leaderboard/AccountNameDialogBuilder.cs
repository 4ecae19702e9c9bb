/*
 * Lays out the name and avatar window and connects it to Account_Name_Dialog, which holds the
 * checks, the cost and the sending. The on-screen keyboard is given the name field's textInput,
 * while the dialog reads the field's textShow label when the save button is clicked. Avatar clicks
 * are stored at once and do not wait for that button.
 */
using System.Numerics;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>
/// The name dialog's window: the eight avatars in two rows, the Persian name field with the on-screen
/// keyboard below the panel, the coin panel, the notice about the cost of later changes and the save button.
/// </summary>
public static class AccountNameDialogBuilder
{
    public const string Title = "نام و چهره";
    public const string Hint = "نام تازه‌ات را بنویس";
    /// <summary>
    /// States the price in Persian digits; keep it equal to Account_Name_Dialog.NameChangeCost.
    /// </summary>
    public const string CostNotice = "تغییر نام از این پس ۴۵ سکه";

    public static DialogTemplate Template => () => Build().Dialog;

    public static DialogWindow<Account_Name_Dialog> Build()
    {
        var window = new DialogWindowBuilder("Account_Name_Dialog").WithTitle(Title).WithSize(1000, 1000)
            .WithButton("save", "ثبت", DialogButtonStyle.Primary).Build<Account_Name_Dialog>();
        var dialog = window.Dialog;
        // Raises the panel to leave room for the keyboard, which hangs on the root with the toast
        // and so has its own position.
        window.Panel.LocalPosition = new Vector2(0, 120);
        var content = window.Content;
        float top = content.Size.Y / 2;

        var toast = ToastBuilder.Create(window.Root, new Vector2(0, -410));
        dialog.Toast = toast;

        // Both arrays share the avatar number as index: ShowHighlight(m) turns on entry m and
        // turns off the others.
        dialog.avatar = new Node[Avatars.Count];
        dialog.background_Images = new Node[Avatars.Count];
        // Four avatars to a row: number 5 falls in column 1, row 1, so x = 300 - 200 = 100 and y =
        // top - 95 - 190 = top - 285.
        for (int i = 0; i < Avatars.Count; i++)
        {
            // The click handler needs its own copy, since a for loop's variable is shared by all
            // closures and would hold Avatars.Count by the time of a click.
            int number = i;
            // Right to left: avatar 0 stands top right.
            var at = new Vector2(300 - (i % 4) * 200, top - 95 - (i / 4) * 190);
            var highlight = Ui.Image(content, "Highlight " + i, LeaderboardArt.AvatarHighlight, at, new Vector2(196, 196));
            highlight.SetActive(false);
            Ui.Image(content, "Frame " + i, LeaderboardArt.AvatarFrame, at, new Vector2(162, 162));
            var face = Ui.Image(content, "Avatar " + i, Avatars.Image(i), at, new Vector2(144, 144));
            var button = face.AddComponent<RuntimeButton>();
            button.Clicked += () =>
            {
                dialog.PlayButton();
                // AvatarClicked moves the highlight, and SelectAvatar updates avatarNum; both
                // store the same number.
                dialog.AvatarClicked(number);
                dialog.SelectAvatar(number);
            };
            dialog.avatar[i] = face;
            dialog.background_Images[i] = highlight;
        }

        var field = PersianInputBuilder.Create(content, "NameField", new Vector2(0, top - 470), 780, toast, Hint);
        dialog.textShow = field.textShow;

        var notice = content.CreateChild("firstChangeName");
        notice.LocalPosition = new Vector2(0, top - 580);
        Ui.Text(notice, "Text", CostNotice, Ui.BodyFont, 38, ShellColors.InkSoft, new Vector2(30, 0), new Vector2(600, 60));
        Ui.Image(notice, "Coin", ShellArt.Coin, new Vector2(-300, 0), new Vector2(60, 60));
        // Stays hidden while the free change is unused; the dialog shows it on start if
        // "FirstChangeName2" is stored, or once the free change is sent.
        notice.SetActive(false);
        dialog.firstChangeName = notice;

        dialog.energyShow = DialogCoinPanelBuilder.Create(window.Root, CoinPanelRule.EveryScreen, CoinPanelRule.EveryScreen);

        PersianKeyboardBuilder.Create(window.Root, new Vector2(0, -690), field.textInput);

        window.Button("save").Clicked += dialog.Sabt_Taghirat_Click;
        return window;
    }
}
