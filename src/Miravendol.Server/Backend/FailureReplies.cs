using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;

namespace Miravendol.Server.Backend;

/// <summary>
/// The last line of defence: a body the server itself cuts off (too large, broken framing) is the
/// caller's fault and answered 4xx; only a real server fault is answered 500, and it is logged.
/// </summary>
internal static class FailureReplies
{
    public static IApplicationBuilder UseFailureReplies(this IApplicationBuilder app)
    {
        var logger = app.ApplicationServices.GetRequiredService<ILoggerFactory>().CreateLogger(BackendEndpoints.LogCategory);
        return app.Use(async (context, next) =>
        {
            try
            {
                await next(context);
            }
            catch (BadHttpRequestException bad) when (!context.Response.HasStarted)
            {
                await PlainText.WriteAsync(context, bad.StatusCode, bad.StatusCode == StatusCodes.Status413PayloadTooLarge ? "form too large" : "bad request");
            }
            catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
            {
                // The caller went away; there is nobody to answer.
            }
            catch (Exception exception) when (!context.Response.HasStarted)
            {
                BackendLog.Failed(logger, exception, context.Request.Path);
                context.Features.Get<IHttpResponseFeature>()?.Headers.Clear();
                await PlainText.WriteAsync(context, StatusCodes.Status500InternalServerError, "server error");
            }
        });
    }
}
