using Microsoft.Extensions.Logging;
using Miravendol.Contracts.Backend;
using Miravendol.Contracts.Daily;
using Miravendol.Server.Daily;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>
/// A finish of the daily puzzle: the day (which must be the server's today in Tehran), the seconds it took (no
/// fewer than a person needs for the level's board words) and the extra words found (only the level's own count).
/// The first finish of a day is kept and a repeat changes nothing; both are answered with the day's board.
/// </summary>
internal sealed class DailyEntryEndpoint(IPlayerStore store, ILogger logger, DailyLevels levels, TimeProvider time) : BackendEndpoint(store, logger)
{
    public override string Path => BackendPaths.DailyEntry;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context)
    {
        var id = form.Id(FormFieldNames.UserId);
        var secret = SecretHash(form, id, context);
        if (!DailyCalendar.TryParseDayKey(form.Text(DailyFieldNames.Day), out var day))
            throw RequestRefused.Invalid(DailyFieldNames.Day);
        var today = DailyCalendar.TehranDate(time.GetUtcNow());
        if (day != today)
            throw new RequestRefused(StatusCodes.Status409Conflict, "not today's puzzle");
        var level = levels.Get(DailyCalendar.LevelOf(day))
            ?? throw new RequestRefused(StatusCodes.Status503ServiceUnavailable, "no daily level");
        var seconds = form.Int(DailyFieldNames.Seconds, max: DailyRules.MaxSeconds);
        if (seconds < DailyRules.MinSeconds(level))
            throw new RequestRefused(StatusCodes.Status422UnprocessableEntity, "time out of reach");
        var sent = form.Optional(DailyFieldNames.ExtraWords) ?? "";
        if (sent.Length > DailyRules.MaxExtraWordsLength)
            throw RequestRefused.Invalid(DailyFieldNames.ExtraWords);

        var access = await Store.RecordDailyAsync(id, secret, day.DayNumber, seconds, DailyRules.CountExtras(level, sent), context.RequestAborted);
        EnsureSecretMatched(access, id, context);
        if (access == RowWrite.UnknownPlayer)
        {
            BackendLog.UnknownPlayer(Logger, Path, id);
            return "";
        }
        var (_, board) = await Store.GetDailyBoardAsync(id, secret, day.DayNumber, context.RequestAborted);
        return DailyBoardText.Format(board ?? DailyBoard.Empty);
    }
}
