using Miravendol.Contracts.Backend;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>
/// Progress update: rewrites the player's row. The reply is the id that was matched, or "0" when there is
/// no such player, which sends the game back through registration.
/// </summary>
internal sealed class ProgressUpdateEndpoint(IPlayerStore store, ILogger logger) : BackendEndpoint(store, logger)
{
    public override string Path => BackendPaths.ProgressUpdate;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context)
    {
        var id = form.Id(FormFieldNames.UserId);
        var progress = ProgressForm.Read(form, withDuelPoints: false);
        var hash = SecretHash(form, id, context);
        var outcome = await Store.UpdateProgressAsync(id, hash, progress, context.RequestAborted);
        if (outcome == RowWrite.Written)
            BackendLog.ProgressUpdated(Logger, id);
        return GuardedReply(outcome, id, context);
    }
}
