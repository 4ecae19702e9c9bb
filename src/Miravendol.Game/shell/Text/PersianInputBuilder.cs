/*
 * Stacks a display label, hint and caret on one box, whose TextField takes the typing and whose
 * Input_Farsi checks it and fills the label.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Shell;

/// <summary>Builds a Persian text box: the framed field, its right-to-left display, a caret and a hint.</summary>
public static class PersianInputBuilder
{
    public static Input_Farsi Create(Node parent, string name, Vector2 position, float width, Toast? toast, string hint = "")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var box = Ui.Image(parent, name, ShellArt.Input, position, new Vector2(width, 130), SpriteMode.Sliced);
        // Leaves 35 units free on each side: width 600 gives text 530 wide, so the caret starts at
        // x = 265.
        var textSize = new Vector2(width - 70, 110);

        var show = Ui.Text(box, "textShow", "", Ui.BoldFont, 56, ShellColors.Ink, new Vector2(0, 4), textSize, HorizontalAlign.Right);
        var placeholder = Ui.Text(box, "Hint", hint, Ui.BodyFont, 46, ShellColors.InkSoft.WithAlpha(0.55f), new Vector2(0, 4), textSize,
            HorizontalAlign.Right);
        var caret = Ui.Rect(box, "Caret", ShellColors.Ink, new Vector2(textSize.X / 2, 4), new Vector2(5, 70));

        var field = box.AddComponent(new TextField { Display = show, Caret = caret, Placeholder = placeholder.Node, LatinKeysAsPersian = true });
        // textInput is set before attaching because OnCreated subscribes to the field only when it
        // is non-null; with a null toast, rejected text is corrected without a message.
        return box.AddComponent(new Input_Farsi { textInput = field, textShow = show, Toast = toast });
    }
}
