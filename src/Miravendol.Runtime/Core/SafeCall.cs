using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Runtime.Core;

/// <summary>Runs game code so that one failing component writes a log line instead of stopping the frame.</summary>
internal static class SafeCall
{
    public static void Run(Component component, Action<Component> hook)
    {
        try { hook(component); }
        catch (Exception ex) { Log.Error($"{component}: {ex}"); }
    }

    public static void Run(Component component, float dt, Action<Component, float> hook)
    {
        try { hook(component, dt); }
        catch (Exception ex) { Log.Error($"{component}: {ex}"); }
    }

    public static void Run(Action action, string what)
    {
        try { action(); }
        catch (Exception ex) { Log.Error($"{what}: {ex}"); }
    }
}
