using Miravendol.Contracts.Backend;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>Name change: stores the new name; the reply is the id, or "0" when there is no such player.</summary>
internal sealed class NameChangeEndpoint(IPlayerStore store, ILogger logger) : BackendEndpoint(store, logger)
{
    public override string Path => BackendPaths.NameChange;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context)
    {
        var id = form.Id(FormFieldNames.UserId);
        var name = form.Name(FormFieldNames.Name);
        var hash = SecretHash(form, id, context);
        var outcome = await Store.ChangeNameAsync(id, hash, name, context.RequestAborted);
        if (outcome == RowWrite.Written)
            BackendLog.NameChanged(Logger, id);
        return GuardedReply(outcome, id, context);
    }
}
