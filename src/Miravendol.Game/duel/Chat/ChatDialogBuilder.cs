/*
 * Builds the chat dialog in code: Template makes the window and fills it through two AddColumn
 * calls, whose buttons each hand their phrase to Chating_Dialogue.ShowChatBox, which sends it and
 * closes the window.
 */
using System.Numerics;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Duel;

/// <summary>The chat window: the taunts and the retorts as two columns of phrase buttons.</summary>
public static class ChatDialogBuilder
{
    public const string Title = "گفتگو";

    /// <summary>The phrases on offer: the taunts on the right, the retorts on the left.</summary>
    public static IReadOnlyList<string> Phrases => [.. DuelPhrases.textWinForBot, .. DuelPhrases.textLoseForBot];

    public static Dialog Template()
    {
        var window = new DialogWindowBuilder("Chating_Dialogue").WithTitle(Title).WithSize(980, 1240).Build<Chating_Dialogue>();
        var dialog = window.Dialog;
        dialog.dialogType = DialogType.ChatingDialog;
        const float rowHeight = 122f, width = 420f;
        // Centre of the first row, measured from the content's middle: a content height of 1000
        // gives 500 - 61 = 439, which puts the button's upper edge at the content's top.
        float top = window.Content.Size.Y / 2 - rowHeight / 2;
        AddColumn(window.Content, dialog, DuelPhrases.textWinForBot, 230, top, width, rowHeight, ShellArt.ButtonOrange, ShellArt.ButtonOrangePressed);
        AddColumn(window.Content, dialog, DuelPhrases.textLoseForBot, -230, top, width, rowHeight, ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed);
        return dialog;
    }

    private static void AddColumn(Miravendol.Runtime.Core.Node content, Chating_Dialogue dialog, IReadOnlyList<string> phrases,
        float x, float top, float width, float rowHeight, string image, string pressed)
    {
        for (int i = 0; i < phrases.Count; i++)
        {
            // A local declared in each pass gives every click handler its own phrase; reading
            // phrases[i] inside the handler would use the final i, past the end of the list.
            var phrase = phrases[i];
            var button = Ui.Button(content, "Phrase " + phrase, image, pressed, new Vector2(x, top - i * (rowHeight + 12)),
                new Vector2(width, rowHeight), phrase, 38f);
            button.Clicked += () => dialog.ShowChatBox(phrase);
        }
    }
}
