using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>
/// Sends a backend request for a component and hands the reply back on the main thread, between
/// frames, only while that component still exists: a reply that arrives after its screen or dialog is
/// gone is never handled. Reachability is tested before every request; without network nothing is
/// sent and the handler gets a failure.
/// </summary>
public static class BackendClient
{
    public const string NotReachable = "network not reachable";

    public static void Send(Component owner, string path, BackendForm form, Action<WebReply> onReply)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(form);
        ArgumentNullException.ThrowIfNull(onReply);
        var runtime = owner.Runtime ?? throw new InvalidOperationException("A backend request needs a running game.");
        var queue = runtime.MainThread;
        var services = runtime.Services();

        if (!services.Reachability.IsReachable)
        {
            queue.Post(owner, () => onReply(WebReply.Failure(NotReachable)));
            return;
        }

        Task<WebReply> request;
        try
        {
            request = services.Web.PostFormAsync(path, form.Fields);
        }
        catch (Exception e)
        {
            request = Task.FromResult(WebReply.Failure(e.Message));
        }
        request.ContinueWith(
            done => queue.Post(owner, () => onReply(done.IsCompletedSuccessfully
                ? done.Result
                : WebReply.Failure(done.Exception?.GetBaseException().Message ?? "request cancelled"))),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
