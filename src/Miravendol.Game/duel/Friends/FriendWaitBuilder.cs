/*
 * Adds the private room's code box, copy button and note to the search panel, all hidden, and
 * attaches the FriendWait that reveals them on its first update in a friendly duel. For a rematch
 * it shows only the note and leaves the code and copy button hidden.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Duel;

/// <summary>What the search panel shows instead while a private room waits for the friend: the code, large, and its copy button.</summary>
internal static class FriendWaitBuilder
{
    public static readonly Color4 CodeColor = Color4.FromBytes(0x7A, 0x2E, 0x12);

    public static FriendWait AddTo(Node panel, DialogFrame frame, Label text)
    {
        var content = frame.Content;
        var code = Ui.Image(content, "FriendCode", "ui/pill", new Vector2(0, 50), new Vector2(600, 140), SpriteMode.Sliced);
        code.GetComponent<Sprite>()!.Tint = new Color4(1f, 0.95f, 0.82f, 1f);
        // The placeholder stands until the manager has a code, which FriendWait then writes here
        // with its letters spaced.
        var codeText = Ui.Text(code, "Code", FriendTexts.CodeComing, Ui.TitleFont, 96, CodeColor, new Vector2(0, 4), new Vector2(580, 130));
        var copy = Ui.Button(content, "CopyCode", ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed, new Vector2(0, -75),
            new Vector2(280, 90), FriendTexts.Copy, 40);
        // This label serves twice: CopyCode replaces the no-prize line with the word that the code
        // was copied.
        var note = Ui.Text(content, "NoPrize", FriendTexts.NoPrize, Ui.BodyFont, 30, ShellColors.InkSoft, new Vector2(0, -165), new Vector2(660, 60));
        note.Wrap = true;
        note.MaxWidth = 640;
        code.SetActive(false);
        copy.Node.SetActive(false);
        note.Node.SetActive(false);

        // Ring and Swords must already be in the content: a missing one is stored as null and
        // throws only later, when FriendWait hides the spinner.
        var wait = panel.AddComponent(new FriendWait
        {
            title = frame.Title,
            text = text,
            spinner = [content.Find("Ring")!, content.Find("Swords")!],
            codeBox = code,
            code = codeText,
            copy = copy.Node,
            note = note,
        });
        copy.Clicked += wait.CopyCode;
        return wait;
    }
}
