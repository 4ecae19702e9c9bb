using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Duel;

/// <summary>The results window's rematch: the "again" button (hidden unless the duel was a friendly one) and what it says.</summary>
internal static class DuelRematchBuilder
{
    public static DuelRematch AddTo(MP_WinDialog dialog, Button again, Node content, Vector2 statusAt)
    {
        var status = Ui.Text(content, "RematchStatus", "", Ui.BoldFont, 40, ShellColors.InkSoft, statusAt, new Vector2(860, 80));
        again.Node.SetActive(false);
        return dialog.Node.AddComponent(new DuelRematch { dialog = dialog, again = again, status = status });
    }
}
