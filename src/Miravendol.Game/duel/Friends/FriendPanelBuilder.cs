/*
 * Lays out the friend panel from top to bottom and wires it up. The FriendPanel component is added
 * last because it takes the finished input and message label, and only then can the buttons be
 * bound to its methods. The caller still has to set its wait panel, and brings the panel up
 * through Open.
 */
using System.Numerics;
using Miravendol.Game.Online;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Duel;

/// <summary>Builds the friend panel: the room to open, the code box with the game's keyboard under it, and the way back.</summary>
public static class FriendPanelBuilder
{
    public static readonly Vector2 WindowAt = new(0, 330);
    public static readonly Vector2 KeyboardAt = new(0, -560);

    /// <summary>The colour of what went wrong with a code.</summary>
    public static readonly Color4 Warning = Color4.FromBytes(0xB0, 0x2A, 0x1E);

    public static FriendPanel Create(Node panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        var (panel, frame) = HomePanelBuilder.Create(panels, "Panel_Mp_Dost", FriendTexts.FriendTitle, FriendTexts.FriendText, new(960, 1100),
            ("back", FriendTexts.Back, DialogButtonStyle.Secondary));
        frame.Panel.LocalPosition = WindowAt;
        var content = frame.Content;
        // Offsets count from the content's centre, so half its height is the top edge: with a
        // height of 1000, top is 500 and the create button stands at 250.
        float top = content.Size.Y / 2;
        frame.Message!.Node.LocalPosition = new Vector2(0, top - 90);

        var create = Ui.Button(content, "Create", ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed, new Vector2(0, top - 250),
            new Vector2(520, 130), FriendTexts.Create, 52);
        var note = Ui.Text(content, "NoPrize", FriendTexts.NoPrize, Ui.BodyFont, 36, ShellColors.InkSoft, new Vector2(0, top - 370), new Vector2(820, 100));
        note.Wrap = true;
        note.MaxWidth = 800;

        Ui.Text(content, "Or", FriendTexts.OrEnter, Ui.BoldFont, 44, ShellColors.Ink, new Vector2(0, top - 470), new Vector2(700, 70));
        var toast = ToastBuilder.Create(panel.Node, new Vector2(0, -180));
        var input = PersianInputBuilder.Create(content, "CodeInput", new Vector2(90, top - 580), 560, toast, FriendTexts.CodeHint);
        var join = Ui.Button(content, "Join", ShellArt.ButtonOrange, ShellArt.ButtonOrangePressed, new Vector2(-300, top - 580),
            new Vector2(240, 130), FriendTexts.Join, 50);
        // Empty means nothing has gone wrong yet: OnConnectionFailed writes its general text only
        // while this label is empty, so a more exact refusal is kept.
        var message = Ui.Text(content, "Message", "", Ui.BoldFont, 38, FriendPanelBuilder.Warning, new Vector2(0, top - 700), new Vector2(860, 110));
        message.Wrap = true;
        message.MaxWidth = 840;

        // The keys write to the same text field that JoinRoom normalizes. KeyboardAt is relative
        // to the panel's node, not to the window's content.
        PersianKeyboardBuilder.Create(panel.Node, KeyboardAt, input.textInput);

        var friend = panel.Node.AddComponent(new FriendPanel { panel = panel, input = input, message = message });
        create.Clicked += friend.CreateRoom;
        join.Clicked += friend.JoinRoom;
        // The key must match the "back" passed to HomePanelBuilder.Create above.
        frame.Buttons["back"].Clicked += friend.Back;
        return friend;
    }
}
