using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace MyketInAppBilling;

/// <summary>
/// How the store plugin's answers reach the bridge: the plugin names an object and one of its JNI_* methods,
/// and the answer is delivered on the main thread between frames to the live object of that name. Answers
/// for an object that is gone are dropped. Each game has its own names: the plugin answers the game it was
/// started from (<see cref="GameRuntime.Current"/> on its thread).
/// </summary>
public static class BillingMessages
{
    /// <summary>
    /// Queues <paramref name="text"/> for method <paramref name="method"/> of the object <paramref name="objectName"/>
    /// on the main thread of the game that object lives in; callable from any thread.
    /// </summary>
    public static void Send(string objectName, string method, string text)
    {
        var receivers = GameRuntime.Current?.Owned.State<Receivers>();
        GameRuntime? runtime = null;
        if (receivers is not null) lock (receivers) runtime = receivers.GetValueOrDefault(objectName)?.Runtime;
        if (runtime is null || receivers is null)
        {
            Log.Warning($"No billing object \"{objectName}\" for {method}; answer dropped");
            return;
        }
        runtime.MainThread.Post(() => Deliver(receivers, objectName, method, text ?? ""));
    }

    internal static void Register(string objectName, StoreHandler_M receiver)
    {
        var receivers = Of(receiver);
        lock (receivers) receivers[objectName] = receiver;
    }

    internal static void Unregister(string objectName, StoreHandler_M receiver)
    {
        if (receiver.Runtime?.Owned.State<Receivers>() is not { } receivers) return;
        lock (receivers)
            if (receivers.TryGetValue(objectName, out var current) && current == receiver) receivers.Remove(objectName);
    }

    private static Receivers Of(StoreHandler_M receiver) =>
        (receiver.Runtime ?? throw new InvalidOperationException("A billing object answers only once it is in a running game"))
        .Owned.State<Receivers>();

    private static void Deliver(Receivers receivers, string objectName, string method, string text)
    {
        StoreHandler_M? receiver;
        lock (receivers) receiver = receivers.GetValueOrDefault(objectName);
        if (receiver is null || receiver.IsDestroyed)
        {
            Log.Warning($"No billing object \"{objectName}\" for {method}; answer dropped");
            return;
        }
        receiver.ReceiveMessage(method, text);
    }

    /// <summary>One game's billing objects by name.</summary>
    private sealed class Receivers() : Dictionary<string, StoreHandler_M>(StringComparer.Ordinal);
}
