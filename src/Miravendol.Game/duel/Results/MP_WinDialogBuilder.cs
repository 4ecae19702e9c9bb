/*
 * Builds the results window as a template that DuelScreenBuilder registers under
 * DialogType.MP_Win. Template lays out the content, stores the nodes and labels that change later
 * in the MP_WinDialog component, and connects the buttons to that component's handlers. The
 * winner's name starts empty and both scores start at zero, so the window has to be filled in
 * after it is built. ScoreMedal makes the two matching score medals.
 */
using System.Numerics;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Duel;

/// <summary>
/// The results window: the winner's name under a light, the two final scores, the prize in coins, the chat
/// button and bubble, the opponent-left box, the video offer and the continue button.
/// </summary>
public static class MP_WinDialogBuilder
{
    public const string Title = "نتیجه مبارزه";
    public const string WinnerCaption = "برنده";
    public const string ContinueText = "ادامه";
    public const string VideoText = "۱۲ سکه با ویدیو";
    /// <summary>
    /// Fixed display text, like the amount in VideoText: neither is computed from a number, so a
    /// changed reward needs its wording changed here too.
    /// </summary>
    public const string WinPrize = "+۲۳";

    public static Dialog Template()
    {
        var window = new DialogWindowBuilder("MP_WinDialog").WithTitle(Title).WithSize(960, 1060).WithCloseButton(false)
            .WithButton("next", ContinueText, DialogButtonStyle.Primary)
            .WithButton("video", VideoText, DialogButtonStyle.Secondary)
            .Build<MP_WinDialog>();
        var d = window.Dialog;
        d.dialogType = DialogType.MP_Win;
        var content = window.Content;
        // Content is positioned from its centre with y up, so heights are measured down from this
        // top edge. With content 900 high, top is 450 and the crown, at top - 120, stands at 330.
        float top = content.Size.Y / 2;

        d.light = Ui.Image(content, "light", DuelArt.Light, new Vector2(0, top - 170), new Vector2(520, 520));
        // At 20 degrees a second the light takes 18 seconds for a full turn.
        d.light.AddComponent<Spinner>().DegreesPerSecond = 20f;
        Ui.Image(content, "Crown", DuelArt.Crossed, new Vector2(0, top - 120), new Vector2(150, 150));
        d.winnerCaption = Ui.Text(content, "WinnerCaption", WinnerCaption, Ui.BodyFont, 38, ShellColors.InkSoft, new Vector2(0, top - 230), new Vector2(600, 60));
        d.nameBarande = Ui.Text(content, "nameBarande", "", Ui.TitleFont, 62, ShellColors.Ink, new Vector2(0, top - 305), new Vector2(800, 90));

        var scores = content.CreateChild("Scores");
        scores.LocalPosition = new Vector2(0, top - 450);
        // The badges' own x positions, drawn in to 70%, keep each score on its player's side: slot
        // 0 at 206.5 and slot 1 at -206.5. A medal is 170 wide, so its inner edge stops at 121.5,
        // clear of the colon.
        d.scoreTxt0 = ScoreMedal(scores, "scoreTxt0", DuelScreenLayout.Badge[0].X * 0.7f);
        d.scoreTxt1 = ScoreMedal(scores, "scoreTxt1", DuelScreenLayout.Badge[1].X * 0.7f);
        Ui.Text(scores, "Colon", ":", Ui.TitleFont, 80, ShellColors.Ink, Vector2.Zero, new Vector2(60, 120));

        var prize = Ui.Image(content, "Prize", ShellArt.CoinPanel, new Vector2(0, top - 620), new Vector2(360, 120), SpriteMode.Sliced);
        d.panelEnergy1 = prize;
        d.panelEnergy2 = Ui.Image(prize, "Coin", ShellArt.Coin, new Vector2(110, 0), new Vector2(90, 90));
        d.prizeTxt = Ui.Text(prize, "prizeTxt", WinPrize, Ui.TitleFont, 60, ShellColors.Gold, new Vector2(-30, 2), new Vector2(200, 100));
        // Left to right, so the plus sign stays in front of the digits.
        d.prizeTxt.RightToLeft = false;

        var chat = Ui.IconButton(content, "Chat", DuelArt.ChatButton, DuelArt.ChatButton, new Vector2(-content.Size.X / 2 + 80, top - 620), 130);
        chat.Clicked += () =>
        {
            DuelSound.Button(Sound_Seda.Button.Default);
            // The duel's UI is looked up at each click, and without one the click only makes its
            // sound. OVER_CURRENT keeps the results window from being replaced by the chat, unlike
            // the duel screen's own chat button.
            UIGame.Of(d)?.dialogs?.ShowDialog(DialogType.ChatingDialog, DialogShow.OVER_CURRENT);
        };

        // Hung on the panel rather than the content, 90 above the panel's top edge, so it stands
        // outside the frame. BuildBubble returns it inactive.
        var (bubble, bubbleToast, bubbleSender, bubbleTail) = DuelPanelsBuilder.BuildBubble(window.Panel, new Vector2(0, window.Panel.Size.Y / 2 + 90));
        d.chatBox_Panel = bubble;
        d.chatToast = bubbleToast;
        d.chatSender = bubbleSender;
        d.chatTail = bubbleTail;
        // The toast's own message label, so text written through either reference shows in the
        // same place.
        d.toastText = bubbleToast.messageTransform.GetComponent<Label>()!;

        var box = window.Panel.CreateChild("disconnectBox_Panel");
        box.LocalPosition = new Vector2(0, -window.Panel.Size.Y / 2 - 80);
        d.disconnectToast = ToastBuilder.Create(box, Vector2.Zero, "DisconnectToast");
        // Switched off only once the toast is inside; the toast can't be seen until this box is
        // activated.
        box.SetActive(false);
        d.disconnectBox_Panel = box;

        // The ids must match those given to WithButton above.
        window.Button("next").Clicked += d.Bashe_Button;
        window.Button("video").Clicked += d.TablighClick;
        d.videoButton = window.Button("video").Node;
        d.rematch = DuelRematchBuilder.AddTo(d, content, top - 620, top - 745);
        return d;
    }

    /// <summary>
    /// The label is a child of the medal and takes the plain name, while the medal gets the suffix.
    /// Its zero is written by DuelNumbers.Show, in the digits DuelNumbers.Read can turn back into a
    /// number.
    /// </summary>
    private static Label ScoreMedal(Node parent, string name, float x)
    {
        var medal = Ui.Image(parent, name + "Medal", DuelArt.ScoreMedal, new Vector2(x, 0), new Vector2(170, 170));
        var label = Ui.Text(medal, name, DuelNumbers.Show(0), Ui.TitleFont, 80, DuelBadgeBuilder.ScoreColor, new Vector2(0, 2), new Vector2(150, 130));
        label.RightToLeft = false;
        return label;
    }
}
