using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// Screens the host itself brings: an empty one (the baseline of the frame-time report) and the shell's
/// showcase screens, which smoke runs load by name to picture the dialogs, toasts, input and leaves.
/// </summary>
public static class HostScreens
{
    public const string Empty = "Empty";
    public const int EmptyBuildNumber = 900;

    public static void Register(GameRuntime runtime)
    {
        if (!runtime.Screens.IsRegistered(Empty))
            runtime.Screens.Register(EmptyBuildNumber, Empty, static (_, _) => { });
        Showcase.ShellShowcase.Register(runtime, new HostServices());
    }
}
