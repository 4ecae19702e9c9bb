using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// Screens the host itself brings: an empty one (the baseline of the frame-time report) and, for diagnostic
/// runs only, the shell's and the economy's showcase screens, which smoke runs load by name to picture the
/// dialogs, toasts, input, leaves, wheel, shop and advert, and the level and duel screens with a finger swiping their wheels.
/// </summary>
public static class HostScreens
{
    public const string Empty = "Empty";
    public const int EmptyBuildNumber = 900;

    public static void Register(GameRuntime runtime, bool diagnostics)
    {
        if (!runtime.Screens.IsRegistered(Empty))
            runtime.Screens.Register(EmptyBuildNumber, Empty, static (_, _) => { });
        if (!diagnostics) return;
        Showcase.ShellShowcase.Register(runtime);
        Miravendol.Game.Economy.EconomyShowcase.Register(runtime);
        Miravendol.Game.Puzzle.LevelRehearsal.Register(runtime);
        Miravendol.Game.Duel.DuelRehearsal.Register(runtime);
    }
}
