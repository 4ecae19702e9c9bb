using Miravendol.Contracts.Backend;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Operations;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>
/// One of the game's PHP-style endpoints: reads the form, works out the plain-text reply, and answers a
/// refused request with its 4xx status and a short reason.
/// </summary>
internal abstract class BackendEndpoint(IPlayerStore store, ILogger logger)
{
    protected IPlayerStore Store { get; } = store;
    protected ILogger Logger { get; } = logger;

    public abstract string Path { get; }

    public async Task HandleAsync(HttpContext context)
    {
        string reply;
        try
        {
            var form = await BackendForm.ReadAsync(context.Request, context.RequestAborted);
            reply = await ReplyAsync(form, context);
        }
        catch (RequestRefused refused)
        {
            context.RequestServices.GetRequiredService<ServerMetrics>().Refused(RefusalCauses.ForStatus(refused.StatusCode));
            if (refused.StatusCode != StatusCodes.Status403Forbidden)
                BackendLog.Refused(Logger, Path, refused.StatusCode, refused.Message, RemoteAddress(context));
            await PlainText.WriteAsync(context, refused.StatusCode, refused.Message);
            return;
        }
        await PlainText.WriteAsync(context, StatusCodes.Status200OK, reply);
    }

    protected abstract Task<string> ReplyAsync(FormFields form, HttpContext context);

    /// <summary>Turns a guarded write's outcome into the reply: the id when written, "0" for no such player.</summary>
    protected string GuardedReply(RowWrite outcome, long id, HttpContext context)
    {
        switch (outcome)
        {
            case RowWrite.Written:
                return Decimal(id);
            case RowWrite.UnknownPlayer:
                BackendLog.UnknownPlayer(Logger, Path, id);
                return "0";
            case RowWrite.OlderProgress:
                throw new RequestRefused(StatusCodes.Status409Conflict, "progress older than the stored progress");
            case RowWrite.NameTaken:
                throw new RequestRefused(StatusCodes.Status409Conflict, BackendRefusals.NameTaken);
            default:
                throw SecretRefused(id, context);
        }
    }

    /// <summary>A read that the secret guards: refused with 403 unless the secret matched.</summary>
    protected void EnsureSecretMatched(RowWrite access, long id, HttpContext context)
    {
        if (access == RowWrite.WrongSecret)
            throw SecretRefused(id, context);
    }

    private RequestRefused SecretRefused(long id, HttpContext context)
    {
        BackendLog.SecretRefused(Logger, Path, id, RemoteAddress(context));
        return RequestRefused.Secret();
    }

    /// <summary>The hash of the request's install secret; a request without one is refused with 403.</summary>
    protected byte[] SecretHash(FormFields form, long id, HttpContext context)
    {
        var secret = form.Secret();
        if (secret is not null)
            return InstallSecret.Hash(secret);
        throw SecretRefused(id, context);
    }

    protected static string Decimal(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected static string? RemoteAddress(HttpContext context) => context.Connection.RemoteIpAddress?.ToString();
}
