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

    /// <summary>
    /// Queues <paramref name="text"/> for method <paramref name="method"/> of the object <paramref name="objectName"/>
    /// on the main thread of the game that object lives in; callable from any thread.
    /// </summary>
    public static void Send(string objectName, string method, string text)
    {
        GameRuntime? runtime;
        lock (Receivers) runtime = Receivers.GetValueOrDefault(objectName)?.Runtime;
        if (runtime is null)
        {
            Log.Warning($"No billing object \"{objectName}\" for {method}; answer dropped");
            return;
        }
        runtime.MainThread.Post(() => Deliver(objectName, method, text ?? ""));
    }

    internal static void Register(string objectName, StoreHandler_M receiver)
    {
        lock (Receivers) Receivers[objectName] = receiver;
    }

    internal static void Unregister(string objectName, StoreHandler_M receiver)
    {
        lock (Receivers)
            if (Receivers.TryGetValue(objectName, out var current) && current == receiver) Receivers.Remove(objectName);
    }

    private static void Deliver(string objectName, string method, string text)
    {
        StoreHandler_M? receiver;
        lock (Receivers) receiver = Receivers.GetValueOrDefault(objectName);
        if (receiver is null || receiver.IsDestroyed)
        {
            Log.Warning($"No billing object \"{objectName}\" for {method}; answer dropped");
            return;
        }
        receiver.ReceiveMessage(method, text);
    }
}
