using Miravendol.Contracts.Backend;
using Miravendol.Contracts.Daily;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// The daily puzzle's two backend requests, for a component that handles the replies while it lives: sending a
/// finish (answered with the day's board) and reading the day's board. A player the backend does not know yet
/// (no id) sends nothing; the handler then gets null, as for any failure.
/// </summary>
public static class DailyBackend
{
    public static void SendEntry(Component owner, DailyEntry entry, Action<DailyBoard?> onBoard)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (!BackendAccount.HasUserId)
        {
            onBoard(null);
            return;
        }
        var form = BackendForms.DailyEntry(DailyCalendar.DayKey(entry.Day), entry.Seconds, entry.ExtraWords);
        BackendClient.Send(owner, BackendPaths.DailyEntry, form, reply =>
        {
            // Taken, or refused for good (another day, a time out of reach): either way it is not sent again.
            if (reply.Succeeded || reply.Status is >= 400 and < 500) DailyEntry.Forget();
            onBoard(Read("daily entry", reply));
        });
    }

    public static void FetchBoard(Component owner, Action<DailyBoard?> onBoard)
    {
        if (!BackendAccount.HasUserId)
        {
            onBoard(null);
            return;
        }
        BackendClient.Send(owner, BackendPaths.DailyBoard, BackendForms.DailyBoard(), reply => onBoard(Read("daily board", reply)));
    }

    private static DailyBoard? Read(string what, WebReply reply)
    {
        if (!reply.Succeeded)
        {
            Log.Info($"RESULT: {what} failed: {reply.Error} {reply.Refusal}");
            return null;
        }
        var board = DailyBoardText.Parse(reply.Text);
        if (board is null) Log.Info($"RESULT: {what}: unreadable reply \"{reply.Text}\"");
        return board;
    }
}
