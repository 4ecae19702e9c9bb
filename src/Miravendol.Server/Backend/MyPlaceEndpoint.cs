using Miravendol.Contracts.Backend;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>
/// My place: "place_avatar_name_score" with the 1-based rank, or an empty reply when the player has no
/// row. Only the player's own install may ask, so ids cannot be walked to read other players' rows.
/// </summary>
internal sealed class MyPlaceEndpoint(IPlayerStore store, ILogger logger) : BackendEndpoint(store, logger)
{
    public override string Path => BackendPaths.MyPlace;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context)
    {
        var id = form.Id(FormFieldNames.UserId);
        var (access, place) = await Store.GetPlaceAsync(id, SecretHash(form, id, context), context.RequestAborted);
        EnsureSecretMatched(access, id, context);
        return place is null
            ? ""
            : string.Create(CultureInfo.InvariantCulture, $"{place.Place}_{place.Avatar}_{place.Name}_{place.Score}");
    }
}
