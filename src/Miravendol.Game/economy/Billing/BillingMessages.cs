using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace MyketInAppBilling;

/// <summary>
/// How the store plugin's answers reach the bridge: the plugin names an object and one of its JNI_* methods,
/// and the answer is delivered on the main thread between frames to the live object of that name. Answers
/// for an object that is gone are dropped.
/// </summary>
public static class BillingMessages
{
    private static readonly Dictionary<string, StoreHandler_M> Receivers = new(StringComparer.Ordinal);

    /// <summary>Queues <paramref name="text"/> for method <paramref name="method"/> of the object <paramref name="objectName"/>; callable from any thread.</summary>
    public static void Send(string objectName, string method, string text)
    {
        var runtime = GameRuntime.Current;
        if (runtime is null)
        {
            Log.Warning($"Billing answer {method} with no game running; dropped");
            return;
        }
        runtime.MainThread.Post(() => Deliver(objectName, method, text ?? ""));
    }

    internal static void Register(string objectName, StoreHandler_M receiver) => Receivers[objectName] = receiver;

    internal static void Unregister(string objectName, StoreHandler_M receiver)
    {
        if (Receivers.TryGetValue(objectName, out var current) && current == receiver) Receivers.Remove(objectName);
    }

    private static void Deliver(string objectName, string method, string text)
    {
        if (!Receivers.TryGetValue(objectName, out var receiver) || receiver.IsDestroyed)
        {
            Log.Warning($"No billing object \"{objectName}\" for {method}; answer dropped");
            return;
        }
        receiver.ReceiveMessage(method, text);
    }
}
