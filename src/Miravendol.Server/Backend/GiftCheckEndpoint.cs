using Miravendol.Contracts.Backend;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>
/// Gift check: answers the player's gift value, "True" or "False". The game compares it with its own
/// parity, so an operator grants a gift by flipping the value. An unknown player gets 404: any answer
/// could match the game's parity and pay a gift that was never granted. Like every request that names
/// an id, it needs that player's install secret.
/// </summary>
internal sealed class GiftCheckEndpoint(IPlayerStore store, ILogger logger) : BackendEndpoint(store, logger)
{
    public override string Path => BackendPaths.GiftCheck;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context)
    {
        var id = form.Id(FormFieldNames.UserId);
        var (access, value) = await Store.GetGiftValueAsync(id, SecretHash(form, id, context), context.RequestAborted);
        if (access == RowWrite.UnknownPlayer)
        {
            BackendLog.UnknownPlayer(Logger, Path, id);
            throw new RequestRefused(StatusCodes.Status404NotFound, "no such player");
        }
        EnsureSecretMatched(access, id, context);
        return value ? "True" : "False";
    }
}
