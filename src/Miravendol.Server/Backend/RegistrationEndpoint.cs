using Microsoft.Extensions.Logging;
using Miravendol.Contracts.Backend;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>
/// Registration: a new player row from the progress form; the reply is the new id, the secret goes in a
/// header. The leaderboard dialog's registration carries the device's duel points in its score; the row
/// keeps only the progress's score, since a new player has won no duel the server refereed.
/// </summary>
internal sealed class RegistrationEndpoint(IPlayerStore store, ILogger logger) : BackendEndpoint(store, logger)
{
    public override string Path => BackendPaths.Registration;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context)
    {
        var reported = ProgressForm.Read(form, withDuelPoints: true);
        var progress = reported with { Score = ScoreRules.FromProgress(reported.Coin, reported.World, reported.Level) };
        var secret = InstallSecret.Create();
        var id = await Store.RegisterAsync(progress, InstallSecret.Hash(secret), context.RequestAborted);
        context.Response.Headers[BackendHeaders.InstallSecret] = secret;
        BackendLog.Registered(Logger, id, progress.AppVersion, progress.Market);
        context.RequestServices.GetRequiredService<Operations.ServerMetrics>().Registered("player");
        return Decimal(id);
    }
}
