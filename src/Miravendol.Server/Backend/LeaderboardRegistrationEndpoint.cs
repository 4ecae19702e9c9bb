using Miravendol.Contracts.Backend;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>
/// Leaderboard registration: stores the player's avatar, name and score; the reply is the id, or "0". The
/// score is bounded by the progress the server stored plus the duel points of the duels it refereed. It
/// is bounded rather than refused: the game sends this form beside the progress update that brings the
/// stored progress level with it, so a score a little ahead is the honest case.
/// </summary>
internal sealed class LeaderboardRegistrationEndpoint(IPlayerStore store, ILogger logger) : BackendEndpoint(store, logger)
{
    public override string Path => BackendPaths.LeaderboardRegistration;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context)
    {
        var id = form.Id(FormFieldNames.UserId);
        var avatar = form.Int(FormFieldNames.Avatar, max: FieldRules.MaxAvatar);
        var name = form.Name(FormFieldNames.Name);
        var score = form.Int(FormFieldNames.Score, max: ScoreRules.Highest);
        // Comes after the field checks, so a request with both a bad score and no secret is
        // refused for the score.
        var hash = SecretHash(form, id, context);
        var outcome = await Store.SetLeaderboardEntryAsync(id, hash, avatar, name, score, context.RequestAborted);
        // Logged before GuardedReply, which throws for some outcomes.
        if (outcome == RowWrite.Written)
            BackendLog.LeaderboardEntryStored(Logger, id);
        return GuardedReply(outcome, id, context);
    }
}
