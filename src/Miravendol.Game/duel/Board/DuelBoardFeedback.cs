using Miravendol.Game.Puzzle;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

/// <summary>What the duel board and its collector share: the swipe line's colour and the already-found message.</summary>
internal static class DuelBoardFeedback
{
    /// <summary>The line colour of a word on its way to a badge.</summary>
    public static readonly Color4 Flight = new(1f, 1f, 0f, 1f);

    public static void SetLineColor(LineRenderer? line, Color4 color)
    {
        if (line is null) return;
        line.Color = color;
        line.EndColor = color;
    }

    /// <summary>
    /// Shows <paramref name="message"/> for 2.5 s unless either of the two already shows its own; returns
    /// whether it did (the caller then holds its flag until <paramref name="done"/>).
    /// </summary>
    public static bool ShowExist(Component owner, Node? message, bool anyShowing, Action done)
    {
        if (anyShowing) return false;
        if (message is not null)
        {
            message.SetActive(true);
            PanelPop.Restart(message, WordRegion.ExistAnimId);
        }
        Timer.Schedule(owner, WordRegion.MessageSeconds, done);
        return true;
    }
}
