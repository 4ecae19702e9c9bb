using Miravendol.Contracts.Backend;
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>
/// Leaderboard list: the best 100 rows as "avatar_name_score" joined by ",". The form's avatar, name and
/// score describe the asking player but name no id, so they are not used.
/// </summary>
internal sealed class LeaderboardListEndpoint(IPlayerStore store, ILogger logger) : BackendEndpoint(store, logger)
{
    public const int Size = 100;

    public override string Path => BackendPaths.LeaderboardList;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context)
    {
        var rows = await Store.GetTopAsync(Size, context.RequestAborted);
        var reply = new StringBuilder(rows.Count * 32);
        foreach (var row in rows)
        {
            if (reply.Length > 0)
                reply.Append(',');
            reply.Append(CultureInfo.InvariantCulture, $"{row.Avatar}_{row.Name}_{row.Score}");
        }
        return reply.ToString();
    }
}
