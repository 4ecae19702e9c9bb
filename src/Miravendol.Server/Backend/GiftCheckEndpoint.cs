using Miravendol.Contracts.Backend;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>
/// Gift check: answers the player's gift value, "True" or "False". The game compares it with its own
/// parity, so an operator grants a gift by flipping the value. An unknown player gets 404: any answer
/// could match the game's parity and pay a gift that was never granted.
/// </summary>
internal sealed class GiftCheckEndpoint(IPlayerStore store, ILogger logger) : BackendEndpoint(store, logger)
{
    public override string Path => BackendPaths.GiftCheck;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context)
    {
        var id = form.Id(FormFieldNames.UserId);
        var value = await Store.GetGiftValueAsync(id, context.RequestAborted);
        if (value is null)
        {
            BackendLog.UnknownPlayer(Logger, Path, id);
            throw new RequestRefused(StatusCodes.Status404NotFound, "no such player");
        }
        return value.Value ? "True" : "False";
    }
}
