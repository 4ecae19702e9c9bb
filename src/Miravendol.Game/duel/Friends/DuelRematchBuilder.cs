using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Duel;

/// <summary>The results window's rematch: the "again" button (hidden unless the duel was a friendly one) and what it says.</summary>
internal static class DuelRematchBuilder
{
    /// <summary>The button stands right of the prize, at <paramref name="buttonY"/>; what it says goes under them.</summary>
    public static DuelRematch AddTo(MP_WinDialog dialog, Node content, float buttonY, float statusY)
    {
        var again = Ui.Button(content, "Again", ShellArt.ButtonOrange, ShellArt.ButtonOrangePressed,
            new Vector2(content.Size.X / 2 - 120, buttonY), new Vector2(220, 110), FriendTexts.Again, 46);
        var status = Ui.Text(content, "RematchStatus", "", Ui.BoldFont, 40, ShellColors.InkSoft, new Vector2(0, statusY), new Vector2(860, 80));
        again.Node.SetActive(false);
        return dialog.Node.AddComponent(new DuelRematch { dialog = dialog, again = again, status = status });
    }
}
