using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Shell;

/// <summary>
/// Builds the on-screen keyboard: three rows of Persian letter keys, a space bar and a delete key; with
/// <c>latin</c>, a row of digits above them and a Latin page (shown first) with a page key to turn between the two.
/// </summary>
public static class PersianKeyboardBuilder
{
    private const float KeyWidth = 80f, KeyHeight = 112f, Gap = 7f;

    public const string SpaceCaption = "فاصله";
    public const string DeleteCaption = "حذف";
    public const string LatinPageCaption = "ABC";
    public const string PersianPageCaption = "فا";

    public static PersianKeyboard Create(Node parent, Vector2 position, TextField? target, bool latin = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        float width = 12 * KeyWidth + 11 * Gap + 36;
        int rows = latin ? 5 : 4;
        var board = Ui.Image(parent, "PersianKeyboard", "ui/rounded", position, new Vector2(width, rows * (KeyHeight + Gap) + 36), SpriteMode.Sliced);
        board.GetComponent<Sprite>()!.Tint = new Color4(0.22f, 0.13f, 0.07f, 0.92f);
        board.AddComponent<TouchBlocker>();
        var keyboard = board.AddComponent(new PersianKeyboard { Target = target });

        float top = board.Size.Y / 2 - 18 - KeyHeight / 2;
        if (latin)
        {
            KeyRow(board, keyboard, PersianKeyboard.Digits, top, withDelete: false);
            top -= KeyHeight + Gap;
        }
        var persian = board.CreateChild("PersianPage");
        LetterRows(persian, keyboard, PersianKeyboard.Rows, top);
        float bottom = top - 3 * (KeyHeight + Gap);
        var space = Ui.Button(board, "Space", ShellArt.Key, ShellArt.KeyPressed, new Vector2(0, bottom),
            new Vector2(6 * KeyWidth, KeyHeight), SpaceCaption, 40, ShellColors.InkSoft, shadow: false);
        space.Clicked += keyboard.Space;
        if (!latin) return keyboard;

        var latinPage = board.CreateChild("LatinPage");
        LetterRows(latinPage, keyboard, PersianKeyboard.LatinRows, top);
        // Account names and passwords are mostly Latin: that page comes first.
        persian.SetActive(false);
        keyboard.persianPage = persian;
        keyboard.latinPage = latinPage;
        // The page key names the page it turns to, right of the space bar.
        PageKey(persian, keyboard, LatinPageCaption, bottom);
        PageKey(latinPage, keyboard, PersianPageCaption, bottom);
        return keyboard;
    }

    private static void LetterRows(Node page, PersianKeyboard keyboard, IReadOnlyList<string> rows, float top)
    {
        for (int r = 0; r < rows.Count; r++)
            KeyRow(page, keyboard, rows[r], top - r * (KeyHeight + Gap), withDelete: r == rows.Count - 1);
    }

    // A row of letter keys, centred; the last row ends in a delete key two keys wide.
    private static void KeyRow(Node parent, PersianKeyboard keyboard, string row, float y, bool withDelete)
    {
        int keys = row.Length + (withDelete ? 1 : 0);
        float rowWidth = (row.Length + (withDelete ? 2 : 0)) * KeyWidth + (keys - 1) * Gap;
        float x = -rowWidth / 2 + KeyWidth / 2;
        for (int i = 0; i < row.Length; i++, x += KeyWidth + Gap)
        {
            char letter = row[i];
            var key = Ui.Button(parent, "Key " + letter, ShellArt.Key, ShellArt.KeyPressed, new Vector2(x, y),
                new Vector2(KeyWidth, KeyHeight), letter.ToString(), 52, ShellColors.Ink, shadow: false);
            key.Clicked += () => keyboard.Type(letter);
        }
        if (!withDelete) return;
        var delete = Ui.Button(parent, "Delete", ShellArt.ButtonOrange, ShellArt.ButtonOrangePressed, new Vector2(x + KeyWidth / 2, y),
            new Vector2(KeyWidth * 2, KeyHeight), DeleteCaption, 40);
        delete.Clicked += keyboard.Delete;
    }

    private static void PageKey(Node page, PersianKeyboard keyboard, string caption, float y)
    {
        var key = Ui.Button(page, "Page", ShellArt.ButtonOrange, ShellArt.ButtonOrangePressed, new Vector2(5 * KeyWidth + 2 * Gap, y),
            new Vector2(KeyWidth * 2.4f, KeyHeight), caption, 40);
        key.Clicked += keyboard.SwitchPage;
    }
}
