/*
 * Replies with today's daily board in one store call that takes the player id, the secret's hash
 * and the day number, then checks the secret's outcome before formatting anything.
 */
using Microsoft.Extensions.Logging;
using Miravendol.Contracts.Backend;
using Miravendol.Contracts.Daily;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>The board of the server's today: the asking player's place (0 before they finish) and the best ten.</summary>
internal sealed class DailyBoardEndpoint(IPlayerStore store, ILogger logger, TimeProvider time) : BackendEndpoint(store, logger)
{
    public override string Path => BackendPaths.DailyBoard;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context)
    {
        var id = form.Id(FormFieldNames.UserId);
        // The day comes from the server's clock, never the form; 21:00 UTC already counts as
        // tomorrow in Tehran.
        var today = DailyCalendar.TehranDate(time.GetUtcNow());
        var (access, board) = await Store.GetDailyBoardAsync(id, SecretHash(form, id, context), today.DayNumber, context.RequestAborted);
        EnsureSecretMatched(access, id, context);
        // No board gives an empty body, whereas DailyEntryEndpoint formats DailyBoard.Empty
        // instead.
        return board is null ? "" : DailyBoardText.Format(board);
    }
}
