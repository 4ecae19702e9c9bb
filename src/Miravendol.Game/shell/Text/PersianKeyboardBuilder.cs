/*
 * Lays out the keyboard from fixed key sizes, centring each letter row on the board, and connects
 * the keys to one PersianKeyboard component that does the typing. Positions are key centres
 * measured from the middle of the board.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Shell;

/// <summary>Builds the on-screen Persian keyboard: three rows of letter keys, a space bar and a delete key.</summary>
public static class PersianKeyboardBuilder
{
    private const float KeyWidth = 80f, KeyHeight = 112f, Gap = 7f;

    public static PersianKeyboard Create(Node parent, Vector2 position, TextField? target)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Sized for the longest row, 12 keys with 11 gaps, plus 18 of padding on each side: 960 +
        // 77 + 36 = 1073. A longer row in PersianKeyboard.Rows needs a larger count here.
        float width = 12 * KeyWidth + 11 * Gap + 36;
        var board = Ui.Image(parent, "PersianKeyboard", "ui/rounded", position, new Vector2(width, 4 * (KeyHeight + Gap) + 36), SpriteMode.Sliced);
        board.GetComponent<Sprite>()!.Tint = new Color4(0.22f, 0.13f, 0.07f, 0.92f);
        board.AddComponent<TouchBlocker>();
        var keyboard = board.AddComponent(new PersianKeyboard { Target = target });

        float top = board.Size.Y / 2 - 18 - KeyHeight / 2;
        for (int r = 0; r < PersianKeyboard.Rows.Count; r++)
        {
            var row = PersianKeyboard.Rows[r];
            // The last row ends in a delete key two keys wide.
            int keys = row.Length + (r == 2 ? 1 : 0);
            // For the last row, 10 letters plus a double key make 12 widths but only 10 gaps: 960
            // + 70 = 1030, so x starts at -475.
            float rowWidth = (row.Length + (r == 2 ? 2 : 0)) * KeyWidth + (keys - 1) * Gap;
            float x = -rowWidth / 2 + KeyWidth / 2;
            float y = top - r * (KeyHeight + Gap);
            for (int i = 0; i < row.Length; i++, x += KeyWidth + Gap)
            {
                // A fresh local for each key; a handler capturing i would read it after the loop,
                // when it is past the row's end.
                char letter = row[i];
                var key = Ui.Button(board, "Key " + letter, ShellArt.Key, ShellArt.KeyPressed, new Vector2(x, y),
                    new Vector2(KeyWidth, KeyHeight), letter.ToString(), 52, ShellColors.Ink, shadow: false);
                key.Clicked += () => keyboard.Type(letter);
            }
            if (r == 2)
            {
                // The loop leaves x at the next single key's centre, 395; half a key more centres
                // the double key at 435.
                var delete = Ui.Button(board, "Delete", ShellArt.ButtonOrange, ShellArt.ButtonOrangePressed, new Vector2(x + KeyWidth / 2, y),
                    new Vector2(KeyWidth * 2, KeyHeight), "حذف", 40);
                delete.Clicked += keyboard.Delete;
            }
        }
        var space = Ui.Button(board, "Space", ShellArt.Key, ShellArt.KeyPressed, new Vector2(0, top - 3 * (KeyHeight + Gap)),
            new Vector2(6 * KeyWidth, KeyHeight), "فاصله", 40, ShellColors.InkSoft, shadow: false);
        space.Clicked += keyboard.Space;
        return keyboard;
    }
}
